/*
 * Checks how the flight stamina bar drains, refills and presses the fly button by itself when it
 * runs low. The bar loses about 0.025 a frame while fly is held and gains 0.03 a frame afterwards,
 * and the exact frame counts in the asserts follow from those steps. A press toggles flight, so
 * the press issued by the low bar undoes whatever the held press did. DrainingFramesUntilRefill is
 * shared by the two tests that hold the key down.
 */
using Engine.Input;
using Game.Player;

namespace Game.Tests.Player;

public sealed class StaminaTests
{
    /// <summary>Holds the fly key from a full bar and counts the draining frames until the bar turns.</summary>
    private static int DrainingFramesUntilRefill(HeroFixture h)
    {
        // The key is left down on return, so a caller that needs it up must release it.
        h.Key(Key.F, true);
        int draining = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            float before = h.Bar;
            h.Game.Frames(1);
            // The drop is counted before the flag is checked, so a frame that both drains the bar
            // and turns it is included in the result.
            if (h.Bar < before)
            {
                draining++;
            }
            if (h.Stamina.change_staminarate)
            {
                return draining;
            }
        }
        // The 100-frame limit turns a bar that never runs low into a failure instead of an endless
        // loop.
        throw new Xunit.Sdk.XunitException("the bar never turned");
    }

    [Fact]
    public void Holding_fly_from_full_runs_low_on_the_37th_frame_and_refills_in_31_while_still_held()
    {
        using var h = new HeroFixture();
        Assert.Equal(1f, h.Bar);
        Assert.Equal(37, DrainingFramesUntilRefill(h));
        // 37 frames at 0.025 take 0.925 off a full bar and leave 0.075.
        Assert.InRange(h.Bar, 0.07f, 0.08f);
        Assert.True(h.Game.IsActive("staminatext"));
        Assert.True(h.Fly.fly, "the first press started the flight");
        Assert.True(h.Fly.flybtn, "the low bar issued its own press");

        float low = h.Bar;
        float y = h.Player.Transform.Position.Y;
        h.Game.Frames(1);
        Assert.False(h.Fly.fly, "the issued press ended the flight");
        Assert.Equal(low + 0.03f, h.Bar, 4);
        // With the frame above this makes 14 refills, 0.075 + 14 × 0.03 = 0.495, just under half.
        // The 15th gives 0.525 and clears the message.
        h.Game.Frames(13);
        Assert.True(h.Bar <= Stamina_QM52.MessageClearsAt);
        Assert.True(h.Game.IsActive("staminatext"), "the message shows while the bar is low");
        h.Game.Frames(1);
        Assert.False(h.Game.IsActive("staminatext"), "the message goes once the bar is half full again");
        // The 30th refill reaches 0.975. The 31st would give 1.005, so the bar is held at 1.
        h.Game.Frames(15);
        Assert.True(h.Bar < 1f);
        h.Game.Frames(1);
        Assert.Equal(1f, h.Bar);
        Assert.True(h.Fly.goupcheck);
        // The lift must still run 0.75 seconds after the bar is full and be over 0.3 seconds
        // later, which brackets the first press's stop.
        h.Game.Seconds(0.75);
        Assert.True(h.Fly.goupcheck);
        Assert.True(h.Player.Transform.Position.Y > y + 0.3f, "the issued press lifts the hero");
        // The first press's stop, 2 seconds after it, ends the lift before the issued press's own stop.
        h.Game.Seconds(0.3);
        Assert.False(h.Fly.goupcheck);

        h.Key(Key.F, false);
        h.Game.Frames(1);
        Assert.True(h.Stamina.change_staminarate, "releasing after the low bar changes nothing");
        Assert.False(h.Fly.fly);
        h.Game.Frames(60);
        Assert.Equal(1f, h.Bar);
    }

    [Fact]
    public void A_short_tap_starts_a_flight_that_lifts_for_2_seconds_and_goes_on_with_the_bar_refilling()
    {
        using var h = new HeroFixture();
        float ground = h.Player.Transform.Position.Y;
        h.Key(Key.F, true);
        h.Game.Frames(1);
        h.Key(Key.F, false);
        h.Game.Frames(1);
        Assert.True(h.Fly.fly);
        Assert.True(h.Stamina.get_staminarate());
        // One frame of draining leaves about 0.975 and one refill tops it up, so both the drained
        // and the refilled value fit the range.
        Assert.InRange(h.Bar, 0.97f, 1f);

        h.Game.Seconds(2.5);
        float lifted = h.Player.Transform.Position.Y - ground;
        Assert.Equal(2f, lifted, 0.1f);
        h.Game.Seconds(1);
        Assert.True(h.Fly.fly, "flight goes on after the lift");
        Assert.Equal(lifted, h.Player.Transform.Position.Y - ground, 0.01f);
        Assert.True(h.Basic.anim.GetBool("Fly"));
        Assert.False(h.Basic.anim.GetBool("Grounded"));
    }

    [Fact]
    public void Holding_the_button_that_ends_a_flight_until_the_bar_runs_low_starts_flight_again()
    {
        using var h = new HeroFixture();
        h.Fly.flybtndown();
        h.Game.Frames(1);
        h.Fly.flybtnup();
        // The wait lets the bar fill up again; otherwise the count of 37 below would start from
        // less than full.
        h.Game.Seconds(3);
        Assert.True(h.Fly.fly);

        Assert.Equal(37, DrainingFramesUntilRefill(h));
        Assert.False(h.Fly.fly, "the held press ended the flight");
        h.Game.Frames(1);
        Assert.True(h.Fly.fly, "the press of the low bar started it again");
    }
}
