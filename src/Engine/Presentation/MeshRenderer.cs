using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>Draws a mesh with a material at its object's transform while it is live.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material { get; set; } = DefaultMaterial;

    public bool CastsShadows { get; set; } = true;

    public static readonly Material DefaultMaterial = new("default", Color.Grey);
}
