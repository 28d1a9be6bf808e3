/*
 * Builds and runs the smallest scene in which RescueController can work, and gives tests direct
 * access to its parts. The constructor selects the level, registers Build as a scene and starts
 * it; Build fills the properties, which are null until then. Tests pass time through Game for host
 * time or GameSeconds for game time, and add trigger zones with Zone and walk into them with
 * PutPlayer. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Missions;
using Game.Platform;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Tests.Support;

namespace Game.Tests.Missions;

/// <summary>
/// A bare rescue scene for one level: the controller and dialogs, a player with the hero's controller,
/// the cinematic camera, the arrow, the joystick and casts of empty objects, all switched off, so the
/// tests see exactly what the mission switches.
/// </summary>
public sealed class RescueFixture : IDisposable
{
    public RescueFixture(int level)
    {
        Game = new GameTestHost();
        // Must come before the scene starts, since the controller acts on the level from its first
        // frames.
        GlobalScripts.CurrLevelIndex = level;
        Game.Host.Scenes.Add("Rescue fixture", Build);
        Game.Host.Start("Rescue fixture");
        Game.Frames(1);
    }

    public GameTestHost Game { get; }

    public RescueController Rescue { get; private set; } = null!;

    public Dialogs_Panels_QM52 Dialogs { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public BasicBehaviour Controller { get; private set; } = null!;

    public AnimationController PlayerAnim { get; private set; } = null!;

    public TargetPod Arrow { get; private set; } = null!;

    public SmoothFollow Camera { get; private set; } = null!;

    public OnScreenJoystick Stick { get; private set; } = null!;

    /// <summary>
    /// The host's current scale: 1 is normal speed and smaller values are slow motion.
    /// </summary>
    public float TimeScale => Game.Host.Time.TimeScale;

    /// <summary>
    /// Reads the panel itself, so it turns false again if the panel is closed.
    /// </summary>
    public bool Succeeded => Dialogs.successPanel.ActiveSelf;

    public bool Failed => Dialogs.failedPanel.ActiveSelf;

    /// <summary>A trigger box with a zone on it, and where the player stands to be inside it.</summary>
    public static SceneObject Zone<T>(Scene scene, string name, Vector3 at) where T : Component, new()
    {
        SceneObject zone = scene.Create(name);
        zone.Transform.Position = at;
        zone.Transform.LocalScale = new Vector3(2f);
        // A trigger reports the player without blocking the way.
        zone.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        zone.AddComponent<T>();
        return zone;
    }

    /// <summary>Moves the player and lets the physics see it there.</summary>
    public void PutPlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        // Physics notices a moved player only while frames run, so zone events have to be awaited
        // before a test checks them.
        Game.Frames(3);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (slow motion takes more frames).</summary>
    public void GameSeconds(double seconds)
    {
        // Game time advances by the frame length times the time scale, so at 0.2 one second takes
        // about 300 frames. The 1e-6 keeps rounding from adding a frame, and the guard ends the
        // loop if the time scale is 0 and game time stands still.
        double end = Game.Host.Time.GameTime + seconds;
        for (int guard = 0; Game.Host.Time.GameTime < end - 1e-6 && guard < 100_000; guard++)
        {
            Game.Frames(1);
        }
    }

    public void Dispose() => Game.Dispose();

    private void Build(Scene scene)
    {
        SceneObject controllerObj = scene.Create("GameController");
        controllerObj.Tag = Tags.GameController;
        controllerObj.AddComponent<Engine.Presentation.AudioSource>();
        Game_Play_QM52 gameplay = controllerObj.AddComponent<Game_Play_QM52>(g =>
        {
            g.PlayButton = scene.Create("PlayButton");
            g.CAdd = scene.Create("CAdd");
            g.obj1 = scene.Create("obj1");
            g.Controls = scene.Create("Controls");
        });
        Dialogs = controllerObj.AddComponent<Dialogs_Panels_QM52>(d =>
        {
            d.successPanel = Hidden(scene, "SuccessPanel");
            d.failedPanel = Hidden(scene, "FailedPanel");
            d.pausedPanel = Hidden(scene, "PausePanel");
            d.RateUsPanel = Hidden(scene, "RateUsPanel");
            d.PauseBtn = scene.Create("PauseBtn");
        });

        Player = scene.Create("Player");
        Player.Tag = Tags.Player;
        // Away from the origin, where the zone tests put their triggers, so no zone is entered
        // until PutPlayer moves the player.
        Player.Transform.Position = new Vector3(0f, 0f, 20f);
        PlayerAnim = Player.AddComponent<AnimationController>(a => a.Graph = CharacterGraphs.Hero);
        Player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // Kinematic: the body goes where the test puts it and is not pulled by gravity.
        Player.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        Controller = Player.AddComponent<BasicBehaviour>();

        SceneObject ui = scene.Create("UIcanvas");
        // The joystick and the countdown are children of the canvas, so switching the canvas off
        // hides both along with it.
        SceneObject ring = scene.Create("Joystick", ui);
        ring.AddComponent<UiRect>(r => r.At(0f, 1f, 150f, -150f, 200f, 200f));
        Stick = ring.AddComponent<OnScreenJoystick>();
        SceneObject countdown = scene.Create("Countdown", ui);
        UiText text = countdown.AddComponent<UiText>();

        Camera = scene.Create("SmoothCamera").AddComponent<SmoothFollow>();
        Arrow = scene.Create("Arrow").AddComponent<TargetPod>();

        // Added last because its fields refer to the player, camera, arrow, stick and countdown
        // made above.
        Rescue = controllerObj.AddComponent<RescueController>(r =>
        {
            r.UIcanvas = ui;
            r.SmoothCamera = Camera.Owner;
            r.Player = Player;
            r.Arrow = Arrow.Owner;
            r.personmsg = Hidden(scene, "personmsg");
            r.timecountdown = text;
            r.sj = Stick;
            // The sizes must cover the highest index used: tests read Firerescue up to 19 and
            // B_FreeFall up to 22, and a shorter array would throw.
            r.Level1 = Cast(scene, "Level1", 10);
            r.LayonGround = Cast(scene, "LayonGround", 8);
            r.Hangwithwall = Cast(scene, "Hangwithwall", 10);
            r.Firerescue = Cast(scene, "Firerescue", 20);
            r.FreeFall = Cast(scene, "FreeFall", 8);
            r.B_FreeFall = Cast(scene, "B_FreeFall", 24);
            // The trapped civilians of the burning building answer to their animation switches.
            for (int i = 0; i <= 3; i++)
            {
                r.Firerescue[i].AddComponent<AnimationController>(a => a.Graph = CharacterGraphs.Civilian);
            }
        });
        // The static instance is pointed at this scene's component, replacing one left by an
        // earlier test.
        Game_Play_QM52.instance = gameplay;
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        SceneObject o = scene.Create(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Each name ends in its index, as in "Level1 6", so a failed comparison shows which member it
    /// was.
    /// </summary>
    private static SceneObject[] Cast(Scene scene, string name, int count)
    {
        var cast = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            cast[i] = Hidden(scene, $"{name} {i}");
        }
        return cast;
    }
}
