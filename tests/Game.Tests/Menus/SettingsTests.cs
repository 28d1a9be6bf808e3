/*
 * Exercises the settings panel through taps and direct calls on SettingsMenu, and reads the
 * outcome from the saved preferences, the labels, and the host's mixer and action map. Most tests
 * begin with Opened, which loads the main menu and taps the panel open. The window theory needs
 * only a preference store, and the pause test reaches the same panel from inside a level.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Input;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The menu component sits on
    /// "Settings", while the part that is shown and hidden is the separate "SettingsPanel".
    /// </summary>
    private static (GameTestHost Game, SettingsMenu Menu) Opened()
    {
        GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        g.Tap(nameof(SettingsMenu.Open));
        return (g, g.Object("Settings").GetComponent<SettingsMenu>()!);
    }

    private static string Shown(GameTestHost g, string name) => g.Object(name).GetComponent<UiText>()!.Text;

    [Fact]
    public void Volumes_step_by_tenths_and_stop_at_the_ends()
    {
        (GameTestHost g, SettingsMenu menu) = Opened();
        using (g)
        {
            Assert.True(g.IsActive("SettingsPanel"));
            Assert.Equal("80%", Shown(g, "Music Value"));
            // From 80% two steps reach the top, and the other three must leave the value at 1.
            for (int i = 0; i < 5; i++)
            {
                menu.MusicUp();
            }
            Assert.Equal(1f, g.Host.Prefs.GetFloat(SettingsKeys.MusicVolume));
            // Effects start at full volume, so ten steps reach 0 and three more push against the
            // lower end.
            for (int i = 0; i < 13; i++)
            {
                menu.EffectsDown();
            }
            Assert.Equal(0f, g.Host.Prefs.GetFloat(SettingsKeys.EffectsVolume));
            menu.EffectsUp();
            menu.EffectsUp();
            menu.EffectsUp();
            // Compared without a tolerance: the steps down and back up may not leave a rounding
            // remainder in the saved value.
            Assert.Equal(0.3f, g.Host.Prefs.GetFloat(SettingsKeys.EffectsVolume));
            Assert.Equal("30%", Shown(g, "Effects Value"));
        }
    }

    [Fact]
    public void Window_size_mode_sensitivity_and_inversion_are_saved_under_their_keys()
    {
        (GameTestHost g, SettingsMenu menu) = Opened();
        using (g)
        {
            // The sizes form a ring: one step back from the starting size wraps to 2560x1440, the
            // first step forward wraps round again, and the second lands on 1366x768.
            menu.PreviousResolution();
            Assert.Equal("2560x1440", g.Host.Prefs.GetString(SettingsKeys.Resolution));
            menu.NextResolution();
            menu.NextResolution();
            Assert.Equal("1366x768", g.Host.Prefs.GetString(SettingsKeys.Resolution));
            menu.ToggleWindowMode();
            Assert.Equal(SettingsKeys.Fullscreen, g.Host.Prefs.GetString(SettingsKeys.WindowMode));
            menu.ToggleInvertY();
            Assert.Equal(1, g.Host.Prefs.GetInt(SettingsKeys.InvertY));
            // Sixty presses are enough to run into the upper limit, and the equality below shows
            // that the last step does not overshoot it.
            for (int i = 0; i < 60; i++)
            {
                menu.SensitivityUp();
            }
            Assert.Equal(SettingsKeys.MaxMouseSensitivity, g.Host.Prefs.GetFloat(SettingsKeys.MouseSensitivity));
            g.Tap(nameof(SettingsMenu.Close));
            Assert.False(g.IsActive("SettingsPanel"));
        }
    }

    [Fact]
    public void A_rebound_key_is_taken_from_the_action_that_had_it()
    {
        (GameTestHost g, SettingsMenu menu) = Opened();
        using (g)
        {
            // BeginRebind, KeyFor and Capturing work with row indexes, so the rows are looked up
            // by action instead of being written as numbers.
            int jump = Array.FindIndex(SettingsMenu.Bindings, b => b.Action == GameAction.Jump);
            int punch = Array.FindIndex(SettingsMenu.Bindings, b => b.Action == GameAction.Punch);
            g.Tap(nameof(KeyBindingButton.Rebind)); // the first row: forward
            Assert.Equal(0, menu.Capturing);
            // Row 0 is still waiting for a key here; the new request takes the capture over, so
            // the J below goes to Jump.
            menu.BeginRebind(jump);
            Assert.Equal("press a key...", Shown(g, "Rebind Jump"));
            g.Host.Input.ReportKey(Key.J, true);
            g.Frames(1);
            g.Host.Input.ReportKey(Key.J, false);
            Assert.Equal(-1, menu.Capturing);
            Assert.Equal("J", g.Host.Prefs.GetString(SettingsKeys.KeyPrefix + "Jump"));
            // J was Punch's key and Space was Jump's, so the two trade places: Punch gets the key
            // Jump gave up and neither action is left without one.
            Assert.Equal("Space", g.Host.Prefs.GetString(SettingsKeys.KeyPrefix + "Punch"));
            Assert.Equal(Key.Space, menu.KeyFor(punch));
            Assert.Equal("J", Shown(g, "Rebind Jump"));

            menu.ResetKeys();
            Assert.Equal(Key.J, menu.KeyFor(punch));
            Assert.Equal(Key.Space, menu.KeyFor(jump));
        }
    }

    [Fact]
    public void Waiting_for_a_key_gives_up_after_a_few_seconds_and_a_bad_saved_name_reads_as_the_default()
    {
        (GameTestHost g, SettingsMenu menu) = Opened();
        using (g)
        {
            menu.Close();
            // These values are written past the menu while it is closed, so what counts is how
            // they read after Open: the unknown name gives Fly its default F, while the valid Q
            // reaches the action map for Kick.
            g.Host.Prefs.SetString(SettingsKeys.KeyPrefix + "Fly", "NoSuchKey");
            g.Host.Prefs.SetString(SettingsKeys.KeyPrefix + "Kick", "Q");
            menu.Open();
            int fly = Array.FindIndex(SettingsMenu.Bindings, b => b.Action == GameAction.Fly);
            Assert.Equal(Key.F, menu.KeyFor(fly));
            Assert.Equal(Key.Q, g.Host.Actions.KeyFor(GameAction.Kick));
            menu.BeginRebind(fly);
            // Seven seconds outlast the wait; no row is capturing afterwards and the label shows
            // the old key again.
            g.Seconds(7);
            Assert.Equal(-1, menu.Capturing);
            Assert.Equal("F", Shown(g, "Rebind Fly"));
        }
    }

    [Fact]
    public void Saved_settings_take_effect_in_the_mixer_and_the_action_map()
    {
        (GameTestHost g, SettingsMenu menu) = Opened();
        using (g)
        {
            menu.MusicDown();
            menu.EffectsDown();
            menu.SensitivityUp();
            // The panel is still open at this point: a change reaches the mixer and the action map
            // without closing the menu or restarting.
            Assert.Equal(0.7f, g.Host.Audio.MusicVolume, 3);
            Assert.Equal(0.9f, g.Host.Audio.EffectsVolume, 3);
            Assert.Equal(1.1f, g.Host.Actions.MouseSensitivity, 3);
            menu.BeginRebind(Array.FindIndex(SettingsMenu.Bindings, b => b.Action == GameAction.Jump));
            g.Host.Input.ReportKey(Key.G, true);
            g.Frames(1);
            Assert.Equal(Key.G, g.Host.Actions.KeyFor(GameAction.Jump));
        }
    }

    /// <summary>
    /// The last row holds a size and a mode that are not accepted, so both fall back to the values
    /// used when nothing is saved: 1280x720 in a window.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1280, 720, false)]
    [InlineData("1920x1080", "Fullscreen", 1920, 1080, true)]
    [InlineData("800x600", "Borderless", 1280, 720, false)]
    public void The_window_opens_at_the_saved_size_and_mode(string? size, string? mode, int width, int height, bool fullscreen)
    {
        var prefs = new Engine.Persistence.PreferencesStore();
        if (size is not null)
        {
            prefs.SetString(SettingsKeys.Resolution, size);
        }
        if (mode is not null)
        {
            prefs.SetString(SettingsKeys.WindowMode, mode);
        }
        Assert.Equal((width, height), PlayerSettings.WindowSize(prefs));
        Assert.Equal(fullscreen, PlayerSettings.IsFullscreen(prefs));
    }

    [Fact]
    public void The_pause_dialog_opens_the_settings_over_the_paused_level()
    {
        using GameTestHost g = new GameTestHost().PlayLevel(0);
        g.Tap(nameof(Game_Play_QM52.StartGame));
        g.Tap(nameof(Game_Play_QM52.OnTapPause));
        g.Tap(nameof(SettingsMenu.Open));
        Assert.True(g.IsActive("SettingsPanel"));
        Assert.True(g.IsActive("PausePanel"));
        g.Tap(nameof(SettingsMenu.MusicDown));
        g.Tap(nameof(SettingsMenu.Close));
        Assert.Equal(0.7f, g.Host.Prefs.GetFloat(SettingsKeys.MusicVolume));
        // Closing the settings must not resume the level: time stays stopped because the pause
        // dialog beneath is still open.
        Assert.Equal(0f, g.Host.Time.TimeScale);
    }
}
