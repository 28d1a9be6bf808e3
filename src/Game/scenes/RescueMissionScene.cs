using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>The rescue missions: the play shell and the level of the current index.</summary>
public static class RescueMissionScene
{
    public static void Build(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        LevelBuilder.Build(scene, OpenLot.Layout(), shell, GlobalScripts.CurrLevelIndex);
    }
}
