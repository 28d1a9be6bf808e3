/*
 * Checks the three walking components on a bare floor: a chaser that follows one target, a
 * waypoint walker, and a patrol that can be switched on and off. Each test builds its scene in the
 * callback given to FixtureScene.Start, using Floor, Walker and Points, then advances the host by
 * steps, frames or seconds and reads the component's public state. The captured variables are
 * filled inside that callback, so they must not be read before Start returns. Several checks
 * depend on how many frames have run, so extra frames change their result.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Enemies;
using Game.Tests.Support;

namespace Game.Tests.Enemies;

public class PatrolTests
{
    /// <summary>
    /// The box is 1 high and centred at y = -0.5, which puts its top at y = 0, the height at which
    /// the tests place walkers and waypoints.
    /// </summary>
    private static SceneObject Floor(Scene s)
    {
        SceneObject floor = s.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(60f, 1f, 60f));
        return floor;
    }

    /// <summary>
    /// The movement component is left to the caller, which adds it last. The animation controller
    /// and the agent are then already on the object, and the patrol test relies on this when it
    /// looks up the controller while configuring.
    /// </summary>
    private static SceneObject Walker(Scene s, string name, Vector3 at)
    {
        SceneObject o = s.Create(name);
        o.Transform.Position = at;
        s.Create("ReferenceMovingPoint", o);
        o.AddComponent<AnimationController>();
        o.AddComponent<NavAgent>(a => a.Speed = 3f);
        return o;
    }

    /// <summary>
    /// The waypoints become children in argument order, and the pointCount values the tests expect
    /// are indices in that order.
    /// </summary>
    private static SceneObject Points(Scene s, params Vector3[] at)
    {
        SceneObject parent = s.Create("Points");
        foreach (Vector3 p in at)
        {
            s.Create("Point", parent).Transform.Position = p;
        }
        return parent;
    }

    [Fact]
    public void Chaser_stands_in_its_first_step_then_chases_a_far_target()
    {
        NavMeshMovement chaser = null!;
        SceneObject target = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            target = s.Create("Target");
            target.Transform.Position = new Vector3(8f, 0f, 0f);
            chaser = Walker(s, "Dog", Vector3.Zero).AddComponent<NavMeshMovement>(m => m.MovingPoints = target.Transform);
        });
        AnimationController anim = chaser.GetComponent<AnimationController>()!;

        // The first step already measures the distance of 8 but leaves the chaser standing under
        // root motion. The second step hands movement to the agent, so each state needs exactly
        // one step.
        t.Host.Step(0.02f);
        Assert.Equal(0f, anim.GetFloat("horizontal"));
        Assert.True(chaser.agent.RootMotion);
        Assert.Equal(8f, chaser.distance, 3);

        t.Host.Step(0.02f);
        Assert.Equal(1f, anim.GetFloat("horizontal"));
        Assert.False(chaser.agent.RootMotion);
        Assert.Equal(target.Transform.Position, chaser.agentDestination.Position);

        // Four seconds at speed 3 allow up to 12 units, more than the 8 to the target, so the
        // chaser has time to arrive and go back to standing.
        t.Seconds(4);
        Assert.InRange(Vector3.Distance(chaser.Transform.Position, target.Transform.Position), 0f, 2.5f);
        Assert.Equal(0f, anim.GetFloat("horizontal"));
    }

    [Fact]
    public void Shared_switch_stops_every_chaser()
    {
        NavMeshMovement chaser = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            SceneObject target = s.Create("Target");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
            chaser = Walker(s, "Dog", Vector3.Zero).AddComponent<NavMeshMovement>(m => m.MovingPoints = target.Transform);
        });
        t.Seconds(0.5);
        Assert.True(chaser.Transform.Position.X > 0.3f);

        // The switch is static and set through the type, so one assignment reaches all chasers.
        // The half second before x is sampled gives the agent time to come to rest.
        NavMeshMovement.canMove = false;
        t.Seconds(0.5);
        float x = chaser.Transform.Position.X;
        t.Seconds(1);

        Assert.Equal(x, chaser.Transform.Position.X, 2);
    }

    [Fact]
    public void One_waypoint_loop_wraps_its_index_back_to_zero_in_the_same_step()
    {
        NavMeshMovement1 walker = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            SceneObject points = Points(s, new Vector3(2f, 0f, 0f));
            walker = Walker(s, "Guard", Vector3.Zero).AddComponent<NavMeshMovement1>(m => m.MovingPoints = points.Transform);
        });

        t.Frames(3);

        // With one waypoint the only valid index is 0, so an advance left at 1 when the step ends
        // would point past the array.
        Assert.Equal(0, walker.pointCount);
        Assert.Single(walker.targertArray);
        Assert.Equal(2f, walker.distance, 1);
    }

    [Fact]
    public void Waypoint_walker_in_reach_of_two_waypoints_skips_one_per_frame()
    {
        NavMeshMovement1 walker = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            SceneObject points = Points(s, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(20f, 0f, 0f));
            walker = Walker(s, "Guard", Vector3.Zero).AddComponent<NavMeshMovement1>(m => m.MovingPoints = points.Transform);
        });

        // Two waypoints lie 1 unit from the start, so the index goes from 0 to 1 to 2, one per
        // frame. It then stays at 2 because the third waypoint is 20 away.
        t.Frames(1);
        Assert.Equal(1, walker.pointCount);
        t.Frames(1);
        Assert.Equal(2, walker.pointCount);
        t.Frames(1);
        Assert.Equal(2, walker.pointCount);
    }

    [Fact]
    public void Patrol_walks_its_loop_and_stops_giving_orders_while_switched_off()
    {
        NavMeshMovementPoints patrol = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            SceneObject points = Points(s, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 0f));
            SceneObject o = Walker(s, "Patrol", new Vector3(0f, 0f, 0f));
            patrol = o.AddComponent<NavMeshMovementPoints>(m =>
            {
                m.MovingPoints = points.Transform;
                m.canMove = true;
                m.anim = o.GetComponent<AnimationController>();
            });
        });

        var visited = new HashSet<int>();
        for (int i = 0; i < 60 * 30; i++)
        {
            t.Frames(1);
            visited.Add(patrol.pointCount);
        }
        // The set drops repeats, so a count of 4 means the index took four different values, one
        // for each waypoint, however many rounds were walked.
        Assert.Equal(4, visited.Count);
        Assert.Equal(0.5f, patrol.anim!.GetFloat("speed"));
        Assert.Equal(0.1f, patrol.agent.StoppingDistance);

        patrol.setcanmove(false);
        int index = patrol.pointCount;
        Vector3 goal = patrol.agent.Destination;
        t.Seconds(1);
        Assert.Equal(index, patrol.pointCount);
        Assert.Equal(goal, patrol.agent.Destination);
    }

    [Fact]
    public void Patrol_created_standing_prepares_its_round_when_sent_walking()
    {
        NavMeshMovementPoints patrol = null!;
        using var t = FixtureScene.Start(s =>
        {
            Floor(s);
            SceneObject points = Points(s, new Vector3(12f, 0f, 0f), new Vector3(-12f, 0f, 0f));
            patrol = Walker(s, "Pedestrian", Vector3.Zero).AddComponent<NavMeshMovementPoints>(m => m.MovingPoints = points.Transform);
        });
        // canMove was not set here, so the patrol starts out standing and its waypoint array is
        // still empty after a second. The array is filled only once ResumeMovement has been
        // called.
        t.Seconds(1);
        Assert.Empty(patrol.targertArray);
        Assert.Equal(Vector3.Zero, patrol.Transform.Position);

        patrol.ResumeMovement();
        t.Seconds(2);

        Assert.Equal(2, patrol.targertArray.Length);
        Assert.True(patrol.Transform.Position.X > 2f);
    }
}
