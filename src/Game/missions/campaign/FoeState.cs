using Engine.Scenes;
using Game.Enemies;
using Game.Player;

namespace Game.Missions.Campaign;

/// <summary>Whether an enemy is still in the fight: active and not dead by any of the enemies' own accounts.</summary>
public static class FoeState
{
    public static bool IsUp(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.Tag != Core.Tags.Enemy)
        {
            return false;
        }
        return o.GetComponent<ShooterControler>() is not { dead: true }
            && o.GetComponent<EnemyShoot>() is not { dead: true }
            && o.GetComponent<FightingPed>() is not { dead: true }
            && o.GetComponent<HealthBar_QM52>() is not { IsDead: true };
    }
}
