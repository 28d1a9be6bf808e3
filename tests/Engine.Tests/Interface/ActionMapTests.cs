/*
 * Exercises the map from named actions to keys, gamepad buttons and movement. Defined gives each
 * test a host whose actions come from Table; input is then reported, a frame is stepped, and the
 * actions are read, since reported input shows up with the next frame. Bindings are also saved to
 * preferences and loaded into a second map. Actions are known by their position in Table, and
 * saved under a prefix plus their name.
 */
using System.Numerics;
using Engine.Input;
using Engine.Persistence;
using Engine.Tests.Support;

namespace Engine.Tests.Interface;

public sealed class ActionMapTests
{
    private const string Prefix = "Test.Key.";
    private const string SensitivityKey = "Test.Sensitivity";

    /// <summary>A table as a game would give it: four walking actions, two with gamepad buttons, one key only.</summary>
    private static readonly ActionDefinition[] Table =
    [
        new("Ahead", Key.W, Steer: new Vector2(0f, 1f)),
        new("Behind", Key.S, Steer: new Vector2(0f, -1f)),
        new("Leftward", Key.A, Steer: new Vector2(-1f, 0f)),
        new("Rightward", Key.D, Steer: new Vector2(1f, 0f)),
        new("Hop", Key.Space, GamepadButton.South),
        new("Strike", Key.J, GamepadButton.West),
        new("Shove", Key.K),
    ];

    /// <summary>
    /// The numbers are positions in Table, so moving a row there means changing these four and the
    /// inline data below.
    /// </summary>
    private static readonly InputAction Ahead = new(0);
    private static readonly InputAction Hop = new(4);
    private static readonly InputAction Strike = new(5);
    private static readonly InputAction Shove = new(6);

    private static TestHost Defined()
    {
        TestHost t = TestHost.WithScene(_ => { });
        t.Host.Actions.Define(Table);
        return t;
    }

    [Theory]
    [InlineData(0, Key.W, null)]
    [InlineData(4, Key.Space, GamepadButton.South)]
    [InlineData(5, Key.J, GamepadButton.West)]
    [InlineData(6, Key.K, null)]
    public void Each_action_starts_on_its_default_key_and_its_gamepad_button_works_it_too(int index, Key key, GamepadButton? button)
    {
        using TestHost t = Defined();
        var action = new InputAction(index);
        Assert.Equal(key, t.Host.Actions.KeyFor(action));
        t.Host.Input.ReportKey(key, true);
        t.Frames(1);
        Assert.True(t.Host.Actions.IsDown(action));
        Assert.True(t.Host.Actions.WasPressed(action));
        // Released before the gamepad part, so that the button alone accounts for the action being
        // down again.
        t.Host.Input.ReportKey(key, false);
        t.Frames(1);
        Assert.False(t.Host.Actions.IsDown(action));
        if (button is { } b)
        {
            t.Host.Input.Gamepad.ReportButton(b, true);
            t.Frames(1);
            Assert.True(t.Host.Actions.IsDown(action) && t.Host.Actions.WasPressed(action));
        }
    }

    [Fact]
    public void Bindings_round_trip_through_the_preferences_under_the_games_keys_and_bad_saved_names_keep_the_defaults()
    {
        using TestHost t = Defined();
        ActionMap map = t.Host.Actions;
        // K belongs to Shove at this point. Binding it to Strike swaps the two keys, so Shove gets
        // Strike's J and neither action ends up without a key.
        map.Bind(Strike, Key.K);
        Assert.Equal(Key.J, map.KeyFor(Shove));
        map.MouseSensitivity = 2f;
        map.Save(t.Host.Prefs, Prefix, SensitivityKey);
        Assert.Equal("K", t.Host.Prefs.GetString(Prefix + "Strike"));
        // Ahead was never rebound, which shows that unchanged bindings are written too.
        Assert.Equal("W", t.Host.Prefs.GetString(Prefix + "Ahead"));
        Assert.Equal(2f, t.Host.Prefs.GetFloat(SensitivityKey));

        var other = new ActionMap(new InputState());
        // The table has to be defined before loading, as it supplies the names that complete the
        // preference keys and the defaults to fall back on.
        other.Define(Table);
        other.Load(t.Host.Prefs, Prefix, SensitivityKey);
        Assert.Equal(Key.K, other.KeyFor(Strike));
        Assert.Equal(Key.J, other.KeyFor(Shove));
        Assert.Equal(2f, other.MouseSensitivity);

        // A second store with an unknown key name, a "None" and a number that isn't one; Strike
        // and Shove are left out altogether.
        var prefs = new PreferencesStore();
        prefs.SetString(Prefix + "Hop", "NotAKey");
        prefs.SetString(Prefix + "Ahead", "None");
        prefs.SetFloat(SensitivityKey, float.NaN);
        other.Load(prefs, Prefix, SensitivityKey);
        Assert.Equal(Key.Space, other.KeyFor(Hop));
        Assert.Equal(Key.W, other.KeyFor(Ahead));
        // The previous load had put Strike on K. With no saved entry it returns to its default
        // rather than keeping that key, and the sensitivity likewise goes to 1 and not to the
        // earlier 2.
        Assert.Equal(Key.J, other.KeyFor(Strike));
        Assert.Equal(1f, other.MouseSensitivity);
    }

    [Fact]
    public void Movement_joins_the_steering_keys_and_the_on_screen_joystick_and_never_exceeds_one()
    {
        using TestHost t = Defined();
        t.Host.Input.ReportKey(Key.W, true);
        t.Host.Input.ReportKey(Key.D, true);
        // Strike has no steering direction, so holding its key must not change the movement.
        t.Host.Input.ReportKey(Key.J, true);
        t.Frames(1);
        // W and D add up to (1, 1), about 1.41 long, which is shortened to length 1 so that
        // diagonals are no faster.
        Assert.Equal(Vector2.Normalize(new Vector2(1f, 1f)), t.Host.Actions.Move);
        t.Host.Input.ReportKey(Key.A, true);
        t.Frames(1);
        // A and D cancel out, leaving only W.
        Assert.Equal(new Vector2(0f, 1f), t.Host.Actions.Move);
        t.Host.Input.ReportKey(Key.W, false);
        t.Host.Input.ReportKey(Key.A, false);
        t.Host.Input.ReportKey(Key.D, false);
        t.Host.Actions.SetVirtualMove(new Vector2(-0.5f, 0f));
        t.Frames(1);
        // Half a push stays half: a vector shorter than 1 is not stretched to full length.
        Assert.Equal(new Vector2(-0.5f, 0f), t.Host.Actions.Move);

        t.Host.Actions.TapVirtual(Shove);
        t.Frames(1);
        Assert.True(t.Host.Actions.WasPressed(Shove));
        // A tap counts as pressed for one frame and needs no release.
        t.Frames(1);
        Assert.False(t.Host.Actions.WasPressed(Shove));
    }
}
