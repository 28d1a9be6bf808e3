/*
 * Drives the hero with keys and button calls in a real level and checks the resulting movement,
 * attacks, jumping, flight, camera and footsteps. The tests share the Walk helper for ground
 * movement and otherwise advance game time themselves between an input and its assertion. Many
 * bounds are ranges or ratios rather than exact values, so small tuning of speeds passes while a
 * changed behaviour does not.
 */
using System.Numerics;
using Engine.Input;
using Game.Player;

namespace Game.Tests.Player;

public sealed class HeroControllerTests
{
    /// <summary>
    /// Holds W, with LeftShift when run is true, for the given time and returns the straight-line
    /// distance from start to end. Both keys are let go before it returns, but no frame follows, so
    /// the hero may still be moving when the caller goes on.
    /// </summary>
    private static float Walk(HeroFixture h, double seconds, bool run)
    {
        Vector3 start = h.Player.Transform.Position;
        h.Key(Key.W, true);
        h.Key(Key.LeftShift, run);
        h.Game.Seconds(seconds);
        h.Key(Key.W, false);
        h.Key(Key.LeftShift, false);
        return Vector3.Distance(start, h.Player.Transform.Position);
    }

    [Fact]
    public void Holding_forward_walks_the_hero_away_from_the_camera_and_running_is_faster()
    {
        using var h = new HeroFixture(selectedHorse: 1);
        Assert.Equal("Player", h.Player.Tag);
        float z = h.Player.Transform.Position.Z;
        float walked = Walk(h, 1, run: false);
        Assert.True(h.Player.Transform.Position.Z < z - 1f, "forward is away from the camera");
        Assert.Equal("Movement", h.Basic.anim.CurrentState.Name);
        // Dividing by the 0.8 seconds turns the distance into a speed comparable with the
        // one-second walk: 4 units in 0.8 seconds count as 5 per second.
        float ran = Walk(h, 0.8, run: true) / 0.8f;
        Assert.True(ran > walked * 2.5f, $"ran {ran} per second, walked {walked}");
        // Gives the hero time to slow down and the animator time to leave "Movement".
        h.Game.Seconds(1.5);
        Assert.Equal("Idle", h.Basic.anim.CurrentState.Name);
    }

    [Fact]
    public void The_heaviest_giant_runs_slower_than_the_others()
    {
        // Each call builds and disposes its own level, so the two heroes run one after the other
        // from the same start.
        float Ran(int horse)
        {
            using var h = new HeroFixture(horse);
            return Walk(h, 1.2, run: true);
        }
        // The run speeds are 0.5 and 0.7, a ratio of about 0.71, so the 0.85 limit leaves room for
        // the time both spend getting up to speed.
        Assert.True(Ran(0) < Ran(1) * 0.85f);
    }

    [Fact]
    public void Movement_input_is_held_at_zero_while_switched_off_or_while_the_controls_are_hidden()
    {
        using var h = new HeroFixture();
        h.Basic.offjoystickinput = true;
        Assert.Equal(0f, Walk(h, 1, run: true), 3);
        h.Basic.offjoystickinput = false;
        // Hides the controls. The walk takes the first second of the change and the wait two more,
        // so the last walk begins at 3 seconds, after the controls return at 2.5.
        h.Forms.Robot_transform();
        Assert.Equal(0f, Walk(h, 1, run: true), 3);
        h.Game.Seconds(2);
        Assert.True(Walk(h, 1, run: true) > 1f, "the controls are back 2.5 seconds after the change began");
    }

    [Fact]
    public void A_punch_from_idle_switches_the_fist_colliders_on_for_0_7_seconds()
    {
        using var h = new HeroFixture();
        h.Game.Seconds(0.5);
        h.Basic.onpunchbtn();
        // Either of two punches may be chosen, so both values are accepted.
        Assert.Contains(h.Basic.anim.GetInteger("Punch"), new[] { 1, 2 });
        // Collects the positions of the active colliders in p_hitcol. The order of that array
        // therefore matters: rearranging it changes the expected indices.
        int[] on = h.Basic.p_hitcol.Select((c, i) => (c, i)).Where(x => x.c.ActiveSelf).Select(x => x.i).ToArray();
        Assert.Equal([1, 3, 7, 9], on);
        h.Game.Frames(2);
        Assert.StartsWith("Punch ", h.Basic.anim.CurrentState.Name);

        // A kick asked for while the punch is running must be ignored, so Kick stays 0.
        h.Basic.onkickbtn();
        Assert.Equal(0, h.Basic.anim.GetInteger("Kick"));
        // Together with the two frames above this passes the 0.7 seconds after which the punch
        // value and the fists are reset.
        h.Game.Seconds(0.75);
        Assert.Equal(0, h.Basic.anim.GetInteger("Punch"));
        Assert.DoesNotContain(h.Basic.p_hitcol, c => c.ActiveSelf);
        h.Game.Seconds(0.5);
        Assert.Equal("Idle", h.Basic.anim.CurrentState.Name);
    }

    [Fact]
    public void Kick_mode_is_on_exactly_during_the_mid_kick()
    {
        using var h = new HeroFixture();
        h.Game.Seconds(0.5);
        // Sets the animator value directly instead of pressing the button, so the test always gets
        // the mid kick.
        h.Basic.anim.SetInteger("Kick", 2);
        h.Game.Frames(2);
        Assert.Equal("KB_p_MidKickStraight_R", h.Basic.anim.CurrentState.Name);
        Assert.True(BasicBehaviour.kick_mode);
        h.Basic.off_p_col();
        h.Game.Seconds(1);
        Assert.NotEqual("KB_p_MidKickStraight_R", h.Basic.anim.CurrentState.Name);
        Assert.False(BasicBehaviour.kick_mode);
    }

    [Fact]
    public void Space_jumps_and_the_hero_lands_again_while_flight_steers_freely_in_the_air()
    {
        using var h = new HeroFixture();
        h.Key(Key.Space, true);
        h.Game.Frames(10);
        h.Key(Key.Space, false);
        Assert.True(h.Player.Transform.Position.Y > 0.5f);
        Assert.Equal("Jump", h.Basic.anim.CurrentState.Name);
        h.Game.Seconds(1.5);
        // Compared exactly: landing must put the hero on the ground at 0, not merely near it.
        Assert.Equal(0f, h.Player.Transform.Position.Y);

        h.Fly.flybtndown();
        h.Game.Frames(1);
        h.Fly.flybtnup();
        // Lets take-off finish first, so the climb measured from this height comes from holding
        // Space.
        h.Game.Seconds(2.5);
        float height = h.Player.Transform.Position.Y;
        Assert.True(h.Basic.playerCamera!.IsFlightView);
        h.Key(Key.Space, true);
        h.Game.Seconds(1);
        h.Key(Key.Space, false);
        Assert.True(h.Player.Transform.Position.Y > height + 2f, "jump climbs in flight");
        Assert.Equal("Idle 1", h.Basic.anim.CurrentState.Name);
        h.Key(Key.W, true);
        h.Key(Key.LeftShift, true);
        h.Game.Seconds(1.5);
        Assert.Equal("Fly", h.Basic.anim.CurrentState.Name);
        // A backward-wrapped angle: a pitch of -30 degrees reads as 330, so a value above 180
        // means a negative pitch.
        Assert.True(h.Player.Transform.EulerAngles.X > 180f, "the hero leans into its speed");
    }

    [Fact]
    public void Walls_stop_the_hero_and_keep_the_camera_on_the_hero_side()
    {
        using var h = new HeroFixture(selectedHorse: 1);
        // Placed so that a two-second run towards -z meets a wall; the hero must stop between z =
        // -24 and z = -22.5, at most 5 units on.
        h.Player.Transform.Position = new Vector3(-22f, 0f, -19f);
        Walk(h, 2, run: true);
        Assert.InRange(h.Player.Transform.Position.Z, -24f, -22.5f);

        // The camera follows on the +z side, where a wall is near. It must stay behind the hero,
        // at least 0.5 and at most 3 units away.
        h.Player.Transform.Position = new Vector3(10f, 0f, 21f);
        h.Game.Seconds(1);
        float cameraZ = h.Basic.playerCamera!.Transform.Position.Z;
        Assert.InRange(cameraZ, 21.5f, 24f);
    }

    [Fact]
    public void Footsteps_sound_while_walking_fall_silent_with_a_fly_press_and_return_on_landing()
    {
        using var h = new HeroFixture();
        var audio = h.Player.GetComponent<Engine.Presentation.AudioSource>()!;
        // Taken as a baseline, so sounds played before the walk are not counted as steps.
        int before = audio.OneShotsPlayed;
        h.Key(Key.W, true);
        h.Game.Seconds(1.2);
        h.Key(Key.W, false);
        Assert.True(audio.OneShotsPlayed - before >= 2, $"{audio.OneShotsPlayed - before} steps");
        Assert.Equal(HeroSounds.HeavyFootstep, audio.LastOneShot);

        h.Fly.flybtndown();
        h.Game.Frames(1);
        h.Fly.flybtnup();
        Assert.False(h.Move.FootstepsOn);
        // The second press ends flight at once, but the hero is still in the air; the steps come
        // back only after the fall, hence the long wait.
        h.Fly.flybtndown();
        h.Game.Frames(1);
        h.Fly.flybtnup();
        Assert.False(h.Fly.fly);
        h.Game.Seconds(4);
        Assert.True(h.Move.FootstepsOn, "landing brings the steps back");
    }
}
