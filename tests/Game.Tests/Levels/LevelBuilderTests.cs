/*
 * Checks how a level table becomes a scene: templates are looked up by name, group members are
 * placed under their group, and references between placements are resolved by name. The first test
 * builds a correct table through PlayFixture and inspects the placed objects. The others cover the
 * template registry and the messages a wrong table must produce.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using Game.Tests.Support;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Levels;

public class LevelBuilderTests
{
    [Fact]
    public void A_table_is_built_by_name_with_parts_under_their_placement_and_late_references_resolved()
    {
        // The template creates the object under the parent it is given and sets no position or
        // yaw, so the values checked below are applied by the builder.
        var templates = PlacementTemplates.WithGameTemplates().Add("beacon post", (b, parent, p) =>
        {
            SceneObject post = b.Scene.Create(p.Name, parent);
            post.Tag = "Post";
            return post;
        });
        var layout = PlayFixture.OnFloor(new LevelLayout("Table")
        {
            Scenery =
            [
                Prop(YardPropTemplates.Arrow, "Arrow", new(0f, 3f, 0f)) with { Target = "Goal" },
                Group("Block", new(5f, 0f, 0f), new Placement("beacon post", "Post", new(0f, 0f, 2f)) with { Yaw = 90f }),
                Marker("Goal", new(0f, 0f, -10f)),
            ],
            Start = new(2f, 0f, 3f),
            StartYaw = 45f,
        });
        using var f = PlayFixture.Start(layout, templates: templates);
        SceneObject post = f.Built.Placed["Post"];
        Assert.Equal("Post", post.Tag);
        Assert.Same(f.Built.Placed["Block"], post.Parent);
        // The post's own (0, 0, 2) is relative to its group at (5, 0, 0), which gives (5, 0, 2) in
        // the world.
        Assert.Equal(new Vector3(5f, 0f, 2f), post.Transform.Position);
        Assert.Equal(90f, post.Transform.EulerAngles.Y, 3);
        // The arrow is listed before its goal, so the name can be resolved only after the later
        // row has been placed.
        Assert.Same(f.Built.Placed["Goal"], f.Built.Placed["Arrow"].GetComponent<Game.Missions.TargetPod>()!.arrowTarget);
        Assert.Equal(new Vector3(2f, 0f, 3f), f.Shell.Hero.Transform.Position);
    }

    [Fact]
    public void Every_template_set_of_the_game_is_found_and_a_name_can_be_registered_once()
    {
        PlacementTemplates templates = PlacementTemplates.WithGameTemplates();
        foreach (string name in new[] { SceneryTemplates.Solid, YardPropTemplates.Crate, PrisonerTemplates.Policeman, GuardTemplates.Guard,
            MissionTemplates.Lift, MissionTemplates.Door, MissionTemplates.Checkpoint })
        {
            Assert.True(templates.Has(name), name);
        }
        Assert.Throws<InvalidOperationException>(() => templates.Add(SceneryTemplates.Solid, (b, parent, p) => parent));
    }

    [Theory]
    [InlineData("no such thing", "no placement template named 'no such thing'")]
    [InlineData("marker", "refers to 'Crate', which it places more than once")]
    [InlineData("missing", "refers to 'Nowhere', which it does not place")]
    public void A_wrong_table_fails_its_build_saying_what_is_wrong(string fault, string message)
    {
        // The "marker" and "missing" cases share the table with two crates and differ only in the
        // name the objective refers to.
        Placement[] scenery = fault switch
        {
            "no such thing" => [new Placement("no such thing", "Thing", Vector3.Zero)],
            _ => [Prop(YardPropTemplates.Crate, "Crate", new(1f, 0.5f, 0f)), Prop(YardPropTemplates.Crate, "Crate", new(3f, 0.5f, 0f))],
        };
        var layout = new LevelLayout("Wrong")
        {
            Scenery = scenery,
            Objectives = [ObjectivePlan.Secure(fault == "missing" ? "Nowhere" : "Crate")],
        };
        Exception e = Assert.ThrowsAny<Exception>(() => PlayFixture.Start(layout));
        // The full text includes inner exceptions, so the message is found even when the build
        // wraps the error.
        Assert.Contains(message, e.ToString());
    }
}
