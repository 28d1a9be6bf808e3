/*
 * Starts each playable scene by name and checks that it carries the common set of controllers,
 * texts and buttons, and that time stands still until StartGame is tapped. The scenes share one
 * test body, so a new play scene is covered by adding its name to the theory.
 */
using Engine.Scenes;
using Game.Core;
using Game.Missions;
using Game.Player;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

public class PlayShellTests
{
    [Theory]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.StreetFight)]
    [InlineData(SceneNames.RescueMission)]
    [InlineData(ProvingGroundScene.Name)]
    public void Every_play_scene_stands_on_the_shell_and_waits_behind_its_start_gate(string sceneName)
    {
        using var t = new GameTestHost();
        t.Host.Start(sceneName);
        t.Frames(1);
        SceneObject controller = t.Scene.FindWithTag(Tags.GameController)!;
        Assert.NotNull(controller.GetComponent<Game_Play_QM52>());
        Assert.NotNull(controller.GetComponent<Dialogs_Panels_QM52>());
        // The static instance must be the component in this scene and not one left from a scene
        // started earlier in the same process.
        Assert.Same(LevelHandler_QM52.instance, controller.GetComponent<LevelHandler_QM52>());
        Assert.True(LevelHandler_QM52.instance.Started);
        Assert.NotNull(t.Scene.FindWithTag(Tags.Player)!.GetComponent<HealthBar_QM52>()!.HealthBar);
        Assert.NotNull(t.Scene.FindComponent<LevelIntro>());
        foreach (string part in (string[])["missionstatement", "lastcheckpointtext", "toFade", "timetext", "timeTM", "TimeUptext", "PlayButton"])
        {
            // Only presence is tested, since parts such as the time-up text may be inactive at the
            // start.
            Assert.True(t.Scene.AllObjects().Any(o => o.Name == part), $"{sceneName} has no {part}");
        }
        Assert.True(t.IsActive("PlayButton"));
        Assert.Equal(0f, t.Host.Time.TimeScale);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        t.Seconds(1);
        Assert.Equal(1f, t.Host.Time.TimeScale);
        Assert.True(t.IsActive("PauseBtn"));
    }
}
