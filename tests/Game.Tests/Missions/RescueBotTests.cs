/*
 * Plays whole rescue levels in the real mission scene and checks how they end. Start creates the
 * host, selects the level and loads the scene; then either the autoplay bot plays until a result
 * panel opens, or nobody moves and the countdown runs out. RunUntil steps the frames for the bot
 * and calls NoteArrow and NoteFire after each one, because the arrow's goal and the flames' rate
 * can be read only as they are at that moment.
 */
using Game.Bot;
using Game.Core;
using Game.Missions;
using Game.Tests.Support;

namespace Game.Tests.Missions;

/// <summary>The rescue levels played to the end through the keys, by the autoplay bot and by a player who stands still.</summary>
public class RescueBotTests
{
    private const double Frame = GameTestHost.Frame;

    /// <summary>
    /// The second number is how many "player" lines the zones must write to the log on that level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void The_bot_reaches_the_zones_in_order_and_the_rescue_succeeds(int level, int zones)
    {
        using var t = Start(level);
        RescueController rescue = t.Scene.FindComponent<RescueController>()!;
        var reached = new List<string>();
        // Declared after the host, so it is disposed before the host it is attached to.
        using var bot = AutoPilot.Attach(t.Host);

        var fireRates = new List<float>();
        // True means that either panel opened, so a failed mission also gives true here; the check
        // of successPanel below tells the two apart.
        bool won = RunUntil(t, () => Dialogs_Panels_QM52.instance.successPanel.ActiveSelf || Dialogs_Panels_QM52.instance.failedPanel.ActiveSelf,
            seconds: 240, everyFrame: () =>
            {
                NoteArrow(rescue, reached);
                NoteFire(rescue, fireRates);
            });

        Assert.True(won, $"level {level} did not end; zones reached: {rescue.destinpickercount}");
        Assert.True(Dialogs_Panels_QM52.instance.successPanel.ActiveSelf, $"level {level} failed after {rescue.destinpickercount} zones");
        // The bot sees the dialog at the start of the next frame.
        t.Frames(1);
        Assert.True(bot.Result);
        Assert.Equal(zones, t.Log.Count(l => l == "player"));
        if (level == 1)
        {
            Assert.Equal(3, rescue.totalfirecount);
            Assert.False(rescue.Firerescue[4].ActiveSelf);
            // Five goals for four zones: "Firerescue 7" is a goal of the arrow but adds no
            // "player" line to the log.
            Assert.Equal(["Firerescue 5", "Firerescue 7", "Firerescue 10", "Firerescue 5", "Firerescue 10"], reached);
            // The flames die down a quarter with each of the three sprays before they go out.
            Assert.Equal([1f, 0.75f, 0.5f, 0.25f], fireRates.Select(r => r / fireRates[0]));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Standing_still_fails_when_the_countdown_runs_out(int level)
    {
        using var t = Start(level);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        RescueController rescue = t.Scene.FindComponent<RescueController>()!;

        // The countdown starts at 80, so after 79 seconds it still runs but shows 0s, and another
        // 1.2 seconds carry it past the end.
        t.Seconds(79);
        Assert.False(Dialogs_Panels_QM52.instance.failedPanel.ActiveSelf);
        Assert.True(rescue.timecheck);
        Assert.Equal("0s", rescue.timecountdown.Text);
        t.Seconds(1.2);

        Assert.True(Dialogs_Panels_QM52.instance.failedPanel.ActiveSelf);
        Assert.False(Dialogs_Panels_QM52.instance.successPanel.ActiveSelf);
    }

    /// <summary>
    /// The level index is set before the scene starts, so that the scene comes up for that level.
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static GameTestHost Start(int level)
    {
        var t = new GameTestHost();
        GlobalScripts.CurrLevelIndex = level;
        t.Host.Start(SceneNames.RescueMission);
        t.Frames(2);
        return t;
    }

    /// <summary>Records each new goal the arrow points at, in order.</summary>
    private static void NoteArrow(RescueController rescue, List<string> reached)
    {
        string? goal = rescue.Arrow.GetComponent<TargetPod>()!.arrowTarget?.Name;
        // Only a repeat of the latest entry is dropped, so a goal that comes back later is listed
        // again, as "Firerescue 5" is on level 1.
        if (goal is not null && (reached.Count == 0 || reached[^1] != goal))
        {
            reached.Add(goal);
        }
    }

    /// <summary>Records each new rate of the burning building's flames while they burn.</summary>
    private static void NoteFire(RescueController rescue, List<float> rates)
    {
        if (Game.Core.GlobalScripts.CurrLevelIndex != 1 || !rescue.Firerescue[4].ActiveInHierarchy)
        {
            return;
        }
        float rate = rescue.Firerescue[4].GetComponent<Engine.Presentation.ParticleEffect>()!.Rate;
        if (rates.Count == 0 || rates[^1] != rate)
        {
            rates.Add(rate);
        }
    }

    /// <summary>
    /// Checks before each frame and once more after the last, so a result on the final frame still
    /// counts. Returns false when the time is used up; 240 seconds at 60 frames a second are 14400
    /// frames.
    /// </summary>
    private static bool RunUntil(GameTestHost t, Func<bool> done, double seconds, Action everyFrame)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done())
            {
                return true;
            }
            t.Frames(1);
            everyFrame();
        }
        return done();
    }
}
