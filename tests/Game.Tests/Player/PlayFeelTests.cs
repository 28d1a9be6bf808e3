/*
 * Steers a hero through simulated input and checks where the hero, the camera and the touch
 * widgets end up. Each test builds its own HeroFixture, feeds keys or mouse buttons to it, lets
 * game time pass with Seconds or Frames, and then reads transforms and component state. Input and
 * settings take effect only as time advances, so every change is followed by some frames before an
 * assert.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.Platform;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>How the hero feels to steer: the camera, turning, flight and the on-screen controls.</summary>
public sealed class PlayFeelTests
{
    [Theory]
    [InlineData(Key.S, 180f)]
    [InlineData(Key.D, -90f)]
    [InlineData(Key.A, 90f)]
    public void The_hero_turns_to_face_the_way_the_camera_relative_input_sends_it(Key key, float yaw)
    {
        using var h = new HeroFixture(selectedHorse: 1);
        Vector3 start = h.Player.Transform.Position;
        h.Key(key, true);
        h.Game.Seconds(1.5);
        Vector3 moved = h.Player.Transform.Position - start;
        Vector3 facing = h.Player.Transform.Forward;
        // Height is dropped so that only the walking direction counts. A dot product above 0.95
        // allows about 18 degrees between movement and facing.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved with { Y = 0f }), facing) > 0.95f, $"moved {moved} while facing {facing}");
        // Wraps the difference into -180 to 180, so equal headings written differently agree. A
        // yaw of -180 against an expected 180 differs by -360, which becomes 0, then 540, then
        // 180, and finally 0.
        float delta = ((h.Basic.Yaw - yaw) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(delta) < 1f, $"yaw {h.Basic.Yaw}");
    }

    [Fact]
    public void A_tap_of_fly_then_holding_climb_rises_well_above_the_yard_walls_and_descend_brings_it_down()
    {
        using var h = new HeroFixture();
        // The tap starts the flight and the held Space does the climbing, so F is already released
        // and the bar can be full again after the 3 seconds.
        h.Tap(Key.F);
        h.Key(Key.Space, true);
        h.Game.Seconds(3);
        h.Key(Key.Space, false);
        float top = h.Player.Transform.Position.Y;
        Assert.True(top >= 8f, $"reached {top} m");
        Assert.True(h.Fly.fly);
        Assert.Equal(1f, h.Bar);
        h.Key(Key.LeftControl, true);
        h.Game.Seconds(2.5);
        Assert.True(h.Player.Transform.Position.Y < top - 3f, "Ctrl descends");
    }

    [Fact]
    public void Backed_against_a_wall_the_camera_stays_out_of_the_hero_and_in_front_of_the_wall_and_lets_out_again()
    {
        using var h = new HeroFixture(selectedHorse: 0);
        OrbitCamera camera = h.Basic.playerCamera!;
        // The south wall stands at z 24.5; the camera looks north over the hero's shoulders from the south.
        h.Player.Transform.Position = new Vector3(10f, 0f, 22.6f);
        h.Game.Seconds(1);
        Vector3 eye = camera.Transform.Position;
        Vector3 hero = h.Player.Transform.Position;
        // The limits below scale with the size of the hero's current form.
        float size = h.Basic.FormSize;
        float across = new Vector2(eye.X - hero.X, eye.Z - hero.Z).Length();
        Assert.True(eye.Z < 24f - camera.wallMargin * 0.5f, $"camera at {eye} is behind the wall");
        // The camera counts as outside the hero if it is far enough away sideways or above the
        // head; either is enough, because a squeezed camera may rise instead of keeping its
        // distance.
        Assert.True(across > 0.4f * size || eye.Y > hero.Y + 1.8f * size, $"camera at {eye} is inside the hero at {hero}");
        Assert.True(h.Player.GetComponent<HeroFade>()!.Alpha < 1f, "the hero fades when the camera is squeezed in");

        float squeezed = camera.Distance;
        h.Player.Transform.Position = Vector3.Zero;
        // The short wait samples the distance while the camera is still moving out. A camera that
        // jumped straight to its full distance would fail the comparison with the settled value.
        h.Game.Seconds(0.2);
        float justOut = camera.Distance;
        h.Game.Seconds(2);
        float settled = camera.Distance;
        Assert.True(justOut > squeezed && settled > justOut + 1f, $"the camera lets out gradually: {squeezed}, {justOut}, then {settled}");
        Assert.Equal(1f, h.Player.GetComponent<HeroFade>()!.Alpha);
    }

    [Theory]
    [InlineData(SettingsKeys.ControlsAuto, false, true, false)]
    [InlineData(SettingsKeys.ControlsOn, true, true, true)]
    [InlineData(SettingsKeys.ControlsOff, false, false, false)]
    public void The_on_screen_controls_follow_their_setting(string mode, bool atStart, bool afterMouse, bool afterKey)
    {
        // The game is left unstarted so that the setting is stored before StartGame is tapped.
        using var h = new HeroFixture(start: false);
        h.Game.Host.Prefs.SetString(SettingsKeys.OnScreenControls, mode);
        h.Game.Tap(nameof(Game_Play_QM52.StartGame));
        h.Game.Frames(2);
        SceneObject joystick = Dialogs_Panels_QM52.instance.mobileControls!.FindDescendant("Joystick")!;
        Assert.Equal(atStart, joystick.ActiveSelf);

        // Press and release each get a frame of their own, so the click is not over before the
        // game has looked at it.
        h.Game.Host.Input.ReportMouseButton(MouseButton.Left, true);
        h.Game.Frames(1);
        h.Game.Host.Input.ReportMouseButton(MouseButton.Left, false);
        h.Game.Frames(1);
        Assert.Equal(afterMouse, joystick.ActiveSelf);
        Assert.Equal(afterMouse, Dialogs_Panels_QM52.instance.mobileControls!.FindDescendant("PunchBtn")!.ActiveSelf);

        h.Tap(Key.W);
        h.Game.Frames(1);
        // In the automatic mode the joystick is hidden at first, shown by the mouse click and
        // hidden again by the key. The other two modes ignore both.
        Assert.Equal(afterKey, joystick.ActiveSelf);
        Assert.True(h.ControlsShown, "hidden widgets still leave the hero its commands");
    }
}
