using System.Numerics;
using Engine.Input;
using Engine.Persistence;
using Engine.Tests.Support;

namespace Engine.Tests.Interface;

public sealed class ActionMapTests
{
    [Theory]
    [InlineData(GameAction.MoveForward, Key.W)]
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
        using var t = TestHost.WithScene(_ => { });
        Assert.Equal(key, t.Host.Actions.KeyFor(action));
        t.Host.Input.ReportKey(key, true);
        t.Frames(1);
        Assert.True(t.Host.Actions.IsDown(action));
        Assert.True(t.Host.Actions.WasPressed(action));
    }

    [Fact]
    public void Bindings_round_trip_through_the_preferences_and_bad_saved_names_keep_the_defaults()
    {
        using var t = TestHost.WithScene(_ => { });
        ActionMap map = t.Host.Actions;
        map.Bind(GameAction.Punch, Key.K);
        Assert.Equal(Key.J, map.KeyFor(GameAction.Kick));
        map.Save(t.Host.Prefs);
        Assert.Equal("K", t.Host.Prefs.GetString("Settings.Key.Punch"));

        var other = new ActionMap(new InputState());
        other.Load(t.Host.Prefs);
        Assert.Equal(Key.K, other.KeyFor(GameAction.Punch));
        Assert.Equal(Key.J, other.KeyFor(GameAction.Kick));

        var prefs = new PreferencesStore();
        prefs.SetString("Settings.Key.Jump", "NotAKey");
        prefs.SetString("Settings.Key.Fly", "None");
        prefs.SetFloat("Settings.MouseSensitivity", float.NaN);
        other.Load(prefs);
        Assert.Equal(Key.Space, other.KeyFor(GameAction.Jump));
        Assert.Equal(Key.F, other.KeyFor(GameAction.Fly));
        Assert.Equal(1f, other.MouseSensitivity);
    }

    [Fact]
    public void Movement_joins_keys_and_the_on_screen_joystick_and_never_exceeds_one()
    {
        using var t = TestHost.WithScene(_ => { });
        t.Host.Input.ReportKey(Key.W, true);
        t.Host.Input.ReportKey(Key.D, true);
        t.Frames(1);
        Assert.Equal(1f, t.Host.Actions.Move.Length(), 4);
        t.Host.Input.ReportKey(Key.W, false);
        t.Host.Input.ReportKey(Key.D, false);
        t.Host.Actions.SetVirtualMove(new Vector2(-0.5f, 0f));
        t.Frames(1);
        Assert.Equal(new Vector2(-0.5f, 0f), t.Host.Actions.Move);

        t.Host.Actions.TapVirtual(GameAction.Kick);
        t.Frames(1);
        Assert.True(t.Host.Actions.WasPressed(GameAction.Kick));
        t.Frames(1);
        Assert.False(t.Host.Actions.WasPressed(GameAction.Kick));
    }
}
