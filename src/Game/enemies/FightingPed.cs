using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// The brawling pedestrian or guard: it chases the hero with its navigation agent and throws random
/// punches when close. Its death is run by the character's health (<see cref="Game.Player.HealthBar_QM52"/>),
/// which sets <see cref="dead"/>; the chase and the punches live here.
/// </summary>
public sealed class FightingPed : Component
{
    /// <summary>Set by the health component when the pedestrian dies; stops all behaviour.</summary>
    public bool dead;
}
