/*
 * Checks how keys, gamepad buttons and saved settings reach the game's actions. Input is reported
 * to the host first and seen by the actions only after a step, so each input test reports, steps
 * and then asserts. The settings test writes a preferences folder, starts a host on it, and then
 * changes a binding and saves it again.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.Persistence;
using Game.Input;
using Game.Tests.Support;

namespace Game.Tests.Controls;

public sealed class GameControlsTests
{
    [Theory]
    [InlineData(GameAction.MoveForward, Key.W)]
    [InlineData(GameAction.MoveBack, Key.S)]
    [InlineData(GameAction.MoveLeft, Key.A)]
    [InlineData(GameAction.MoveRight, Key.D)]
    [InlineData(GameAction.Run, Key.LeftShift)]
    [InlineData(GameAction.Jump, Key.Space)]
    [InlineData(GameAction.Fly, Key.F)]
    [InlineData(GameAction.Punch, Key.J)]
    [InlineData(GameAction.Kick, Key.K)]
    [InlineData(GameAction.Transform, Key.T)]
    [InlineData(GameAction.Interact, Key.E)]
    [InlineData(GameAction.Pause, Key.Escape)]
    public void Each_action_starts_on_its_default_key(GameAction action, Key key)
    {
        using var g = new GameTestHost();
        Assert.Equal(key, g.Host.Actions.KeyFor(action));
        g.Host.Input.ReportKey(key, true);
        g.Host.Step(GameTestHost.Frame);
        // The key is never released, so after a single step the action is both held and newly
        // pressed.
        Assert.True(g.Host.Actions.IsDown(action));
        Assert.True(g.Host.Actions.WasPressed(action));
    }

    [Theory]
    [InlineData(GameAction.Jump, GamepadButton.South)]
    [InlineData(GameAction.Punch, GamepadButton.West)]
    [InlineData(GameAction.Kick, GamepadButton.East)]
    [InlineData(GameAction.Transform, GamepadButton.North)]
    [InlineData(GameAction.Fly, GamepadButton.RightBumper)]
    [InlineData(GameAction.Interact, GamepadButton.LeftBumper)]
    [InlineData(GameAction.Run, GamepadButton.LeftStick)]
    [InlineData(GameAction.Pause, GamepadButton.Start)]
    public void The_gamepad_buttons_work_their_actions(GameAction action, GamepadButton button)
    {
        using var g = new GameTestHost();
        g.Host.Input.Gamepad.ReportButton(button, true);
        g.Host.Step(GameTestHost.Frame);
        Assert.True(g.Host.Actions.WasPressed(action));
        // Guards against a button wired to two actions: every action but the expected one must be
        // up.
        Assert.All(Enum.GetValues<GameAction>().Where(a => a != action), a => Assert.False(g.Host.Actions.IsDown(a)));
    }

    /// <summary>Players' saved settings live under these exact keys; a host reads them all when it is set up.</summary>
    [Fact]
    public void Saved_bindings_sensitivity_and_volumes_are_read_under_their_keys_when_the_host_is_set_up()
    {
        // A folder name with a new Guid keeps runs from reading each other's settings.
        string folder = Path.Combine(Path.GetTempPath(), "controls-tests-" + Guid.NewGuid().ToString("N"));
        // The log is disposed at the end of this block, before the host opens the same folder.
        using (var log = new EngineLog(null, null))
        {
            var saved = new PreferencesStore(folder, log);
            // Actions take successive keys from F1 in enum order, so each has a key of its own and
            // two mixed-up bindings would show. The loop that reads them back must walk the enum
            // in the same order.
            Key key = Key.F1;
            foreach (GameAction action in Enum.GetValues<GameAction>())
            {
                saved.SetString("Settings.Key." + action, key.ToString());
                key++;
            }
            saved.SetFloat("Settings.MouseSensitivity", 2.5f);
            saved.SetFloat("Settings.MusicVolume", 0.25f);
            saved.SetFloat("Settings.EffectsVolume", 0.5f);
            saved.Save();
        }

        using var g = new GameTestHost(folder);
        Key expected = Key.F1;
        foreach (GameAction action in Enum.GetValues<GameAction>())
        {
            Assert.Equal(expected, g.Host.Actions.KeyFor(action));
            expected++;
        }
        Assert.Equal(2.5f, g.Host.Actions.MouseSensitivity);
        Assert.Equal(0.25f, g.Host.Audio.MusicVolume);
        Assert.Equal(0.5f, g.Host.Audio.EffectsVolume);

        // Bind changes the running host, and Save then writes the bindings to the preferences.
        // Punch must be stored as Q, while MoveBack, second in the enum, keeps the F2 it was given
        // above.
        g.Host.Actions.Bind(GameAction.Punch, Key.Q);
        GameControls.Save(g.Host);
        Assert.Equal("Q", g.Host.Prefs.GetString("Settings.Key.Punch"));
        Assert.Equal("F2", g.Host.Prefs.GetString("Settings.Key.MoveBack"));
    }
}
