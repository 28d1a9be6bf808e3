/*
 * Checks the small movers, spinners, follow camera, arrow and flickering lamp, mostly one
 * behaviour per test. FixtureScene.Start takes a callback that builds the objects; the test then
 * advances frames or seconds and reads transforms, colours or the static t. The callback hands its
 * objects out through locals declared as null!, so they can be used once Start has returned. The
 * tests that depend on t zero it before starting, because a static value outlives the scene of one
 * test.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Missions;
using Game.Tests.Support;

namespace Game.Tests.Missions;

public class MovingPropTests
{
    [Fact]
    public void Back_and_forth_mover_starts_at_min_wherever_it_was_placed()
    {
        MovementToZ.t = 0f;
        SceneObject cart = null!;
        using var t = FixtureScene.Start(s =>
        {
            cart = s.Create("Cart");
            cart.Transform.Position = new Vector3(5f, 1f, 40f);
            cart.AddComponent<MovementToZ>(m => { m.min = -3f; m.max = 3f; });
        });

        t.Frames(1);
        // Z is exactly min after one frame: the placed Z of 40 is dropped and t still counts as 0
        // for this position, while X and Y keep their placed values.
        Assert.Equal(new Vector3(5f, 1f, -3f), cart.Transform.Position);

        // Rate 2: half a second from one end to the other.
        t.Seconds(0.5);
        // At rate 2, t gains about 1 in 0.5 s, which carries Z from -3 to about 3. The range
        // leaves room for the frame on which the mover reaches the end and turns.
        Assert.InRange(cart.Transform.Position.Z, 2.5f, 3f);
    }

    [Fact]
    public void Movers_of_one_class_share_t_so_they_run_twice_as_fast_and_only_one_turns()
    {
        MovementToX.t = 0f;
        MovementToX1.t = 0f;
        MovementToX a = null!, b = null!;
        MovementToX1 alone = null!;
        using var t = FixtureScene.Start(s =>
        {
            a = s.Create("A").AddComponent<MovementToX>(m => { m.min = 0f; m.max = 6f; });
            b = s.Create("B").AddComponent<MovementToX>(m => { m.min = 0f; m.max = 6f; });
            alone = s.Create("C").AddComponent<MovementToX1>(m => { m.min = 0f; m.max = 6f; });
        });

        t.Frames(5);
        // Two objects each add 3 x 1/60 per frame: after five frames t = 0.5, while the lone mover's is 0.25.
        Assert.Equal(0.5f, MovementToX.t, 3);
        Assert.Equal(0.25f, MovementToX1.t, 3);

        // Eleven frames with two movers make 22 additions of 0.05, or 1.1, so t has passed 1. The
        // mover whose addition crosses the end swaps its own min and max; a min of 6 therefore
        // marks the one that turned, and the other keeps 0.
        t.Frames(6);
        Assert.Equal(1, new[] { a.min, b.min }.Count(m => m == 6f));
    }

    [Fact]
    public void Carrotate_spins_per_frame_while_the_other_spinners_spin_per_second()
    {
        // Runs the same half second with a chosen frame length in a fresh scene and returns the
        // three angles, so a difference between two calls comes from the frame rate alone.
        static (float Car, float Key, float Fan) SpinFor(float frame)
        {
            SceneObject car = null!, key = null!, fan = null!;
            using var t = FixtureScene.Start(s =>
            {
                car = s.Create("Car");
                car.AddComponent<Carrotate>(c => c.speed = 1f);
                key = s.Create("Key");
                key.AddComponent<Keyrotate>(k => k.RotationSpeed = 60f);
                fan = s.Create("Fan");
                fan.AddComponent<rotation>(r => r.RotationSpeed = 60f);
            });
            // Rounding matters: 1f / 30f is slightly above 1/30, so the quotient is just under 15
            // and a plain cast would give 14 frames.
            int frames = (int)Math.Round(0.5 / frame);
            for (int i = 0; i < frames; i++)
            {
                t.Host.Step(frame);
            }
            return (car.Transform.EulerAngles.Y, key.Transform.EulerAngles.Y, fan.Transform.EulerAngles.Z);
        }

        (float car30, float key30, float fan30) = SpinFor(1f / 30f);
        (float car60, float key60, float fan60) = SpinFor(1f / 60f);

        // The car turns 1 degree a frame: 15 frames give 15 and 30 frames give 30. The key turns
        // 60 degrees a second, so half a second gives 30 at both frame rates.
        Assert.Equal(15f, car30, 2);
        Assert.Equal(30f, car60, 2);
        Assert.Equal(30f, key30, 2);
        Assert.Equal(key30, key60, 2);
        Assert.Equal(fan30, fan60, 2);
    }

    [Fact]
    public void Follow_camera_without_a_target_stays_put_and_with_one_settles_behind_it()
    {
        SceneObject cam = null!, hero = null!;
        using var t = FixtureScene.Start(s =>
        {
            cam = s.Create("Cam");
            cam.Transform.Position = new Vector3(3f, 2f, 1f);
            cam.AddComponent<SmoothFollow>(f => { f.distance = 9f; f.height = 3f; f.heightDamping = 1f; f.rotationDamping = 2f; });
            hero = s.Create("Hero");
            hero.Transform.Position = new Vector3(10f, 0f, 10f);
            hero.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        });

        // With no target set, two seconds of updates must leave the camera exactly where it was
        // placed.
        t.Seconds(2);
        Assert.Equal(new Vector3(3f, 2f, 1f), cam.Transform.Position);

        SmoothFollow follow = cam.GetComponent<SmoothFollow>()!;
        follow.CameraSwitch(hero.Transform, 9f, 3f);
        // Height and heading are damped, so the camera needs several seconds to come close to its
        // final place.
        t.Seconds(8);

        // Heading 90: the hero faces -x, so behind it is +x.
        Vector3 p = cam.Transform.Position;
        // The hero stands at (10, 0, 10): 9 behind along +x gives X 19, 3 above gives Y 3, and Z
        // stays 10.
        Assert.Equal(19f, p.X, 1);
        Assert.Equal(3f, p.Y, 1);
        Assert.Equal(10f, p.Z, 1);
        // A dot product above 0.999 means the camera looks within about 2.6 degrees of the hero.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(hero.Transform.Position - p)) > 0.999f);
    }

    [Fact]
    public void Arrow_points_at_its_target_and_follows_a_new_one()
    {
        SceneObject arrow = null!, gate = null!, cellKey = null!;
        using var t = FixtureScene.Start(s =>
        {
            arrow = s.Create("Arrow");
            gate = s.Create("Gate");
            gate.Transform.Position = new Vector3(0f, 0f, 20f);
            cellKey = s.Create("Key");
            cellKey.Transform.Position = new Vector3(-5f, 0f, 0f);
            arrow.AddComponent<TargetPod>(p => p.arrowTarget = gate);
        });

        t.Frames(1);
        Assert.Equal(1f, Vector3.Dot(arrow.Transform.Forward, Vector3.UnitZ), 3);

        // The new target shows in the arrow's heading after the next frame: from +Z to the gate,
        // it turns to -X for the key.
        arrow.GetComponent<TargetPod>()!.setarowtarget(cellKey);
        t.Frames(1);
        Assert.Equal(1f, Vector3.Dot(arrow.Transform.Forward, -Vector3.UnitX), 3);
    }

    /// <summary>
    /// Frequency 0 flips the colour on each of the ten frames. With frequency 1 the iterator is
    /// preset to 0.9, close enough to its limit for one flip, and the rest of the ten frames is too
    /// short for a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1f, 1)]
    public void Flickering_light_flips_between_its_colours(float frequency, int flipsInTenFrames)
    {
        Light light = null!;
        var dim = Color.FromHex(0x202020);
        using var t = FixtureScene.Start(s =>
        {
            light = s.Create("Lamp").AddComponent<Light>(l => l.Color = Color.Yellow);
            light.Owner.AddComponent<distortedLight>(d => { d.distortColor = dim; d.blinkFrequency = frequency; d.blinkIterator = 0.9f; });
        });
        int flips = 0;
        Color before = light.Color;
        for (int i = 0; i < 10; i++)
        {
            t.Frames(1);
            // Each frame is compared with the one before, and a change must lead to the other of
            // the two colours, so a blend between them would fail.
            if (light.Color != before)
            {
                flips++;
                Assert.Equal(before == Color.Yellow ? dim : Color.Yellow, light.Color);
            }
            before = light.Color;
        }

        Assert.Equal(flipsInTenFrames, flips);
    }

    [Fact]
    public void Bobbing_prop_rises_and_falls_between_its_heights()
    {
        SceneObject lift = null!;
        using var t = FixtureScene.Start(s =>
        {
            lift = s.Create("Lift");
            lift.AddComponent<MovementToY>(m => { m.min = 1f; m.max = 3f; });
        });
        var heights = new List<float>();
        // 300 frames are five seconds, long enough for the lift to come within 0.05 of both ends.
        for (int i = 0; i < 300; i++)
        {
            t.Frames(1);
            heights.Add(lift.Transform.Position.Y);
        }

        Assert.InRange(heights.Min(), 1f, 1.05f);
        Assert.InRange(heights.Max(), 2.95f, 3f);
        // The span from 1 to 3 is 2, so an input of 3 goes 2 up and 1 back, which is 1 above min:
        // 2. The call works on a component that belongs to no object.
        Assert.Equal(2f, new MovementToY().PingPong(3f, 1f, 3f), 4);
    }
}
