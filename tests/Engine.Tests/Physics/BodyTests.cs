/*
 * Runs small physics scenes in a test host and checks where bodies end up, which contacts they
 * report and how many bodies the world holds. Most tests build their scene in the callback given
 * to PhysicsScene.Start and keep the created objects in captured locals, which are filled by the
 * time Start returns. They then step the host by seconds or frames and read transforms and
 * components back. The scene-change test builds its own host, because it needs two named scenes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Dropped_box_comes_to_rest_on_the_ground()
    {
        SceneObject box = null!;
        using var t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Crate", new Vector3(0.3f, 3f, -0.2f), Vector3.One, BodyKind.Dynamic);
        });

        t.Seconds(0.3);
        // Free fall at 9.8 for 0.3 s covers about 0.44, which would put the box near 2.56; the
        // limit of 2.8 leaves slack for the step size.
        Assert.True(box.Transform.Position.Y < 2.8f, "the box should be falling");
        t.Seconds(3);

        // The ground's top is at 0 and the box is 1 high, so its centre rests at 0.5; the band
        // allows 0.05 of sinking or bouncing.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Contact_reaches_both_objects_with_its_point_and_normal()
    {
        SceneObject box = null!, ground = null!;
        using var t = PhysicsScene.Start(s =>
        {
            ground = PhysicsScene.Ground(s);
            // Hooks arrive per object, so each side needs a log of its own to show that both are
            // told.
            ground.AddComponent<PhysicsEventLog>();
            box = PhysicsScene.Box(s, "Crate", new Vector3(1f, 1.5f, 2f), Vector3.One, BodyKind.Dynamic);
            box.AddComponent<PhysicsEventLog>();
        });

        t.Seconds(2);

        PhysicsEventLog onBox = box.GetComponent<PhysicsEventLog>()!;
        PhysicsEventLog onGround = ground.GetComponent<PhysicsEventLog>()!;
        // Checked before Assert.Single so that a failure prints the contacts themselves.
        Assert.True(onBox.Contacts.Count == 1, string.Join("; ", onBox.Contacts));
        Contact first = Assert.Single(onBox.Contacts);
        Assert.Equal("Ground", first.Other.Name);
        Assert.Equal("Crate", Assert.Single(onGround.Contacts).Other.Name);
        // The point must lie at the ground's top and under the box: X runs from 0.5 to 1.5 and Z
        // from 1.5 to 2.5, each widened by 0.1.
        Assert.InRange(first.Point.Y, -0.1f, 0.1f);
        Assert.InRange(first.Point.X, 0.4f, 1.6f);
        Assert.InRange(first.Point.Z, 1.4f, 2.6f);
        Assert.True(first.Normal.Y > 0.9f, $"normal {first.Normal} should point from the ground to the box");
    }

    [Fact]
    public void Kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        SceneObject pusher = null!, crate = null!;
        using var t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            pusher = PhysicsScene.Box(s, "Pusher", new Vector3(-3f, 0.5f, 0f), Vector3.One, BodyKind.Kinematic);
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, BodyKind.Dynamic);
        });

        // 120 steps of 0.05 carry the pusher 6 units, from -3 to 3. The faces start 2 units apart
        // (-2.5 and -0.5), so they meet after about 40 frames and the rest of the way is pushing.
        for (int i = 0; i < 120; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            t.Frames(1);
        }

        Assert.True(crate.Transform.Position.X > 2f, $"crate at {crate.Transform.Position}");
        // The crate's resistance must not shift a kinematic body: it ends exactly where its
        // transform was put.
        Assert.Equal(-3f + 6f, pusher.Transform.Position.X, 3);
    }

    [Fact]
    public void Impulse_force_and_gravity_switch_move_a_body_as_asked()
    {
        SceneObject floating = null!;
        using var t = PhysicsScene.Start(s =>
        {
            floating = PhysicsScene.Box(s, "Balloon", new Vector3(0f, 5f, 0f), Vector3.One, BodyKind.Dynamic);
            // This scene has no ground, so with gravity left on the box would fall away and the
            // height check below would fail.
            floating.GetComponent<RigidBody>()!.UseGravity = false;
        });
        RigidBody body = floating.GetComponent<RigidBody>()!;

        t.Seconds(1);
        Assert.Equal(5f, floating.Transform.Position.Y, 3);

        body.AddImpulse(new Vector3(2f, 0f, 0f));
        t.Seconds(1);
        // At a mass of 1 an impulse of 2 gives a speed of 2, so about 2 units in a second; the
        // band reaches further below than above, which lets slight damping pass.
        Assert.InRange(floating.Transform.Position.X, 1.8f, 2.1f);

        body.Velocity = Vector3.Zero;
        // The box has not been turned, so its own Y axis is still the world's and the spin can be
        // read from AngularVelocity.Y.
        body.AddRelativeTorque(new Vector3(0f, 50f, 0f));
        t.Frames(3);
        Assert.True(body.AngularVelocity.Y > 0.5f, $"spin {body.AngularVelocity}");
    }

    [Fact]
    public void Disabled_collider_stops_colliding_and_a_copy_gets_its_own_body()
    {
        SceneObject ground = null!, box = null!;
        using var t = PhysicsScene.Start(s =>
        {
            ground = PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, BodyKind.Dynamic);
        });
        t.Seconds(0.5);
        // Copied in play, after the world has taken in the first box, so the copy's body has to be
        // made outside scene loading.
        SceneObject copy = t.Host.ActiveScene.Copy(box, position: new Vector3(4f, 0.5f, 0f));
        ground.GetComponent<BoxCollider>()!.Enabled = false;

        t.Seconds(1);

        Assert.True(box.Transform.Position.Y < -1f, "with the ground gone the crate falls");
        Assert.True(copy.Transform.Position.Y < -1f);
        Assert.True(Math.Abs(copy.Transform.Position.X - 4f) < 0.01f, "the copy falls where it was put");
        // The two crates alone are counted; a ground with its collider enabled would make it 3, as
        // in the scene-change test.
        Assert.Equal(2, t.World().BodyCount);
    }

    [Fact]
    public void Scene_change_starts_an_empty_world_with_the_new_scene_bodies()
    {
        var t = new Support.TestHost(h =>
        {
            h.AddSystem(new PhysicsWorld(), FrameSystemSlot.Physics);
            h.Scenes.Add("Yard", s =>
            {
                PhysicsScene.Ground(s);
                PhysicsScene.Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, BodyKind.Dynamic);
                PhysicsScene.Box(s, "Crate", new Vector3(3f, 0.5f, 0f), Vector3.One, BodyKind.Dynamic);
            });
            h.Scenes.Add("Roof", s => PhysicsScene.Box(s, "Chimney", new Vector3(0f, 2f, 0f), Vector3.One));
        });
        using (t)
        {
            t.Host.Start("Yard");
            t.Frames(5);
            // The ground and two crates. The crates share a name, yet each has its own body.
            Assert.Equal(3, t.World().BodyCount);

            t.Host.Scenes.Load("Roof");
            t.Frames(2);

            // Bodies left over from the first scene would raise this count; the chimney counts
            // although it has no RigidBody.
            Assert.Equal(1, t.World().BodyCount);
            Assert.True(t.World().Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit));
            Assert.Equal("Chimney", hit.Collider.Owner.Name);
        }
    }

    [Fact]
    public void Same_scene_run_twice_ends_in_the_same_poses()
    {
        static Vector3[] Run()
        {
            var boxes = new List<SceneObject>();
            using var t = PhysicsScene.Start(s =>
            {
                PhysicsScene.Ground(s);
                for (int i = 0; i < 12; i++)
                {
                    // Boxes start 0.1 apart in height, shifted sideways by up to 0.8 in X and 0.3
                    // in Z, so they land off centre and topple. Such a pile magnifies small
                    // differences in solving order.
                    boxes.Add(PhysicsScene.Box(s, "B" + i, new Vector3(i % 3 * 0.4f, 1f + i * 1.1f, i % 2 * 0.3f), Vector3.One, BodyKind.Dynamic));
                }
            });
            t.Seconds(3);
            // The positions are copied into an array before the using declaration disposes the
            // host.
            return [.. boxes.Select(b => b.Transform.Position)];
        }

        // Vectors are compared without a tolerance, so the smallest drift between the runs fails.
        Assert.Equal(Run(), Run());
    }
}
