using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;
using Game.Scenes.Street;

namespace Game.Scenes;

/// <summary>The street fights: the play shell, the night street of the current level index, and the fight wired into the shell.</summary>
public static class StreetFightScene
{
    public static void Build(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        int index = GlobalScripts.CurrLevelIndex;
        BuiltLevel level = LevelBuilder.Build(scene, StreetLevels.Layout(index), shell, index);
        StreetFight.Furnish(scene, shell, level, StreetLevels.For(index));
    }
}
