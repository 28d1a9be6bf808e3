using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>The proving ground: the play shell and its one small level. No menu leads here; start it with
/// "--scene Proving_Ground".</summary>
public static class ProvingGroundScene
{
    public const string Name = "Proving_Ground";

    public static void Build(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        LevelBuilder.Build(scene, ProvingGround.Layout(), shell, GlobalScripts.CurrLevelIndex);
    }
}
