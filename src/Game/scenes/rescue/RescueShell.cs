/*
 * Assembles the common frame of a rescue scene and wires its buttons to the level controller.
 * Build creates the camera, runs the caller's content, then adds the controller with its dialogs,
 * the interface and finally the hero, filling fields on the controller and dialogs as it goes. It
 * returns the pieces that the caller needs to attach more to the scene. Close is a separate call,
 * to be made after Build and after whatever the caller adds.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Scenes.Ui;

namespace Game.Scenes.Rescue;

/// <summary>What the rescue scene's content hangs on: the controller object, the hero, the in-play
/// interface group and the canvas.</summary>
public sealed record RescueShellParts(SceneObject ControllerObject, Game_Play_QM52 Controller, Dialogs_Panels_QM52 Dialogs,
    SceneObject Player, SceneObject Hud, SceneObject Canvas, UiButton PlayButton);

/// <summary>
/// The frame every play scene shares, as the rescue scene builds it: camera, sun, the level controller and
/// its dialogs, the start gate, the in-play interface and the hero. The level content goes in first
/// through <paramref name="content"/>, so that the hero's camera and the intro come after it.
/// </summary>
public static class RescueShell
{
    /// <summary>
    /// The order matters: panels need the canvas and the controller as click target, and the hero
    /// is built from the dialogs component once its fields are filled.
    /// </summary>
    public static RescueShellParts Build(Scene scene, Action<Scene> content)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.Transform.Position = new Vector3(0f, 6f, 24f);
        cameraObj.Transform.LookAt(new Vector3(0f, 1f, 0f));
        cameraObj.AddComponent<Camera>(c => c.Background = Color.FromHex(0x9CB8D6));
        cameraObj.AddComponent<AudioSource>(a => a.Loop = true);

        // Only the main camera exists at this point. Content that needs the controller, hero, HUD
        // or canvas has to be added after Build, from the returned parts.
        content(scene);

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-48f, 35f, 0f);
        sun.AddComponent<Light>();

        SceneObject controllerObj = scene.Create("GameController");
        controllerObj.Tag = Tags.GameController;
        controllerObj.AddComponent<AudioSource>();
        Game_Play_QM52 controller = controllerObj.AddComponent<Game_Play_QM52>();
        Dialogs_Panels_QM52 dialogs = controllerObj.AddComponent<Dialogs_Panels_QM52>();

        SceneObject canvas = UiKit.Canvas(scene);
        // Built before the pause dialog, whose Settings button needs this menu as its target.
        Game.Menus.SettingsMenu settings = Menus.SettingsPanelBuilder.Build(scene);
        SceneObject hud = UiKit.Group(scene, canvas, "HUD");
        controller.obj1 = hud;
        UiButton pause = UiKit.Button(scene, hud, "PauseBtn", "II", controller, nameof(Game_Play_QM52.OnTapPause),
            new Vector2(-50f, 50f), new Vector2(72f, 72f), anchorX: 1f, anchorY: 0f);
        dialogs.PauseBtn = pause.Owner;
        // The pause button and the two control groups below start inactive, but the dialogs
        // component holds references to them, so it can switch them on later.
        pause.Owner.SetActive(false);
        dialogs.mobileControls = UiKit.Group(scene, hud, "MobileControls", active: false);
        dialogs.GameControls = UiKit.Group(scene, hud, "GameControls", active: false);
        // A child of the canvas and not of the HUD, so hiding the HUD leaves the key hint as it
        // is.
        controller.Controls = UiKit.Group(scene, canvas, "Controls");
        UiKit.Label(scene, controller.Controls, "Hint", "WASD move  ·  Shift run  ·  E spray  ·  Space jump  ·  T transform  ·  Esc pause",
            new Vector2(0f, -30f), new Vector2(1200f, 36f), 20f, anchorY: 1f);

        (SceneObject gate, UiButton play) = BuildStartGate(scene, canvas, controller);
        // The controller's PlayButton is the whole gate panel, while the PlayButton in the
        // returned parts is the button inside it.
        controller.PlayButton = gate;
        dialogs.pausedPanel = Dialog(scene, canvas, "PausePanel", "Paused",
            ("Resume", controller, nameof(Game_Play_QM52.OnTapResume)),
            ("Restart", controller, nameof(Game_Play_QM52.OnTapRestart)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        // Added straight to the frame at y -15, apart from the dialog's row of buttons at y 90,
        // which is already full with three.
        UiKit.Button(scene, dialogs.pausedPanel.FindDescendant("PausePanel Frame")!, "SettingsButton", "Settings", settings,
            nameof(Game.Menus.SettingsMenu.Open), new Vector2(0f, -15f), new Vector2(200f, 56f));
        dialogs.successPanel = Dialog(scene, canvas, "SuccessPanel", "Rescue complete!",
            ("Next", controller, nameof(Game_Play_QM52.OnTapNext)),
            ("Replay", controller, nameof(Game_Play_QM52.OnTapRestartOnSuccess)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        dialogs.failedPanel = Dialog(scene, canvas, "FailedPanel", "Rescue failed",
            ("Retry", controller, nameof(Game_Play_QM52.OnTapRestart)),
            ("Main menu", controller, nameof(Game_Play_QM52.OnTapMain)));
        dialogs.RateUsPanel = Dialog(scene, canvas, "RateUsPanel", "Enjoying the game?",
            ("Rate now", controller, nameof(Game_Play_QM52.OnRated)),
            ("Later", controller, nameof(Game_Play_QM52.OnLater)));
        // This panel goes to the controller, unlike the four dialogs before it, which go to the
        // dialogs component.
        controller.CAdd = Dialog(scene, canvas, "CAdd", "Sponsored",
            ("Close", controller, nameof(Game_Play_QM52.closeCAdds)));

        // The look and the hero both take the dialogs component, so they come after its panels and
        // control groups are assigned.
        GamePlayLook.Build(scene, dialogs);
        SceneObject player = GamePlayHero.Build(scene, dialogs);
        return new RescueShellParts(controllerObj, controller, dialogs, player, hud, canvas, play);
    }

    /// <summary>The intro comes last: it closes the start gate as soon as it is active.</summary>
    public static void Close(Scene scene) => scene.Create("LevelIntro").AddComponent<StartGateIntro>();

    /// <summary>
    /// Makes the panel that stands before play begins and returns both the panel and its button,
    /// since the caller stores them in different places.
    /// </summary>
    private static (SceneObject Gate, UiButton Play) BuildStartGate(Scene scene, SceneObject canvas, Game_Play_QM52 controller)
    {
        // The level index counts from zero and the title from one, so index 0 reads "Rescue 1".
        SceneObject gate = UiKit.Panel(scene, canvas, "PlayButton", $"Rescue {GlobalScripts.CurrLevelIndex + 1}", new Vector2(520f, 320f));
        ObjectSwitch gateSwitch = gate.AddComponent<ObjectSwitch>();
        SceneObject frame = gate.FindDescendant("PlayButton Frame")!;
        UiButton play = UiKit.Button(scene, frame, "Play", "PLAY", controller, nameof(Game_Play_QM52.StartGame),
            new Vector2(0f, 70f), new Vector2(260f, 84f));
        // One press has two effects: the controller starts the game and the gate's own switch
        // hides the panel.
        play.Bind(gateSwitch, nameof(ObjectSwitch.Hide));
        return (gate, play);
    }

    /// <summary>
    /// Makes a titled panel with one row of buttons, in the order given. Each label serves as both
    /// object name and caption, and each operation is the name of a method on its target.
    /// </summary>
    private static SceneObject Dialog(Scene scene, SceneObject canvas, string name, string title,
        params (string Label, Component Target, string Operation)[] buttons)
    {
        SceneObject panel = UiKit.Panel(scene, canvas, name, title, new Vector2(600f, 380f));
        SceneObject frame = panel.FindDescendant(name + " Frame")!;
        SceneObject outer = UiKit.Group(scene, frame, "Outer");
        outer.AddComponent<AnimationController>(a => a.Enabled = false);
        float spacing = 190f;
        // Centres the row on x 0: three buttons stand at -190, 0 and 190, two at -95 and 95, a
        // single one at 0. With buttons 170 wide, three span 550 of the panel's 600; a fourth
        // would make it 740 and spill over the edges.
        float start = -(buttons.Length - 1) * spacing / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            (string label, Component target, string operation) = buttons[i];
            UiKit.Button(scene, outer, label, label, target, operation, new Vector2(start + i * spacing, 90f), new Vector2(170f, 64f));
        }
        return panel;
    }
}
