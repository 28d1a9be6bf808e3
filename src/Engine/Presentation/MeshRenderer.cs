using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>Draws a mesh with a material at its object's transform while it is live.</summary>
public sealed class MeshRenderer : Component
{
    private List<Material>? _alternates;

    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material { get; set; } = DefaultMaterial;

    public bool CastsShadows { get; set; } = true;

    /// <summary>Materials game code may switch this renderer to in play (a hit flash, a fade), see-through or
    /// not: the renderer makes room for them when the scene loads, so the first switch costs the frame nothing.</summary>
    public IReadOnlyList<Material> Alternates => _alternates ?? (IReadOnlyList<Material>)[];

    public void AddAlternate(Material material)
    {
        _alternates ??= [];
        if (!_alternates.Contains(material))
        {
            _alternates.Add(material);
        }
    }

    public static readonly Material DefaultMaterial = new("default", Color.Grey);

    // A copy's list is its own, so that what is added to it does not reach the original.
    protected internal override void OnCopied() => _alternates = _alternates is null ? null : [.. _alternates];
}
