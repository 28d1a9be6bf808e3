using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// What a blow on a character looks like: a burst of sparks where it lands, and for heavy blows (and a
/// death) a small shake of the camera when one is given.
/// </summary>
public sealed class HitFeedback : Component, IBlowListener
{
    /// <summary>Blows of at least this much damage shake the camera.</summary>
    public const int HeavyDamage = 20;

    /// <summary>The spark emitter moved to each blow (its particles stay where they were born).</summary>
    public ParticleEffect sparks = null!;

    /// <summary>The camera shaken by heavy blows; may be empty.</summary>
    public CameraShake? shake;

    public int sparksPerBlow = 18;

    public void OnBlow(HealthBar_QM52 health, Vector3 point, int damage)
    {
        sparks.Transform.Position = point;
        sparks.Burst(sparksPerBlow);
        if (damage >= HeavyDamage)
        {
            shake?.Kick(Math.Min(1f, damage / 50f));
        }
    }

    public void OnDeath(HealthBar_QM52 health)
    {
        sparks.Transform.Position = Transform.Position + new Vector3(0f, 1.2f, 0f) * Transform.LossyScale.Y;
        sparks.Burst(sparksPerBlow * 2);
        shake?.Kick(0.8f);
    }
}
