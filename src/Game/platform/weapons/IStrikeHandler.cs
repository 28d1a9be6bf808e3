using Engine.Physics;

namespace Game.Platform.Weapons;

/// <summary>
/// A component that takes a strike found by game code rather than by the physics step: a projectile
/// finds what it hits with its own swept ray and hands the contact to the struck object's handlers,
/// exactly as a physics contact would reach them.
/// </summary>
public interface IStrikeHandler
{
    /// <summary>Called on the main thread in the fixed step in which the projectile reached <paramref name="contact"/>'s point.</summary>
    void OnStruck(Contact contact);
}
