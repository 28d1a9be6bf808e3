/*
 * Lets the autoplay bot play the proving ground from TestGrounds and checks the three ways it can
 * end. PlayFixture starts the level without pressing play, the bot is attached to its host, and
 * the test then only advances frames and watches. The bot's Result is null while the level is
 * undecided, true after a win and false after a loss, so it both ends the loops and gives the
 * verdict.
 */
using Engine.Scenes;
using Game.Bot;
using Game.Core;
using Game.Missions;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Levels;

/// <summary>The test level played only through the keys, by the autoplay bot: won, lost on time, lost under fire.</summary>
public class TestGroundsTests
{
    [Fact]
    public void The_hero_beats_the_guard_rides_the_lift_reaches_the_checkpoint_and_wins()
    {
        using var f = PlayFixture.Start(TestGrounds.Layout(), pressPlay: false, templates: TestGrounds.Templates());
        using AutoPilot bot = AutoPilot.Attach(f.Game.Host);
        SceneObject guard = f.Built.Placed["Target"];
        SceneObject beacon = f.Built.Placed["Beacon"];
        SceneObject hero = f.Shell.Hero;
        Elevator lift = f.Built.Placed["Lift"].GetComponentInChildren<Elevator>()!;
        float? fadeWhenShown = null;
        bool rode = false, carried = false;
        int frames = 0;
        // The budget is 5400 frames, or 90 seconds, so a bot that gets stuck ends the loop with
        // Result still null instead of hanging the test.
        while (bot.Result is null && frames++ < 60 * 90)
        {
            f.Game.Frames(1);
            // The overlay's alpha is taken only on the first frame the beacon is seen active,
            // because the fade may have moved on by the next one.
            if (fadeWhenShown is null && beacon.ActiveSelf)
            {
                fadeWhenShown = f.Tracker.toFade.Color.A;
            }
            // Both flags latch, since the hero is let go on arrival and the final state no longer
            // shows the ride. The first needs a moving lift with the hero as its child in the same
            // frame, the second a height above 3.5.
            rode |= lift.move && hero.Parent == lift.Owner;
            carried |= hero.Transform.Position.Y > 3.5f;
        }

        // Result is nullable and a null fails this check too, so running out of frames counts as a
        // failure just like a loss.
        Assert.True(bot.Result, $"no win after {frames} frames: hero at {hero.Transform.Position}, objective {f.Tracker.Progress}");
        Assert.True(guard.GetComponent<HealthBar_QM52>()!.IsDead);
        Assert.Equal(1, f.Tracker.killedEnemies);
        // If the beacon never showed, the value is still null, the comparison is false and the
        // test fails.
        Assert.True(fadeWhenShown >= 1f, $"the checkpoint showed at overlay alpha {fadeWhenShown}");
        Assert.True(rode && carried);
        Assert.Null(hero.Parent); // let go on arrival
        Assert.False(beacon.ActiveSelf); // spent
        Assert.True(f.Game.IsActive("SuccessPanel"));
        Assert.Contains(AutoPilot.WonLine, f.Game.Log);
    }

    [Fact]
    public void The_same_level_is_lost_when_the_clock_runs_out()
    {
        using var f = PlayFixture.Start(TestGrounds.Layout(seconds: 4), pressPlay: false, templates: TestGrounds.Templates());
        using AutoPilot bot = AutoPilot.Attach(f.Game.Host);
        // The clock is set to 4 seconds: at 3.5 the level must still be open, and 1.5 seconds
        // later, at 5 in all, it must be lost.
        f.Game.Seconds(3.5);
        Assert.Null(bot.Result);
        f.Game.Seconds(1.5);
        Assert.False(bot.Result);
        Assert.Equal(TimeController_QM52.TimesUp, f.Shell.Hud.TimeUpText.Text);
        Assert.True(f.Game.IsActive("FailedPanel"));
    }

    [Fact]
    public void The_same_level_is_lost_when_the_heros_health_runs_out_under_the_gun()
    {
        using var f = PlayFixture.Start(TestGrounds.Layout(turret: true), pressPlay: false, templates: TestGrounds.Templates());
        using AutoPilot bot = AutoPilot.Attach(f.Game.Host);
        HealthBar_QM52 health = f.Shell.Hero.GetComponent<HealthBar_QM52>()!;
        int frames = 0;
        // The limit of 30 seconds lies far below the layout's default of 240, so a loss inside
        // this loop cannot come from the clock.
        while (bot.Result is null && frames++ < 60 * 30)
        {
            f.Game.Frames(1);
        }
        Assert.False(bot.Result);
        Assert.True(health.IsDead);
        Assert.True(health.hp <= 0);
        Assert.Equal(0f, f.Shell.Hud.LifeBar.FillAmount);
        Assert.Equal("", f.Shell.Hud.TimeUpText.Text);
        Assert.Contains(AutoPilot.LostLine, f.Game.Log);
    }
}
