using Engine.Scenes;
using Game.Core;
using Game.Missions;
using Game.Scenes.Levels.Prison;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;

namespace Game.Scenes;

/// <summary>The gameplay scene, in which every level of the prison campaign is played: the play shell, the
/// level of the current index, and the level set-up that turns the scene into that level.</summary>
public static class GamePlayScene
{
    public static void Build(Scene scene)
    {
        int index = GlobalScripts.CurrLevelIndex;
        PlayShell shell = PlayShellBuilder.Build(scene);
        BuiltLevel level = LevelBuilder.Build(scene, CampaignLayouts.Layout(index), shell, index);
        // The set-up shows the level's group on its first frame.
        level.Enemies.SetActive(false);
        var groups = new SceneObject?[Math.Max(index + 1, LevelSetup.Campaign.Count)];
        var starts = new Engine.Scenes.Transform?[groups.Length];
        groups[index] = level.Enemies;
        starts[index] = level.StartPoint.Transform;
        BurningBuildingPlan? fire = level.Layout.BurningBuilding;
        shell.GameController.AddComponent<GameController_QM52>(g =>
        {
            g.Enemyplayer = groups;
            g.playerpos = starts;
            g.player = shell.Hero;
            g.timetext = shell.Hud.ClockObject;
            g.missionstatement = shell.Hud.Objective;
            g.firesound = PropSounds.FireRoar;
            if (fire is not null)
            {
                g.building = level.Placed[fire.Building];
                g.fire = level.Placed[fire.Fire];
                g.smoothcamera = level.Placed[fire.CameraRig];
                g.mat = fire.Burnt;
            }
        });
    }
}
