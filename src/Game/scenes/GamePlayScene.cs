using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Prison;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>The gameplay scene, in which every level of the prison campaign is played: the play shell and
/// the level of the current index.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        LevelBuilder.Build(scene, CampaignLayouts.Layout(GlobalScripts.CurrLevelIndex), shell, GlobalScripts.CurrLevelIndex);
    }
}
