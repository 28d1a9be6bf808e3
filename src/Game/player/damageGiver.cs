using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Marks an object that hurts on contact (a projectile, a weapon, a fist) and says how much: the health
/// component of whatever it strikes takes <see cref="DamageToGive"/> and shows <see cref="HitFx"/> where it landed.
/// </summary>
public sealed class damageGiver : Component
{
    /// <summary>Health points removed per hit.</summary>
    public int DamageToGive;

    /// <summary>The impact effect shown at the contact point; may be empty.</summary>
    public SceneObject? HitFx;
}
