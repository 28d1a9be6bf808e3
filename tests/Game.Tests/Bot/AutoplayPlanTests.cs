/*
 * Checks that an autopilot given a level plan follows that plan. SpotPlan orders a walk to one
 * spot and a tap of interact once the hero is there, and it records what it was asked. The test
 * steps frames until the interact action goes down, then checks the hero's place and the plan's
 * records.
 */
using System.Numerics;
using Game.Bot;
using Game.Input;
using Game.Scenes.Levels.Data;
using Game.Tests.Support;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Bot;

public class AutoplayPlanTests
{
    /// <summary>Walks to a spot of its own, taps interact there, and leaves fighting off.</summary>
    private sealed class SpotPlan(Vector3 spot) : IAutoplayPlan
    {
        public int Frames;
        public string? Scene;

        public bool Plays(string scene, int level) => true;

        public BotOrder Next(BotView view)
        {
            Frames++;
            Scene = view.Scene.Name;
            bool there = Vector3.Distance(view.Position with { Y = 0f }, spot) < 1f;
            return new BotOrder(WalkTo: spot, Tap: there ? GameAction.Interact : null, Fight: false);
        }
    }

    [Fact]
    public void A_plan_of_the_level_sends_the_bot_where_it_says_and_taps_what_it_says()
    {
        // The level's objective lies at z -12, away from the plan's spot, so arriving at the spot
        // shows that the plan led the way.
        using var f = PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("Plan")
        {
            Scenery = [Marker("Elsewhere", new Vector3(0f, 0f, -12f))],
            Objectives = [ObjectivePlan.Secure("Elsewhere")],
        }), pressPlay: false);
        var plan = new SpotPlan(new Vector3(6f, 0f, 4f));
        using AutoPilot bot = AutoPilot.Attach(f.Game.Host, plans: (scene, level) => plan);
        bool interacted = false;
        // Stops at the first frame with interact down, or after 900 frames.
        for (int i = 0; i < 60 * 15 && !interacted; i++)
        {
            f.Game.Frames(1);
            interacted = f.Game.Host.Actions.IsDown(GameAction.Interact);
        }
        Assert.True(interacted, $"the hero stopped at {f.Shell.Hero.Transform.Position}");
        Assert.True(Vector3.Distance(f.Shell.Hero.Transform.Position with { Y = 0f }, new Vector3(6f, 0f, 4f)) < 1f);
        Assert.Equal("Fixture", plan.Scene);
        Assert.True(plan.Frames > 10);
    }
}
