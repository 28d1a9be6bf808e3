/*
 * Drives a loaded level through the keyboard, pointer, window focus and on-screen buttons, and
 * checks pausing, the delayed dialog buttons, the joystick and the scene's basic contents. Tests
 * share the pattern of loading level 0, tapping StartGame to pass the gate, and stepping frames so
 * that input takes effect. Preferences that shape the level are set before it is loaded.
 */
using Engine.Input;
using Engine.Presentation;
using Engine.UI;
using Game.Core;
using Game.Menus.Widgets;
using Game.Platform;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Controls;

public sealed class GamePlayControlsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own host,
    /// disposed after it.
    /// </summary>
    private readonly GameTestHost _game = new();

    /// <summary>
    /// Press and release are both reported before the one frame runs, so a tap shorter than a frame
    /// must still count.
    /// </summary>
    private void Key(Key key)
    {
        _game.Host.Input.ReportKey(key, true);
        _game.Host.Input.ReportKey(key, false);
        _game.Frames(1);
    }

    [Fact]
    public void Esc_and_losing_the_focus_pause_a_level_in_play_but_not_the_start_gate()
    {
        _game.PlayLevel(0);
        Key(Engine.Input.Key.Escape);
        Assert.False(_game.IsActive("PausePanel"));

        _game.Tap(nameof(Game_Play_QM52.StartGame));
        _game.Frames(2);
        Key(Engine.Input.Key.Escape);
        Assert.True(_game.IsActive("PausePanel"));
        Assert.Equal(0f, _game.Host.Time.TimeScale);
        Assert.False(_game.Host.QuitRequested);

        _game.Tap(nameof(Game_Play_QM52.OnTapResume));
        _game.Frames(2);
        Assert.False(_game.IsActive("PausePanel"));
        // The level was resumed just before, so the panel seen next can only come from the lost
        // focus.
        _game.Host.Input.ReportFocus(false);
        _game.Frames(1);
        Assert.True(_game.IsActive("PausePanel"));
    }

    [Fact]
    public void With_the_button_delay_on_the_pause_buttons_wait_in_real_time_then_work()
    {
        _game.Host.Prefs.SetInt(PrefKeys.EnableDelayForbuttonsOnDialogs, 1);
        _game.PlayLevel(0);
        _game.Tap(nameof(Game_Play_QM52.StartGame));
        _game.Frames(2);
        _game.Tap(nameof(Game_Play_QM52.OnTapPause));
        _game.Frames(2);
        // While the row is held back, the lookup by handler finds no resume button, so the button
        // is fetched by its object name instead.
        Assert.Null(ButtonLookup.FirstBoundTo(_game.Scene, nameof(Game_Play_QM52.OnTapResume)));
        UiButton resume = _game.Scene.Find("Resume")!.GetComponent<UiButton>()!;
        Assert.False(resume.Interactable);
        Assert.True(resume.Owner.Parent!.GetComponent<ButtonRowDelay>()!.IsHolding);

        // The game's time scale is 0 during the pause, so a wait counted in scaled time would
        // never end.
        _game.Seconds(2.5);
        Assert.True(resume.Interactable);
        Assert.Equal(1f, resume.GetComponent<UiImage>()!.Color.A);
        Assert.Equal(0f, _game.Host.Time.TimeScale);
        _game.Tap(nameof(Game_Play_QM52.OnTapResume));
        Assert.Equal(1f, _game.Host.Time.TimeScale);
    }

    [Fact]
    public void The_on_screen_joystick_drives_movement_and_recentres()
    {
        _game.Host.Prefs.SetString(Game.Core.SettingsKeys.OnScreenControls, Game.Core.SettingsKeys.ControlsOn);
        _game.PlayLevel(0);
        _game.Tap(nameof(Game_Play_QM52.StartGame));
        _game.Frames(1);
        OnScreenJoystick stick = _game.Scene.FindComponent<OnScreenJoystick>()!;
        ScreenRect ring = stick.GetComponent<UiRect>()!.Resolve(_game.Host.ScreenWidth, _game.Host.ScreenHeight);
        _game.Host.Input.ReportMousePosition(ring.Center);
        _game.Host.Input.ReportMouseButton(MouseButton.Left, true);
        _game.Frames(1);
        // The pointer goes a full ring width to the right, twice the distance from centre to edge,
        // yet the stick must read no more than 1.
        _game.Host.Input.ReportMousePosition(ring.Center + new System.Numerics.Vector2(ring.Width, 0f));
        _game.Frames(2);
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(1f, _game.Host.Actions.Move.X, 3);
        // The same value is followed from the stick through the host's actions to the hero's
        // movement.
        Assert.Equal(1f, _game.Scene.FindComponent<Game.Player.BasicBehaviour>()!.MoveInput.X, 3);

        // The mouse button is still down here. The stick and its knob go back to zero at once,
        // while the host's Move is read only after another frame.
        stick.Recenter();
        Assert.Equal((0f, 0f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(System.Numerics.Vector2.Zero, stick.Owner.FindDescendant("Knob")!.GetComponent<UiRect>()!.Position);
        _game.Frames(1);
        Assert.Equal(0f, _game.Host.Actions.Move.X);
    }

    [Fact]
    public void The_gameplay_scene_shows_a_ground_under_shadows_and_plays_its_music()
    {
        _game.PlayLevel(0);
        Assert.NotNull(_game.Scene.Find("Ground")?.GetComponent<MeshRenderer>());
        Assert.True(_game.Scene.Find("Player")!.Transform.Children.Count >= 5);
        Assert.NotNull(_game.Scene.FindComponent<BlobShadow>());
        _game.Tap(nameof(Game_Play_QM52.StartGame));
        _game.Frames(1);
        AudioSource music = _game.Scene.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying && music.Music && music.Clip == SoundBank.Of(_game.Host).Music);
    }

    public void Dispose() => _game.Dispose();
}
