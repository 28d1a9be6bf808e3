/*
 * Checks which trigger events sensors and solids receive as they start touching, stay in touch and
 * part. The first test sends one ball through one zone and checks the whole sequence of events in
 * both logs. The second works out by geometry which solids each of many overlapping sensors
 * touches, and compares that with the logs. Both rely on PhysicsEventLog being attached to each
 * object whose events are checked.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(BodyKind.Kinematic, false)]
    [InlineData(BodyKind.Dynamic, false)]
    // The scene starts without a trigger: the zone's arrives a frame in, into a world that had none.
    [InlineData(BodyKind.Kinematic, true)]
    [InlineData(BodyKind.Dynamic, true)]
    public void Body_passing_through_a_trigger_enters_stays_and_exits_once(BodyKind kind, bool zoneLater)
    {
        SceneObject zone = null!, ball = null!;
        // Called either while the scene is built or from the frame loop, so both variants get the
        // same zone and log.
        void MakeZone()
        {
            zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 2f, 2f); b.IsTrigger = true; });
            zone.AddComponent<PhysicsEventLog>();
        }
        using var t = PhysicsScene.Start(s =>
        {
            zone = s.Create("Zone");
            if (!zoneLater)
            {
                MakeZone();
            }
            ball = s.Create("Ball");
            ball.Transform.Position = new Vector3(-4f, 0f, 0f);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            ball.AddComponent<RigidBody>(r => { r.Kind = kind; r.UseGravity = false; r.Velocity = new Vector3(4f, 0f, 0f); });
            ball.AddComponent<PhysicsEventLog>();
        });

        for (int i = 0; i < 150; i++)
        {
            // One frame has already run here, and the ball is still far to the left of the zone,
            // so no enter event can be missed.
            if (zoneLater && i == 1)
            {
                MakeZone();
            }
            if (kind == BodyKind.Kinematic)
            {
                // A kinematic ball is moved through its transform by the distance its velocity of
                // 4 would cover in a frame. Over 150 frames that is 10 units, from -4 to 6.
                ball.Transform.Position += new Vector3(4f / 60f, 0f, 0f);
            }
            t.Frames(1);
        }

        Assert.True(ball.Transform.Position.X > 4f, $"ball at {ball.Transform.Position}");
        // Both sides are checked alike: the zone must hear of the ball and the ball of the zone.
        foreach ((PhysicsEventLog log, string other) in new[] { (zone.GetComponent<PhysicsEventLog>()!, "Ball"), (ball.GetComponent<PhysicsEventLog>()!, "Zone") })
        {
            Assert.Equal(1, log.Events.Count(e => e == "enter " + other));
            Assert.Equal(1, log.Events.Count(e => e == "exit " + other));
            // They touch while the ball's centre is between -1.3 and 1.3. Those 2.6 units at 4/60
            // a frame take about 39 frames, well inside the range.
            Assert.InRange(log.Events.Count(e => e == "stay " + other), 5, 60);
            Assert.Equal("enter " + other, log.Events[0]);
            Assert.Equal("exit " + other, log.Events[^1]);
            // A trigger must not also be reported as a solid contact.
            Assert.Empty(log.Contacts);
        }
        // A dynamic ball must keep most of its speed, which shows that the zone did not block it;
        // for a kinematic one the lower limit is loose, since its transform drives it.
        Assert.InRange(ball.GetComponent<RigidBody>()!.Velocity.X, kind == BodyKind.Dynamic ? 3f : -1f, 4.1f);
    }

    /// <summary>
    /// A crowd of sensing spheres packed so that each meets many others, with solids among them: a crate, walkers
    /// and a guard that carries a sensor and a solid box of its own. Every sensor must report exactly the solids
    /// its sphere touches, never another sensor, before and after the walkers step on (the guard's box, being
    /// solid, is told of the sensors that touch it).
    /// </summary>
    [Fact]
    public void A_sensor_in_a_thick_crowd_of_sensors_reports_the_solids_it_touches_and_no_sensor()
    {
        const float Reach = 1f, WalkerRadius = 0.2f;
        var sensors = new List<SceneObject>();
        var walkers = new List<SceneObject>();
        SceneObject crate = null!, guard = null!;
        using var t = PhysicsScene.Start(s =>
        {
            for (int i = 0; i < 64; i++)
            {
                SceneObject o = s.Create("Sensor" + i);
                // An 8 by 8 grid with a spacing of 1.2. Spheres of radius 1 overlap when closer
                // than 2, so a sensor meets its direct neighbours and the diagonal ones at about
                // 1.7, up to eight in the grid.
                o.Transform.Position = new Vector3(i % 8 * 1.2f, 0f, i / 8 * 1.2f);
                o.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
                o.AddComponent<SphereCollider>(c => { c.Radius = Reach; c.IsTrigger = true; });
                o.AddComponent<PhysicsEventLog>();
                sensors.Add(o);
            }
            for (int i = 0; i < 5; i++)
            {
                SceneObject w = s.Create("Walker" + i);
                // Uneven steps give each walker a different place relative to the grid, so the
                // gaps vary.
                w.Transform.Position = new Vector3(0.37f + i * 1.93f, 0f, 0.55f + i * 1.31f);
                w.AddComponent<RigidBody>(b => { b.Kind = BodyKind.Kinematic; b.UseGravity = false; });
                w.AddComponent<SphereCollider>(c => c.Radius = WalkerRadius);
                walkers.Add(w);
            }
            crate = PhysicsScene.Box(s, "Crate", new Vector3(5.1f, 0f, 2.9f), new Vector3(0.4f, 0.4f, 0.4f));
            guard = s.Create("Guard");
            guard.Transform.Position = new Vector3(3.3f, 0f, 6.7f);
            guard.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            guard.AddComponent<SphereCollider>(c => { c.Radius = Reach; c.IsTrigger = true; });
            // The second collider sits on the same body as the sensor, so the guard is both a
            // sensor and a solid.
            guard.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.4f, 0.4f));
            guard.AddComponent<PhysicsEventLog>();
            // The guard joins the sensors, so its log is cleared and checked along with theirs.
            sensors.Add(guard);
        });

        // How far a sensor's centre is from each solid; none lies so near the reach that rounding could decide.
        IEnumerable<(string Name, float Gap)> SolidsAround(SceneObject sensor)
        {
            Vector3 at = sensor.Transform.Position;
            foreach (SceneObject w in walkers)
            {
                yield return (w.Name, Vector3.Distance(at, w.Transform.Position) - WalkerRadius);
            }
            foreach (SceneObject box in new[] { crate, guard })
            {
                // A sensor is not expected to report the box on its own body.
                if (box != sensor)
                {
                    // Distance from a point to a box of half size 0.2, with axes inside the box
                    // counting as 0. For Sensor20 at (4.8, 0, 2.4) and the crate at (5.1, 0, 2.9),
                    // the offsets 0.3, 0 and 0.5 become 0.1, 0 and 0.3, a gap of about 0.32, so
                    // they touch.
                    Vector3 offset = Vector3.Max(Vector3.Abs(at - box.Transform.Position) - new Vector3(0.2f), Vector3.Zero);
                    yield return (box.Name, offset.Length());
                }
            }
        }

        for (int round = 0; round < 2; round++)
        {
            // These frames take in the starting layout or the walkers' last step, so enter and
            // exit events from the change are cleared before the measured frame.
            t.Frames(3);
            foreach (SceneObject sensor in sensors)
            {
                sensor.GetComponent<PhysicsEventLog>()!.Events.Clear();
            }
            t.Frames(1);
            int touching = 0;
            foreach (SceneObject sensor in sensors)
            {
                var expected = new SortedSet<string>();
                foreach ((string name, float gap) in SolidsAround(sensor))
                {
                    // Guards the layout: if someone moves an object so that a gap comes within
                    // 0.02 of the reach, this fails with the pair's names instead of leaving the
                    // result to rounding.
                    Assert.True(MathF.Abs(gap - Reach) > 0.02f, $"{name} is {gap} from {sensor.Name}");
                    if (gap < Reach)
                    {
                        expected.Add(name);
                    }
                }
                if (sensor == guard)
                {
                    // The guard's box is a solid too: it hears of every sensor that touches it.
                    foreach (SceneObject other in sensors)
                    {
                        if (other != guard && SolidsAround(other).Single(g => g.Name == guard.Name).Gap < Reach)
                        {
                            expected.Add(other.Name);
                        }
                    }
                }
                List<string> events = sensor.GetComponent<PhysicsEventLog>()!.Events;
                // Keeps the text after the first space, so "stay Walker2" becomes "Walker2". Exit
                // events are dropped, as they name something no longer touched, and the set merges
                // repeats of one name.
                var reported = new SortedSet<string>(events.Where(e => !e.StartsWith("exit ", StringComparison.Ordinal)).Select(e => e[(e.IndexOf(' ') + 1)..]));
                // Equality works both ways: a missed solid fails, and so does a neighbouring
                // sensor that was reported.
                Assert.Equal(expected, reported);
                touching += expected.Count;
            }
            // The fixture has sensors touching solids, or it proves nothing.
            Assert.True(touching >= 10, $"only {touching} sensor-solid overlaps");
            foreach (SceneObject w in walkers)
            {
                // The expected solids are worked out from the transforms on each round, so the
                // second round follows the walkers to their new places.
                w.Transform.Position += new Vector3(0.9f, 0f, -0.45f);
            }
        }
    }
}
