using System.Numerics;

namespace Game.Player;

/// <summary>A component beside a <see cref="HealthBar_QM52"/> that shows or plays something when a blow lands.</summary>
public interface IBlowListener
{
    /// <summary>Called right after <paramref name="health"/> was lowered by <paramref name="damage"/> in a blow that landed at <paramref name="point"/>.</summary>
    void OnBlow(HealthBar_QM52 health, Vector3 point, int damage);

    /// <summary>Called once, when the character dies.</summary>
    void OnDeath(HealthBar_QM52 health);
}
