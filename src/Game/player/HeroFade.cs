using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Fades the hero's bodies out when the camera is squeezed up against it, so a wall behind the hero never
/// fills the screen with the hero. Faded parts draw with see-through copies of their materials (the
/// originals are shared by every character of that colour); at full strength the originals come back.
/// </summary>
public sealed class HeroFade : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Material> _originals = [];
    private readonly Dictionary<Material, Material> _faded = [];
    private float _alpha = 1f;

    /// <summary>How solid the hero draws, 0 to 1.</summary>
    public float Alpha => _alpha;

    protected override void OnFirstFrame()
    {
        Collect(Owner.Transform);
        // Made now, so the first squeeze against a wall in play allocates nothing.
        foreach (Material original in _originals)
        {
            FadedOf(original);
        }
    }

    /// <summary>The see-through copy a faded part of <paramref name="original"/> draws with (made at its first asking).</summary>
    public Material FadedOf(Material original)
    {
        if (!_faded.TryGetValue(original, out Material? faded))
        {
            faded = original.CopyAs(original.Name + " faded");
            _faded[original] = faded;
        }
        return faded;
    }

    /// <summary>Draws the hero at <paramref name="alpha"/> (1: solid, with its own materials).</summary>
    public void SetAlpha(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (MathF.Abs(alpha - _alpha) < 0.01f && (alpha < 1f || _alpha >= 1f))
        {
            return;
        }
        _alpha = alpha;
        for (int i = 0; i < _renderers.Count; i++)
        {
            Material original = _originals[i];
            if (alpha >= 1f)
            {
                _renderers[i].Material = original;
                continue;
            }
            Material faded = _faded[original];
            faded.Color = original.Color.WithAlpha(original.Color.A * alpha);
            _renderers[i].Material = faded;
        }
    }

    private void Collect(Transform t)
    {
        // Effects that are see-through already (the transformation burst) keep their own look.
        if (t.Owner.GetComponent<MeshRenderer>() is { } r && r.Material.Color.A >= 1f)
        {
            _renderers.Add(r);
            _originals.Add(r.Material);
        }
        foreach (Transform child in t.Children)
        {
            Collect(child);
        }
    }
}
