using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Lights the struck character up for a moment: every surface of its bodies swaps to a hot tint of its own
/// material and back. Tints are made once per material and shared, so a flash makes nothing new after the
/// first. It runs in game time and leaves the time scale alone.
/// </summary>
public sealed class HitFlash : Component, IBlowListener
{
    public const float FlashSeconds = 0.12f;

    private static readonly Dictionary<Material, Material> Tints = [];
    private static readonly Color Hot = Color.FromHex(0xFFF1D6);

    /// <summary>Forgets the tints: a new run makes its own.</summary>
    internal static void Reset() => Tints.Clear();

    private List<MeshRenderer> _renderers = [];
    private List<Material> _own = [];

    /// <summary>True while the tint is shown.</summary>
    public bool Flashing { get; private set; }

    protected override void OnCreated() => Collect(Owner);

    // The tints are made before play, so a character's first flash allocates nothing.
    protected override void OnFirstFrame()
    {
        foreach (MeshRenderer r in _renderers)
        {
            TintOf(r.Material);
        }
    }

    // A copy collects its own surfaces when it is created; what the original had collected is not its own.
    protected override void OnCopied()
    {
        _renderers = [];
        _own = [];
        Flashing = false;
    }

    public void OnBlow(HealthBar_QM52 health, System.Numerics.Vector3 point, int damage) => Flash();

    public void OnDeath(HealthBar_QM52 health) => Flash();

    /// <summary>Shows the tint and schedules its end.</summary>
    public void Flash()
    {
        if (!Flashing)
        {
            for (int i = 0; i < _renderers.Count; i++)
            {
                _own[i] = _renderers[i].Material;
                _renderers[i].Material = TintOf(_own[i]);
            }
            Flashing = true;
        }
        Schedule(nameof(endflash), FlashSeconds);
    }

    public void endflash()
    {
        if (!Flashing || IsScheduled(nameof(endflash)))
        {
            return;
        }
        for (int i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].Material = _own[i];
        }
        Flashing = false;
    }

    private static Material TintOf(Material material)
    {
        if (!Tints.TryGetValue(material, out Material? tint))
        {
            Color c = material.Color;
            tint = new Material(material.Name + " flash", Color.Lerp(c, Hot, 0.55f).WithAlpha(c.A))
            {
                Texture = material.Texture,
                Emission = Color.FromHex(0x8A3A12),
                Unlit = material.Unlit,
            };
            Tints[material] = tint;
        }
        return tint;
    }

    private void Collect(SceneObject o)
    {
        // Bars and effects hanging under the character keep their own look.
        if (o.GetComponent<WorldBar>() is not null || o.GetComponent<HitSpark>() is not null)
        {
            return;
        }
        if (o.GetComponent<MeshRenderer>() is { } r)
        {
            _renderers.Add(r);
            _own.Add(r.Material);
        }
        for (int i = 0; i < o.Transform.Children.Count; i++)
        {
            Collect(o.Transform.Children[i].Owner);
        }
    }
}
