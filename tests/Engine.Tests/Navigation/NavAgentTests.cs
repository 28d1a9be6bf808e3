/*
 * Drives navigation agents through small simulated scenes and checks where they end up. Each test
 * builds its scene with NavScene.Start, whose callback fills the captured locals, then sets
 * destinations and steps the host by frames or seconds. Assertions read positions from the
 * transforms, some after every frame and some only at the end.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void Baked_grid_blocks_the_wall_with_a_margin_and_keeps_the_floor_open()
    {
        using var t = NavScene.Start(s => NavScene.Wall(s, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 0.5f)));
        NavGrid grid = t.Grid();

        // The wall covers x -3 to 3 and z -0.25 to 0.25, so the next point, at z 0.5, lies 0.25
        // outside its face and is blocked only by the margin.
        Assert.False(grid.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.False(grid.IsWalkable(new Vector3(2.9f, 0f, 0.5f)), "within the agent radius of the wall");
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 1.5f)));
        Assert.True(grid.IsWalkable(new Vector3(4f, 0f, 0f)));
        Assert.False(grid.IsWalkable(new Vector3(30f, 0f, 0f)), "off the floor");
    }

    [Fact]
    public void Agent_walks_around_a_wall_and_stops_within_its_stopping_distance()
    {
        NavAgent agent = null!;
        Bounds wall = default;
        using var t = NavScene.Start(s =>
        {
            wall = NavScene.Wall(s, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 0.5f));
            agent = NavScene.Agent(s, "Walker", new Vector3(0.2f, 0f, 4f), a => a.StoppingDistance = 0.5f);
        });
        var goal = new Vector3(0f, 0f, -4f);
        agent.SetDestination(goal);

        for (int i = 0; i < 600; i++)
        {
            t.Frames(1);
            Vector3 p = agent.Transform.Position;
            // The agent's position is lifted to the wall's mid-height, so only its x and z decide
            // whether its centre is inside.
            Assert.False(wall.Contains(p with { Y = 1f }), $"inside the wall at {p}, frame {i}");
        }

        float left = Vector3.Distance(agent.Transform.Position, goal);
        // The lower bound proves that the agent stopped short of the goal; the upper one allows
        // 0.05 beyond the stopping distance.
        Assert.InRange(left, 0.3f, 0.55f);
        Assert.True(agent.Velocity.Length() < 0.05f);
        Assert.InRange(agent.RemainingDistance, 0f, 0.55f);
    }

    /// <summary>
    /// Each row sends B through the origin, where A also passes: head-on, at a right angle, then
    /// diagonally.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 4f, 0f)]
    [InlineData(0f, -4f, 0f, 4f)]
    [InlineData(-3f, -3f, 3f, 3f)]
    public void Two_crossing_agents_keep_apart_and_both_arrive(float bx, float bz, float bgx, float bgz)
    {
        NavAgent a = null!, b = null!;
        using var t = NavScene.Start(s =>
        {
            a = NavScene.Agent(s, "A", new Vector3(4f, 0f, 0f));
            b = NavScene.Agent(s, "B", new Vector3(bx, 0f, bz));
        });
        var goalA = new Vector3(-4f, 0f, 0f);
        var goalB = new Vector3(bgx, 0f, bgz);
        a.SetDestination(goalA);
        b.SetDestination(goalB);

        float closest = float.MaxValue;
        for (int i = 0; i < 600; i++)
        {
            t.Frames(1);
            // The minimum is gathered every frame because the agents are far apart again by the
            // end.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest >= a.Radius + b.Radius - 0.02f, $"they came within {closest}");
        Assert.True(Vector3.Distance(a.Transform.Position, goalA) < 0.3f, $"A at {a.Transform.Position}");
        Assert.True(Vector3.Distance(b.Transform.Position, goalB) < 0.3f, $"B at {b.Transform.Position}");
    }

    [Fact]
    public void Stopped_agent_holds_its_place_and_goes_on_when_resumed()
    {
        NavAgent agent = null!;
        using var t = NavScene.Start(s => agent = NavScene.Agent(s, "Walker", new Vector3(-6f, 0f, 0f), a => a.Acceleration = 100f));
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        t.Seconds(1);
        float walked = agent.Transform.Position.X;
        Assert.True(walked > -3.5f);

        agent.Stop();
        t.Seconds(1);
        // Allows a short slide while braking, but no step backwards.
        Assert.InRange(agent.Transform.Position.X, walked, walked + 0.3f);

        agent.Resume();
        t.Seconds(1);
        // No new destination is set, so this passes only if the old one outlasts the stop.
        Assert.True(agent.Transform.Position.X > walked + 2.5f);
    }
}
