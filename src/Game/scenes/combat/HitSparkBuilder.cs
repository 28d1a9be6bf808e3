using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Player;

namespace Game.Scenes.Combat;

/// <summary>The impact effects: sparks with a shrinking glow, as a template that plays where it is copied, as an
/// effect moved to each blow, and as a plain spark emitter.</summary>
public static class HitSparkBuilder
{
    private static readonly Material Glow = new("hit glow", Color.FromHex(0xFFE9A8).WithAlpha(0.85f)) { Emission = Color.FromHex(0xFFB040), Unlit = true };

    /// <summary>An inactive template named <paramref name="name"/>: each copy bursts as it appears.</summary>
    public static SceneObject Template(Scene scene, SceneObject? parent, string name = "HitSpark")
    {
        HitSpark spark = Build(scene, parent, name, playOnEnable: true);
        spark.Owner.SetActive(false);
        return spark.Owner;
    }

    /// <summary>A spark that plays only when asked (<see cref="HitSpark.Play"/>), after being moved to the blow.</summary>
    public static HitSpark Build(Scene scene, SceneObject? parent, string name = "HitSpark", bool playOnEnable = false)
    {
        SceneObject spark = scene.Create(name, parent);
        SceneObject glow = scene.Create("Glow", spark);
        glow.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Glow; r.CastsShadows = false; });
        glow.SetActive(false);
        spark.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Emitting = false; p.Capacity = 48; p.Scale = 2f; });
        return spark.AddComponent<HitSpark>(h =>
        {
            h.glow = glow;
            h.playOnEnable = playOnEnable;
        });
    }

    /// <summary>A spark emitter that bursts only when asked (<see cref="ParticleEffect.Burst"/>).</summary>
    public static ParticleEffect Emitter(Scene scene, SceneObject? parent, string name = "Sparks", float scale = 1.5f, int capacity = 48)
    {
        SceneObject o = scene.Create(name, parent);
        return o.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Emitting = false; p.Capacity = capacity; p.Scale = scale; });
    }
}
