/*
 * Checks each prison level's plan against the navigation grid that the loaded level holds.
 * Objectives are walked in plan order, each path starting where the last one was meant to end, and
 * foes' posts and patrol points are tested one by one. Nothing is simulated beyond loading the
 * level.
 */
using System.Numerics;
using Engine.Navigation;
using Game.Scenes.Levels.Prison;
using Game.Tests.Support;

namespace Game.Tests.Campaign;

public class ComplexNavigationTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, 12));

    /// <summary>Ground level stands in for a place up on the cell block's tier, which the lift reaches.</summary>
    private static Vector3 OnGround(Vector3 p) => p.Y >= CellBlockArea.TierHeight - 0.5f ? CellBlockArea.LiftGround : p with { Y = 0f };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_objective_of_a_level_can_be_walked_to_from_its_start_and_every_walking_foe_stands_on_the_grid(int level)
    {
        using var t = new GameTestHost().PlayLevel(level);
        NavGrid grid = t.Host.GetSystem<NavigationSystem>()!.Grid!;
        LevelPlan plan = CampaignLevels.All[level];
        var corners = new List<Vector3>();
        Vector3 from = OnGround(plan.Start);
        Assert.True(grid.IsWalkable(from), $"level {level}: start {plan.Start} is off the grid");
        // Kill steps are left out of the chain, so the path runs straight from the step before to
        // the step after.
        foreach (LevelStep step in plan.Steps.Where(s => s.Kind != StepKind.Kill))
        {
            Vector3 to = OnGround(step.At);
            Assert.True(grid.FindPath(from, to, corners), $"level {level}: no way from {from} to the {step.Kind} at {step.At}");
            // A found path may still stop short of its goal, so its last corner must lie within
            // 1.5 of it, height ignored.
            Assert.True(Vector3.Distance(corners[^1] with { Y = 0f }, to with { Y = 0f }) < 1.5f,
                $"level {level}: the way to the {step.Kind} at {step.At} ends at {corners[^1]}");
            from = to;
        }
        foreach (FoeSpot foe in plan.Foes.Where(f => f.Kind != Foe.Turret))
        {
            foreach (Vector3 p in foe.Route.Prepend(foe.At))
            {
                Assert.True(grid.IsWalkable(p), $"level {level}: the {foe.Kind} at {foe.At} has a point {p} off the grid");
            }
        }
    }
}
