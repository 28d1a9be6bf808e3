using Engine.Scenes;

namespace Game.Player;

/// <summary>Sits on whatever hurts on contact (projectiles, weapons, fists) and says how much.</summary>
public sealed class damageGiver : Component
{
    public int DamageToGive;
    public SceneObject? HitFx;
}
