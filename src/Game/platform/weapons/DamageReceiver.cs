using Engine.Scenes;

namespace Game.Platform.Weapons;

/// <summary>Stand-in damage receiver of the weapon kit: takes damage until its health is spent.</summary>
public sealed class DamageReceiver : Component
{
    public float Health = 100f;
    public float Taken;

    public void ApplyDamage(float amount)
    {
        Taken += amount;
        Health -= amount;
    }
}
