using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// Stand-in for the level's objective tracker until the gameplay shell brings the real one: it counts the
/// kills reported to it and keeps the last message put on the objective line.
/// </summary>
public sealed class LevelHandler_QM52 : Component
{
    public static LevelHandler_QM52? instance;

    public int killed;
    public string objectiveText = "";

    protected override void OnCreated() => instance = this;

    public void EnemyKilled() => killed++;

    public void settextontext(string text) => objectiveText = text;
}
