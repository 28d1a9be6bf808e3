using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>The street fights: the play shell and the level of the current index.</summary>
public static class StreetFightScene
{
    public static void Build(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        LevelBuilder.Build(scene, OpenLot.Layout(), shell, GlobalScripts.CurrLevelIndex);
    }
}
