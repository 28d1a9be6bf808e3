using System.Numerics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// What a blow on a character looks like: a burst of sparks where it lands, and for heavy blows (and a
/// death) a small shake of the camera when one is given.
/// </summary>
public sealed class HitFeedback : Component, IBlowListener
{
    /// <summary>Blows of at least this much damage shake the camera.</summary>
    public int heavyDamage = 20;

    /// <summary>The spark moved to each blow (its particles stay where they were born).</summary>
    public HitSpark spark = null!;

    /// <summary>The camera shaken by heavy blows; may be empty.</summary>
    public CameraShake? shake;

    public void OnBlow(HealthBar_QM52 health, Vector3 point, int damage)
    {
        spark.Transform.Position = point;
        spark.Play();
        if (damage >= heavyDamage)
        {
            shake?.Kick(Math.Min(1f, damage / 50f));
        }
    }

    public void OnDeath(HealthBar_QM52 health)
    {
        spark.Transform.Position = Transform.Position + new Vector3(0f, 1.2f, 0f) * Transform.LossyScale.Y;
        spark.Play();
        shake?.Kick(0.8f);
    }
}
