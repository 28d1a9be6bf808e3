/*
 * Plays prison levels 0 to 11 to show that they can be won in time but are not won by doing
 * nothing. Play advances the game until a result dialog opens or time runs out, and both tests
 * read its outcome: true for a win, false for a loss, null for neither. Describe adds the state of
 * the level to the failure messages.
 */
using Engine.Scenes;
using Game.Bot;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Campaign;

public class CampaignBotTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, 12));

    /// <summary>Plays until a result dialog opens or the level's allowance (plus the dialogs' delays) has run out.</summary>
    private static (bool? Won, double Seconds, string State) Play(GameTestHost t, int level, AutoPilot? bot)
    {
        // The limit comes from the game's own table of allowances, so a change to that table
        // changes the test's patience too.
        int allowance = new TimeController_QM52().timeToCompleteLevels[level];
        Dialogs_Panels_QM52 dialogs = Dialogs_Panels_QM52.instance;
        // With no bot to press play, the start gate has to be tapped here or the level would never
        // begin.
        if (bot is null)
        {
            t.Tap("StartGame");
        }
        double played = 0;
        while (played < allowance + 10)
        {
            t.Frames(30);
            // Time is counted in batches of 30 frames, so the reported seconds can run up to one
            // batch past the moment the dialog opened.
            played += 30 * GameTestHost.Frame;
            if (dialogs.successPanel.ActiveInHierarchy || dialogs.failedPanel.ActiveInHierarchy)
            {
                return (dialogs.successPanel.ActiveInHierarchy, played, Describe(t));
            }
        }
        return (null, played, Describe(t));
    }

    private static string Describe(GameTestHost t)
    {
        LevelHandler_QM52 tracker = LevelHandler_QM52.instance!;
        SceneObject hero = t.Scene.FindWithTag(Tags.Player)!;
        return $"objective {tracker.Progress} of {tracker.AllObjectives[tracker.currentLevel].All.Length}, hero at {hero.Transform.Position} with {hero.GetComponent<Game.Player.HealthBar_QM52>()?.hp} health; log: {string.Join(" | ", t.Log.TakeLast(12))}";
    }

    /// <summary>The enemies' draws (spawns, blows, reactions) are not seeded, so a level is not the same fight
    /// twice; a level counts as winnable when the bot wins one of three tries.</summary>
    private const int Tries = 3;

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_each_prison_level_within_its_time(int level)
    {
        var failures = new List<string>();
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            // Each try gets a fresh host and bot, disposed at the end of the loop body before the
            // next try starts.
            using var t = new GameTestHost().PlayLevel(level);
            using AutoPilot bot = AutoPilot.Attach(t.Host);
            int cashBefore = t.Host.Prefs.GetInt(PrefKeys.Total_Currency);

            (bool? won, double seconds, string state) = Play(t, level, bot);

            if (won != true)
            {
                failures.Add($"try {attempt}: the bot {(won is null ? "ran out of time" : "lost")} after {seconds:0} s; {state}");
                continue;
            }
            // A win of level 0 must leave 2 in Tank1, a win of level 11 must leave 13.
            Assert.True(level + 2 == t.Host.Prefs.GetInt(PrefKeys.Tank1), $"level {level}: Tank1 is {t.Host.Prefs.GetInt(PrefKeys.Tank1)} after {seconds:0} s; {state}");
            Assert.True(t.Host.Prefs.GetInt(PrefKeys.Total_Currency) > cashBefore, $"level {level}: no cash for the win");
            return;
        }
        Assert.Fail($"level {level}: the bot won none of {Tries} tries\n{string.Join('\n', failures)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hero_who_stands_still_loses_each_prison_level(int level)
    {
        using var t = new GameTestHost().PlayLevel(level);

        (bool? won, double seconds, string state) = Play(t, level, bot: null);

        // A null outcome fails here as well: the level has to be lost, not merely left unfinished.
        Assert.True(won == false, $"level {level}: standing still {(won is null ? "neither won nor lost" : "won")} after {seconds:0} s; {state}");
        bool timedOut = TimeController_QM52.isTimeOver;
        Assert.True(timedOut || t.Scene.FindWithTag(Tags.Player)!.GetComponent<Game.Player.HealthBar_QM52>()!.IsDead,
            $"level {level}: lost neither by the clock nor by the hero's death; {state}");
    }
}
