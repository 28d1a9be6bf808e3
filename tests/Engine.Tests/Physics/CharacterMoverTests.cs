/*
 * Drives a CharacterMover through walls, ledges and slopes by calling Move once per frame and then
 * stepping the host. Move takes a displacement, not a speed, so speeds are multiplied by Frame
 * first. Each test then reads the mover's position and its IsGrounded or HitSides flags, which
 * reflect the moves made so far. Expected positions follow from the box faces and the mover's
 * Radius, with the transform at the height of its feet.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class CharacterMoverTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Mover_slides_along_a_wall_and_stands_on_the_floor()
    {
        CharacterMover mover = null!;
        using var t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            // The near face is at X = 2 (2.5 less half the width), and the wall reaches 15 units
            // each way in Z, so the mover cannot slide past its end.
            PhysicsScene.Box(s, "Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 30f));
            mover = s.Create("Hero").AddComponent<CharacterMover>();
        });

        for (int i = 0; i < 120; i++)
        {
            // Two seconds at 3 units a second ask for 6 units in both X and Z; the wall stops X,
            // and the small downward part keeps the mover on the floor.
            mover.Move(new Vector3(3f, -9.8f * Frame, 3f) * Frame);
            t.Frames(1);
        }

        Vector3 p = mover.Transform.Position;
        Assert.InRange(p.X, 1.5f, 2f - mover.Radius + 0.01f);
        Assert.True(p.Z > 4.5f, $"the mover should have slid along the wall, at {p}");
        Assert.InRange(p.Y, -0.01f, 0.05f);
        Assert.True(mover.IsGrounded);
        Assert.True(mover.HitSides);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.8f, false)]
    public void Mover_walks_up_a_low_ledge_but_not_a_high_one(float ledge, bool climbs)
    {
        CharacterMover mover = null!;
        using var t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            // Half the ledge height as centre puts the top at exactly ledge; the front face is at
            // Z = -2 and the back at -6.
            PhysicsScene.Box(s, "Ledge", new Vector3(0f, ledge / 2f, -4f), new Vector3(6f, ledge, 4f));
            mover = s.Create("Hero").AddComponent<CharacterMover>();
        });

        for (int i = 0; i < 100; i++)
        {
            // 100 frames ask for 5 units, so an unblocked mover ends near Z = -5, still on top of
            // the ledge.
            mover.Move(new Vector3(0f, -2f, -3f) * Frame);
            t.Frames(1);
        }

        Vector3 p = mover.Transform.Position;
        Assert.True(mover.IsGrounded);
        if (climbs)
        {
            Assert.True(p.Z < -3f, $"at {p}");
            Assert.InRange(p.Y, ledge - 0.01f, ledge + 0.05f);
        }
        else
        {
            // The high ledge holds the mover one radius before its front face.
            Assert.InRange(p.Z, -2f + mover.Radius - 0.05f, 0f);
            Assert.InRange(p.Y, -0.01f, 0.05f);
        }
    }

    [Fact]
    public void Mover_started_inside_a_wall_is_pushed_out_of_it()
    {
        CharacterMover mover = null!;
        using var t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            PhysicsScene.Box(s, "Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 10f));
            mover = s.Create("Hero").AddComponent<CharacterMover>();
            // The wall's face is at X = 2, so a mover centred at 1.8 overlaps it when its radius
            // is above 0.2.
            mover.Transform.Position = new Vector3(1.8f, 0f, 0f);
        });

        for (int i = 0; i < 3; i++)
        {
            // The move has no sideways part, so a change in X can come only from being pushed out.
            mover.Move(new Vector3(0f, -0.01f, 0f));
            t.Frames(1);
        }

        Assert.InRange(mover.Transform.Position.X, 1.5f, 2f - mover.Radius + 0.005f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Mover_stands_on_a_gentle_slope_and_falls_off_an_edge()
    {
        CharacterMover mover = null!;
        using var t = PhysicsScene.Start(s =>
        {
            SceneObject ramp = PhysicsScene.Box(s, "Ramp", new Vector3(0f, 0f, 0f), new Vector3(4f, 0.5f, 8f));
            // The tilt is about X, so the slope runs along Z and the ramp's sides stay at X = -2
            // and 2. There is no ground under it to catch the mover later.
            ramp.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
            mover = s.Create("Hero").AddComponent<CharacterMover>();
            mover.Transform.Position = new Vector3(0f, 1f, 0f);
        });

        for (int i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(0f, -3f, 0f) * Frame);
            t.Frames(1);
        }
        float rest = mover.Transform.Position.Y;
        Assert.True(mover.IsGrounded);
        for (int i = 0; i < 30; i++)
        {
            mover.Move(new Vector3(0f, -3f, 0f) * Frame);
            t.Frames(1);
        }
        // Another half second of downward moves must not make the mover creep down the slope.
        Assert.Equal(rest, mover.Transform.Position.Y, 2);

        for (int i = 0; i < 90; i++)
        {
            // 90 frames at 4 units a second ask for 6 units, well past the side at X = 2, and
            // leave about a second of falling at 3.
            mover.Move(new Vector3(4f, -3f, 0f) * Frame);
            t.Frames(1);
        }
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < rest - 1f);
    }
}
