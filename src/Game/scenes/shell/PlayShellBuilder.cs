using System.Numerics;
using Engine.Animation;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;
using Game.Player;
using Game.Scenes.Ui;

namespace Game.Scenes.Shell;

/// <summary>
/// Builds the part every play scene shares: the main camera and the sun, the object tagged "GameController"
/// with the level's controller, dialogs and objective tracker, the interface (in-play display, pause button,
/// touch controls, controls line, start gate, the dialogs and the settings panel), the hero, and the level
/// intro, which closes the start gate before the first frame. The scene adds its level content to what this returns.
/// </summary>
public static class PlayShellBuilder
{
    public static PlayShell Build(Scene scene)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.Transform.Position = new Vector3(0f, 6f, 12f);
        cameraObj.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObj.AddComponent<Camera>();
        cameraObj.AddComponent<AudioSource>(a => a.Loop = true);

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-50f, 30f, 0f);
        sun.AddComponent<Light>();

        SceneObject controllerObj = scene.Create("GameController");
        controllerObj.Tag = Tags.GameController;
        controllerObj.AddComponent<AudioSource>();
        Game_Play_QM52 controller = controllerObj.AddComponent<Game_Play_QM52>();
        Dialogs_Panels_QM52 dialogs = controllerObj.AddComponent<Dialogs_Panels_QM52>();
        LevelHandler_QM52 tracker = controllerObj.AddComponent<LevelHandler_QM52>();

        SceneObject canvas = UiKit.Canvas(scene);
        PlayHud hud = HudBuilder.Build(scene, canvas);
        tracker.toFade = hud.Fade;
        tracker.lastcheckpointtext = hud.Hint;
        Game.Menus.SettingsMenu settings = MenuScreens.SettingsPanelBuilder.Build(scene);
        BuildControls(scene, canvas, controller, dialogs);
        controller.Controls = BuildControlsHint(scene, canvas);
        controller.PlayButton = BuildStartGate(scene, canvas, controller);
        dialogs.pausedPanel = BuildDialog(scene, canvas, "PausePanel", "Paused",
            ("Resume", controller, nameof(Game_Play_QM52.OnTapResume)),
            ("Restart", controller, nameof(Game_Play_QM52.OnTapRestart)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        UiKit.Button(scene, dialogs.pausedPanel.FindDescendant("PausePanel Frame")!, "SettingsButton", "Settings", settings,
            nameof(Game.Menus.SettingsMenu.Open), new Vector2(0f, -15f), new Vector2(200f, 56f));
        dialogs.successPanel = BuildDialog(scene, canvas, "SuccessPanel", "Level complete!",
            ("Next", controller, nameof(Game_Play_QM52.OnTapNext)),
            ("Replay", controller, nameof(Game_Play_QM52.OnTapRestartOnSuccess)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        dialogs.failedPanel = BuildDialog(scene, canvas, "FailedPanel", "Level failed",
            ("Retry", controller, nameof(Game_Play_QM52.OnTapRestart)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        dialogs.RateUsPanel = BuildDialog(scene, canvas, "RateUsPanel", "Enjoying the game?",
            ("Rate now", controller, nameof(Game_Play_QM52.OnRated)),
            ("Later", controller, nameof(Game_Play_QM52.OnLater)));
        controller.CAdd = BuildDialog(scene, canvas, "CAdd", "Sponsored",
            ("Close", controller, nameof(Game_Play_QM52.closeCAdds)));

        GamePlayFinishingTouches.Build(scene, dialogs);
        SceneObject hero = GamePlayHero.Build(scene, dialogs);
        Combat.CharacterHealthBuilder.Hero(scene, hero, hud.LifeBar);

        // The intro comes last of the shell: it starts the objectives and closes the start gate as soon as it is active.
        SceneObject intro = scene.Create("LevelIntro");
        intro.AddComponent<LevelIntro>();
        return new PlayShell(controller, dialogs, tracker, controllerObj, hero, cameraObj, canvas, hud, intro);
    }

    /// <summary>The in-play controls: pause button, touch controls and action buttons, shown by the dialogs' ShowUI.</summary>
    private static void BuildControls(Scene scene, SceneObject canvas, Game_Play_QM52 controller, Dialogs_Panels_QM52 dialogs)
    {
        SceneObject hud = UiKit.Group(scene, canvas, "HUD");
        controller.obj1 = hud;
        UiButton pause = UiKit.Button(scene, hud, "PauseBtn", "II", controller, nameof(Game_Play_QM52.OnTapPause),
            new Vector2(-50f, 50f), new Vector2(72f, 72f), anchorX: 1f, anchorY: 0f);
        dialogs.PauseBtn = pause.Owner;
        pause.Owner.SetActive(false);
        dialogs.mobileControls = UiKit.Group(scene, hud, "MobileControls", active: false);
        dialogs.GameControls = UiKit.Group(scene, hud, "GameControls", active: false);
    }

    private static SceneObject BuildControlsHint(Scene scene, SceneObject canvas)
    {
        SceneObject hint = UiKit.Group(scene, canvas, "Controls");
        UiKit.Label(scene, hint, "Hint", "WASD move  ·  Shift run  ·  Space jump  ·  J punch  ·  K kick  ·  T transform  ·  E use  ·  Esc pause",
            new Vector2(0f, -62f), new Vector2(1200f, 32f), 20f, anchorY: 1f);
        UiKit.Label(scene, hint, "FlyHint", "Tap F to take off  ·  in flight Space climbs, Ctrl descends  ·  holding F drains stamina  ·  tap F again to land",
            new Vector2(0f, -28f), new Vector2(1200f, 32f), 20f, anchorY: 1f);
        return hint;
    }

    /// <summary>The start gate: level title and the Play button, which hides the gate when pressed.</summary>
    private static SceneObject BuildStartGate(Scene scene, SceneObject canvas, Game_Play_QM52 controller)
    {
        SceneObject gate = UiKit.Panel(scene, canvas, "PlayButton", $"Level {GlobalScripts.CurrLevelIndex + 1}", new Vector2(520f, 320f));
        ObjectSwitch gateSwitch = gate.AddComponent<ObjectSwitch>();
        SceneObject frame = gate.FindDescendant("PlayButton Frame")!;
        UiButton play = UiKit.Button(scene, frame, "Play", "PLAY", controller, nameof(Game_Play_QM52.StartGame),
            new Vector2(0f, 70f), new Vector2(260f, 84f));
        play.Bind(gateSwitch, nameof(ObjectSwitch.Hide));
        return gate;
    }

    /// <summary>A dialog with its row of buttons inside an "Outer" group whose animation brings them in when delayed.</summary>
    private static SceneObject BuildDialog(Scene scene, SceneObject canvas, string name, string title,
        params (string Label, Component Target, string Operation)[] buttons)
    {
        SceneObject panel = UiKit.Panel(scene, canvas, name, title, new Vector2(600f, 380f));
        SceneObject frame = panel.FindDescendant(name + " Frame")!;
        SceneObject outer = UiKit.Group(scene, frame, "Outer");
        outer.AddComponent<AnimationController>(a => a.Enabled = false);
        float width = 170f;
        float spacing = 190f;
        float start = -(buttons.Length - 1) * spacing / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            (string label, Component target, string operation) = buttons[i];
            UiKit.Button(scene, outer, label, label, target, operation, new Vector2(start + i * spacing, 90f), new Vector2(width, 64f));
        }
        return panel;
    }
}
