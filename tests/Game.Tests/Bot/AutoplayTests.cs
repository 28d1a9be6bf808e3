/*
 * Runs whole levels with the autopilot attached and checks both its result and the input it leaves
 * behind. The bot's Result stays null while the level is undecided, then turns true for a win or
 * false for a loss. One test waits for a win, the other forces a failure and looks for keys still
 * held.
 */
using Game.Bot;
using Game.Core;
using Game.Input;
using Game.Tests.Support;

namespace Game.Tests.Bot;

public class AutoplayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_bot_presses_play_and_wins_a_campaign_level_through_the_keys(int level)
    {
        using var t = new GameTestHost();
        using AutoPilot bot = AutoPilot.Attach(t.Host);
        t.PlayLevel(level);
        // Gives the bot 7200 frames; if Result is still null after them, the assertion below fails
        // just as it does for a loss.
        for (int frame = 0; frame < 60 * 120 && bot.Result is null; frame++)
        {
            t.Frames(1);
        }
        string guards = string.Join("; ", t.Scene.FindAllWithTag(Tags.Enemy).Select(g => $"{g.Name} {g.Transform.Position} {g.ActiveInHierarchy} hp {g.GetComponent<Game.Player.HealthBar_QM52>()?.hp}"));
        Assert.True(bot.Result, $"{guards} level {level}: objective {LevelHandler_QM52.instance.Progress}, hero at {t.Scene.FindWithTag(Tags.Player)!.Transform.Position}");
        Assert.Contains("HBB PlayBtn", t.Log);
        Assert.Equal(level + 1, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void The_bot_only_reports_keys_and_the_pointer_and_lets_go_of_them_when_the_level_ends()
    {
        using var t = new GameTestHost();
        using AutoPilot bot = AutoPilot.Attach(t.Host);
        t.PlayLevel(0);
        t.Seconds(0.2);
        Assert.Equal(1f, t.Host.Time.TimeScale); // past the gate by a click
        t.Seconds(1);
        Assert.True(t.Host.Input.IsDown(t.Host.Actions.KeyFor(GameAction.MoveBack))
            || t.Host.Input.IsDown(t.Host.Actions.KeyFor(GameAction.MoveForward)));
        // Failing the level directly ends it while the bot is in the middle of its walk.
        Game_Play_QM52.instance.OnFail();
        t.Frames(2);
        Assert.False(bot.Result);
        Assert.DoesNotContain(Enum.GetValues<Engine.Input.Key>(), k => k != Engine.Input.Key.None && t.Host.Input.IsDown(k));
    }
}
