/*
 * Drives RescueController directly on the bare scene of RescueFixture, without walking or key
 * presses. Calling updatecontroles stands for reaching a zone and startsprayanim for pressing the
 * spray button, while GameSeconds lets the timed scenes in between play out. The tests then read
 * which cast objects are on, where the arrow points, the player's animation switches, the time
 * scale and the result panels. Two statics steer the controller, CurrLevelIndex and
 * Firechecker.Firecheck, so tests set them where the outcome depends on them.
 */
using System.Numerics;
using Game.Missions;

namespace Game.Tests.Missions;

public class RescueControllerTests
{
    /// <summary>
    /// Level 0 succeeds on one call and leaves the count as it was, whether that is 0 or 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Level_0_succeeds_at_the_first_zone_whatever_the_count(int count)
    {
        using var f = new RescueFixture(0);
        f.Rescue.destinpickercount = count;

        f.Rescue.updatecontroles();

        Assert.True(f.Succeeded);
        Assert.Equal(count, f.Rescue.destinpickercount);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_first_zone_starts_the_pick_up_and_the_second_succeeds(int level)
    {
        using var f = new RescueFixture(level);
        // Lets the opening scene of the level finish, so that InCutScene below can only come from
        // the pick-up.
        f.GameSeconds(12);
        Assert.False(f.Rescue.InCutScene);

        f.Rescue.updatecontroles();
        Assert.True(f.Rescue.InCutScene);
        Assert.False(f.Succeeded);
        // Ten seconds of game time cover the whole pick-up; afterwards the controls are back, the
        // cinematic camera is off and the player carries the person.
        f.GameSeconds(10);
        Assert.False(f.Rescue.InCutScene);
        Assert.True(f.Rescue.UIcanvas.ActiveSelf);
        Assert.False(f.Rescue.SmoothCamera.ActiveSelf);
        Assert.False(f.Controller.offjoystickinput);
        Assert.True(f.PlayerAnim.GetBool("carrystate"));

        f.Rescue.updatecontroles();
        Assert.True(f.Succeeded);
        // The success dialog moved the index on to the next level; further zones of this one only count.
        Game.Core.GlobalScripts.CurrLevelIndex = level;
        f.Rescue.updatecontroles();
        f.Rescue.updatecontroles();
        // Four calls in all: pick-up, success, and two that do nothing but raise the count.
        Assert.Equal(4, f.Rescue.destinpickercount);
    }

    /// <summary>
    /// On these levels a zone neither raises the count nor ends the mission.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void Levels_without_zone_handling_ignore_zones(int level)
    {
        using var f = new RescueFixture(level);
        f.Rescue.updatecontroles();
        f.Rescue.updatecontroles();
        Assert.Equal(0, f.Rescue.destinpickercount);
        Assert.False(f.Succeeded);
    }

    [Fact]
    public void The_burning_building_runs_pick_up_drop_off_second_pick_up_and_success()
    {
        using var f = new RescueFixture(1);
        Engine.Scenes.SceneObject[] cast = f.Rescue.Firerescue;
        // By now the opening is over and the arrow shows the first goal.
        f.GameSeconds(7);
        Assert.Equal(cast[5], f.Arrow.arrowTarget);

        // First zone: the pick-up ends with the player standing exactly at cast 7 and with the
        // fire message, cast 19, showing.
        f.Rescue.updatecontroles();
        f.GameSeconds(5.2);
        Assert.True(cast[11].ActiveSelf);
        Assert.True(cast[19].ActiveSelf);
        Assert.Equal(f.Rescue.Firerescue[7].Transform.Position, f.Player.Transform.Position);
        // The pick-ups of the burning building leave the slow motion on.
        Assert.Equal(0.7f, f.TimeScale);

        // Set by hand in place of standing in the fire zone; without it startsprayanim does
        // nothing.
        Firechecker.Firecheck = true;
        for (int spray = 0; spray < 3; spray++)
        {
            f.Rescue.startsprayanim();
            // A spray lasts about 5 seconds and presses during it are ignored, so 5.1 makes sure
            // the next one counts.
            f.GameSeconds(5.1);
        }
        // The fire message shows for 5 seconds.
        Assert.False(cast[19].ActiveSelf);
        // The fourth press, after three full sprays, puts the fire out: cast 4 goes off, the
        // player carries someone and the arrow moves on to cast 10.
        f.Rescue.startsprayanim();
        Assert.False(cast[4].ActiveSelf);
        Assert.True(cast[15].ActiveSelf);
        Assert.Equal(cast[10], f.Arrow.arrowTarget);
        Assert.True(f.PlayerAnim.GetBool("carrystate"));
        Assert.True(cast[2].GetComponent<Engine.Animation.AnimationController>()!.GetBool("staticidle"));

        // Second zone, the drop-off: the carrying ends, the person message shows for about 5
        // seconds and the arrow returns to cast 5 for the next person.
        f.Rescue.updatecontroles();
        Assert.False(cast[15].ActiveSelf);
        Assert.False(f.PlayerAnim.GetBool("carrystate"));
        Assert.True(f.Rescue.personmsg.ActiveSelf);
        Assert.Equal(cast[5], f.Arrow.arrowTarget);
        f.GameSeconds(5.1);
        Assert.False(f.Rescue.personmsg.ActiveSelf);

        // Third zone, the second pick-up: cast 15 is on again, cast 2 is gone and the arrow leads
        // back to cast 10.
        f.Rescue.updatecontroles();
        f.GameSeconds(5.2);
        Assert.True(cast[15].ActiveSelf);
        Assert.False(cast[2].ActiveSelf);
        Assert.Equal(cast[10], f.Arrow.arrowTarget);
        Assert.False(f.Succeeded);

        // Fourth zone: success. The index is then put back to 1, because the success dialog
        // changes it, and a fifth call must only raise the count.
        f.Rescue.updatecontroles();
        Assert.True(f.Succeeded);
        Game.Core.GlobalScripts.CurrLevelIndex = 1;
        f.Rescue.updatecontroles();
        Assert.Equal(5, f.Rescue.destinpickercount);
    }

    [Fact]
    public void A_spray_outside_the_fire_zone_or_during_a_spray_is_ignored()
    {
        using var f = new RescueFixture(1);
        Engine.Scenes.SceneObject[] cast = f.Rescue.Firerescue;

        // The flag is static and may hold a value from an earlier test, so it is set even for the
        // false case.
        Firechecker.Firecheck = false;
        f.Rescue.startsprayanim();
        Assert.Equal(0, f.Rescue.totalfirecount);
        Assert.False(cast[13].ActiveSelf);

        Firechecker.Firecheck = true;
        f.Rescue.startsprayanim();
        // Comes during the first spray and is ignored, as is the press at 4.9 seconds, so the
        // count stays 1.
        f.Rescue.startsprayanim();
        f.GameSeconds(4.9);
        f.Rescue.startsprayanim();
        Assert.Equal(1, f.Rescue.totalfirecount);
        Assert.True(cast[13].ActiveSelf);
        Assert.True(cast[12].ActiveSelf);

        // 5.1 seconds have now passed since the first press: the spray is over and the next press
        // counts as the second.
        f.GameSeconds(0.2);
        Assert.False(cast[13].ActiveSelf);
        Assert.True(f.Rescue.isfire);
        f.Rescue.startsprayanim();
        Assert.Equal(2, f.Rescue.totalfirecount);
    }

    [Fact]
    public void Pressing_again_after_the_fire_is_out_repeats_the_fire_out_and_the_count_stays_at_3()
    {
        using var f = new RescueFixture(1);
        Engine.Scenes.SceneObject[] cast = f.Rescue.Firerescue;
        Firechecker.Firecheck = true;
        for (int spray = 0; spray < 3; spray++)
        {
            f.Rescue.startsprayanim();
            f.GameSeconds(5.1);
        }
        f.Rescue.startsprayanim();
        // Switched off by hand so that the next press can be seen to switch it on again.
        cast[15].SetActive(false);

        f.Rescue.startsprayanim();

        Assert.Equal(3, f.Rescue.totalfirecount);
        Assert.True(cast[15].ActiveSelf);
        // Cast 13 is on during a spray; that it stays off shows the press started no new one.
        Assert.False(cast[13].ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_countdown_shows_0s_under_a_second_and_fails_on_the_frame_it_runs_out(int level)
    {
        using var f = new RescueFixture(level);
        f.Rescue.intial_timesetting();
        Assert.True(f.Rescue.timecheck);
        Assert.Equal(80f, f.Rescue.time);

        // One frame takes 1/60 off 1.02 and leaves about 1.003, shown as 1s; the next leaves about
        // 0.987, shown as 0s. The text drops the fraction instead of rounding.
        f.Rescue.time = 1.02f;
        f.Game.Frames(1);
        Assert.Equal("1s", f.Rescue.timecountdown.Text);
        f.Game.Frames(1);
        Assert.Equal("0s", f.Rescue.timecountdown.Text);
        Assert.False(f.Failed);
        // Stops when no more than one frame of time is left, with 1e-4 for float error, so that
        // the next frame is the one on which the countdown runs out.
        while (f.Rescue.time > 1f / 60f + 1e-4f)
        {
            f.Game.Frames(1);
            Assert.Equal("0s", f.Rescue.timecountdown.Text);
            Assert.False(f.Failed);
        }
        f.Game.Frames(1);
        Assert.True(f.Failed);
        Assert.False(f.Rescue.timecheck);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Levels_without_a_countdown_do_not_start_one(int level)
    {
        using var f = new RescueFixture(level);
        f.Rescue.intial_timesetting();
        Assert.False(f.Rescue.timecheck);
        // Starts a countdown of 10 even on levels where intial_timesetting starts none.
        f.Rescue.starton_failtime();
        Assert.Equal(10f, f.Rescue.time);
        Assert.True(f.Rescue.timecheck);
    }

    [Fact]
    public void A_zone_stops_the_countdown_for_good()
    {
        using var f = new RescueFixture(2);
        f.Rescue.intial_timesetting();
        f.GameSeconds(3);

        f.Rescue.updatecontroles();
        Assert.Equal("", f.Rescue.timecountdown.Text);
        // Longer than the full 80 seconds, so a countdown that was merely paused or hidden would
        // have failed the mission by now.
        f.GameSeconds(120);

        Assert.False(f.Rescue.timecheck);
        Assert.False(f.Failed);
        Assert.Equal("", f.Rescue.timecountdown.Text);
    }

    [Fact]
    public void Waits_count_game_time_so_the_slow_motion_stretches_them()
    {
        using var f = new RescueFixture(2);
        f.Rescue.updatecontroles();
        // 0.1 s, then 3.1 s of the boy running out before the slow motion begins.
        f.Game.Seconds(3.25);
        Assert.Equal(0.2f, f.TimeScale);
        // 1.3 s of game time at 0.2 is 6.5 s of real time.
        f.Game.Seconds(6.4);
        Assert.Equal(0.2f, f.TimeScale);
        f.Game.Seconds(0.2);
        Assert.Equal(0.7f, f.TimeScale);
        Assert.True(f.PlayerAnim.GetBool("carrystate"));
    }

    [Fact]
    public void A_pick_up_takes_the_controls_away_and_gives_them_back_with_the_stick_centred()
    {
        using var f = new RescueFixture(3);
        f.GameSeconds(7);
        // The stick is held over when the pick-up begins; Move must read zero at once, or the
        // player would walk on when the controls return.
        f.Game.Host.Actions.SetVirtualMove(new Vector2(0.5f, 1f));

        f.Rescue.updatecontroles();
        Assert.False(f.Rescue.UIcanvas.ActiveSelf);
        Assert.Equal(Vector2.Zero, f.Game.Host.Actions.Move);
        f.GameSeconds(1);
        Assert.True(f.Controller.offjoystickinput);
        Assert.False(f.Player.ActiveSelf);
        Assert.True(f.Rescue.SmoothCamera.ActiveSelf);
        Assert.Equal(f.Rescue.Hangwithwall[1].Transform, f.Camera.target);
        Assert.Equal(5f, f.Camera.distance);

        f.GameSeconds(8);
        Assert.True(f.Player.ActiveSelf);
        Assert.True(f.Rescue.UIcanvas.ActiveSelf);
        Assert.False(f.Controller.offjoystickinput);
        Assert.Equal(f.Rescue.Hangwithwall[7], f.Arrow.arrowTarget);
        // Here the time scale returns to 1, unlike after the pick-ups of the burning building.
        Assert.Equal(1f, f.TimeScale);
    }

    [Fact]
    public void The_falling_person_scene_ends_with_the_player_carrying_them_at_the_landing_mark()
    {
        using var f = new RescueFixture(0);
        // The mark gets a place and heading of its own, so that the player's final Yaw of 90 can
        // only come from it.
        f.Rescue.B_FreeFall[22].Transform.Position = new Vector3(3f, 0f, -4f);
        f.Rescue.B_FreeFall[22].Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Assert.False(f.Rescue.UIcanvas.ActiveSelf);
        // The falling scene of level 0 starts by itself, without a call to updatecontroles.
        f.GameSeconds(1);
        Assert.False(f.Player.ActiveSelf);

        f.GameSeconds(30);

        Assert.True(f.Player.ActiveSelf);
        Assert.True(f.Rescue.UIcanvas.ActiveSelf);
        Assert.True(f.Rescue.Level1[6].ActiveSelf);
        Assert.True(f.Rescue.B_FreeFall[21].ActiveSelf);
        Assert.False(f.Rescue.B_FreeFall[6].ActiveSelf);
        Assert.Equal(f.Rescue.B_FreeFall[21], f.Arrow.arrowTarget);
        Assert.Equal(90f, f.Controller.Yaw, 2);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.Rescue.InCutScene);
    }
}
