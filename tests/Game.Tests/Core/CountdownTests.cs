/*
 * Checks the level countdown: its starting value, its display, and when it runs, stops and fails
 * the level. Clock builds a small level that shows the clock, and tests either let time pass or
 * set the time left directly. Running out sets the static isTimeOver flag and opens the failure
 * panel.
 */
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class CountdownTests
{
    private static PlayFixture Clock(int level, bool pressPlay = true) =>
        PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("Clock") { Clock = new LevelClock(Shown: true) }), level, pressPlay);

    private static TimeController_QM52 Countdown(PlayFixture f) => f.Shell.Hud.Clock;

    [Theory]
    [InlineData(0, "05:00")]
    [InlineData(2, "06:40")]
    [InlineData(4, "08:20")]
    [InlineData(10, "03:30")]
    [InlineData(12, "00:25")]
    public void A_level_starts_with_its_allowance_on_the_clock(int level, string face)
    {
        using PlayFixture f = Clock(level);
        f.Game.Frames(1);
        Assert.Equal(face, f.Shell.Hud.ClockText.Text);
    }

    [Theory]
    [InlineData(69.5f, "01:09")]
    [InlineData(5.9f, "00:05")]
    [InlineData(600f, "010:00")]
    [InlineData(0.5f, "00:00")]
    public void The_clock_shows_whole_minutes_and_seconds_of_the_time_left(float left, string face)
    {
        using PlayFixture f = Clock(0);
        // Fractions are dropped, not rounded: 69.5 shows 01:09 and 0.5 shows 00:00. A zero also
        // stands before two-digit minutes, so 600 shows 010:00.
        Countdown(f).timeToCompleteLevel = left;
        f.Game.Frames(1);
        Assert.Equal(face, f.Shell.Hud.ClockText.Text);
    }

    [Fact]
    public void The_time_out_fails_the_level_once_in_the_first_frame_below_zero_and_the_clock_stops_at_zero()
    {
        using PlayFixture f = Clock(0);
        // 0.02 s outlasts one frame but not two, which separates the last frame in play from the
        // one that fails the level.
        Countdown(f).timeToCompleteLevel = 0.02f;
        f.Game.Frames(1);
        Assert.False(TimeController_QM52.isTimeOver);
        Assert.Equal("", f.Shell.Hud.TimeUpText.Text);
        f.Game.Frames(1);
        Assert.True(TimeController_QM52.isTimeOver);
        Assert.Equal("Time's Up", f.Shell.Hud.TimeUpText.Text);
        Assert.True(f.Game.IsActive("FailedPanel"));

        // Time is made to run again, so a clock that went on counting would log a second failure
        // or leave 00:00.
        f.Game.Host.Time.TimeScale = 1f;
        f.Game.Seconds(1);
        Assert.Single(f.Game.Log, l => l == "SBB DF");
        Assert.Equal("00:00", f.Shell.Hud.ClockText.Text);
    }

    [Fact]
    public void The_clock_stands_still_behind_the_start_gate_and_a_pause()
    {
        using PlayFixture f = Clock(4, pressPlay: false);
        f.Game.Seconds(3);
        Assert.Equal("08:20", f.Shell.Hud.ClockText.Text);
        f.Game.Tap(nameof(Game_Play_QM52.StartGame));
        // 08:20 is 500 seconds; 10.5 less leaves 489.5, shown as 08:09.
        f.Game.Seconds(10.5);
        Assert.Equal("08:09", f.Shell.Hud.ClockText.Text);
        Assert.True(TimeController_QM52.isAttackMode);
        f.Game.Tap(nameof(Game_Play_QM52.OnTapPause));
        f.Game.Seconds(5);
        Assert.Equal("08:09", f.Shell.Hud.ClockText.Text);
    }

    [Fact]
    public void A_level_table_may_give_its_own_allowance_and_the_restart_at_ten_seconds_counts_down_to_a_second_failure()
    {
        using var f = PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("Short") { Clock = new LevelClock(true, Seconds: 2) }), level: 1);
        // The table's 2 seconds replace the allowance for level 1, so 2.1 is enough to fail.
        f.Game.Seconds(2.1);
        Assert.True(f.Game.IsActive("FailedPanel"));

        f.Game.Host.Time.TimeScale = 1f;
        // The restart clears isTimeOver and grants ten seconds: after 9.9 the level still runs,
        // after 10.1 it has failed again.
        Countdown(f).starton_failtime();
        Assert.False(TimeController_QM52.isTimeOver);
        f.Game.Seconds(9.9);
        Assert.False(TimeController_QM52.isTimeOver);
        f.Game.Seconds(0.2);
        Assert.True(TimeController_QM52.isTimeOver);
    }

    [Fact]
    public void The_clock_does_not_run_where_the_level_does_not_show_it()
    {
        // With an allowance of 1 second, two seconds of play would fail the level if the hidden
        // clock were running.
        using var f = PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("NoClock") { Clock = new LevelClock(false, Seconds: 1) }));
        f.Game.Seconds(2);
        Assert.False(f.Shell.Hud.ClockObject.ActiveSelf);
        Assert.False(f.Game.IsActive("FailedPanel"));
    }
}
