using Engine.Physics;
using Engine.Scenes;
using Game.Player;

namespace Game.Platform.Weapons;

/// <summary>
/// Takes an amount of damage: from a blast (<see cref="ApplyDamage"/>) or from a shot that strikes it,
/// which deals its <see cref="damageGiver.DamageToGive"/>. When its health is spent it is destroyed, and
/// its object is switched off if <see cref="deactivateWhenDestroyed"/> says so (a crate, a barrel).
/// </summary>
public sealed class DamageReceiver : Component, IStrikeHandler
{
    public float health = 100f;

    public bool deactivateWhenDestroyed = true;

    /// <summary>True once its health is spent; later damage is ignored.</summary>
    public bool destroyed;

    /// <summary>Damage taken since the receiver was made.</summary>
    public float DamageTaken { get; private set; }

    public void ApplyDamage(float amount)
    {
        if (destroyed || amount <= 0f)
        {
            return;
        }
        health -= amount;
        DamageTaken += amount;
        if (health <= 0f)
        {
            destroyed = true;
            if (deactivateWhenDestroyed)
            {
                Owner.SetActive(false);
            }
        }
    }

    void IStrikeHandler.OnStruck(Contact contact)
    {
        if (contact.Other.GetComponent<damageGiver>() is { } giver)
        {
            ApplyDamage(giver.DamageToGive);
        }
    }
}
