using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// The level's objective tracker, the one instance every component reports to. Deaths of enemies reach
/// it through <see cref="EnemyKilled"/>.
/// </summary>
public sealed class LevelHandler_QM52 : Component
{
    public static LevelHandler_QM52 instance = null!;

    /// <summary>Enemy deaths reported in this level.</summary>
    public int killedEnemies;

    protected override void OnCreated() => instance = this;

    /// <summary>One enemy of the level has died.</summary>
    public void EnemyKilled() => killedEnemies++;
}
