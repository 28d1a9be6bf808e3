using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Player;

namespace Game.Scenes.Combat;

/// <summary>The impact effects: a spark template that bursts where it is copied, and a plain spark emitter to move about.</summary>
public static class HitSparkBuilder
{
    private static readonly Material Glow = new("hit glow", Color.FromHex(0xFFE9A8).WithAlpha(0.85f)) { Emission = Color.FromHex(0xFFB040), Unlit = true };

    /// <summary>An inactive template named <paramref name="name"/>: each copy bursts its sparks and a shrinking glow.</summary>
    public static SceneObject Template(Scene scene, SceneObject? parent, string name = "HitSpark")
    {
        SceneObject spark = scene.Create(name, parent);
        SceneObject glow = scene.Create("Glow", spark);
        glow.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Glow; r.CastsShadows = false; });
        glow.Transform.LocalScale = new Vector3(0.45f);
        spark.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Emitting = false; p.Capacity = 32; p.Scale = 1.4f; });
        spark.AddComponent<HitSpark>(h => h.glow = glow);
        spark.SetActive(false);
        return spark;
    }

    /// <summary>A spark emitter that bursts only when asked (<see cref="ParticleEffect.Burst"/>).</summary>
    public static ParticleEffect Emitter(Scene scene, SceneObject? parent, string name = "Sparks")
    {
        SceneObject o = scene.Create(name, parent);
        return o.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Emitting = false; p.Capacity = 48; });
    }
}
