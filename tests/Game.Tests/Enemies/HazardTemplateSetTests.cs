/*
 * Builds one level table with a row for each listed hazard template, runs it for a second, and
 * checks that what was placed is active, stands near its row's position and took its settings from
 * the row. The loop index ties the steps together: it picks the template, the name "Hazard i" and
 * the x position. Reordering the names would therefore break the checks on Hazard 0, 11 and 12.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Enemies;
using Game.Scenes.Hazards;
using Game.Scenes.Levels.Data;
using Game.Tests.Support;

namespace Game.Tests.Enemies;

public class HazardTemplateSetTests
{
    [Fact]
    public void A_level_table_places_every_hazard_template_by_name_where_it_stands()
    {
        string[] names =
        [
            HazardTemplateSet.Officer, HazardTemplateSet.Watchtower, HazardTemplateSet.Brawler, HazardTemplateSet.Shambler,
            HazardTemplateSet.Visitor, HazardTemplateSet.Crate, HazardTemplateSet.Barrel, HazardTemplateSet.Tree,
            HazardTemplateSet.FuelBarrel, HazardTemplateSet.Hammer, HazardTemplateSet.LaserMine, HazardTemplateSet.TextZone,
            HazardTemplateSet.ShamblerSpawner,
        ];
        // Far from the hero at the origin, so that nothing comes at it while the table is checked.
        Placement[] enemies = [.. names.Select((n, i) => new Placement(n, "Hazard " + i, new Vector3(-36f + i * 6f, 0f, -40f)) with { Text = "Mind the mines", Count = 2 })];
        enemies[0] = enemies[0] with { Route = [new(-38f, 0f, -44f), new(-34f, 0f, -44f)] };
        LevelLayout layout = PlayFixture.OnFloor(new LevelLayout("Hazards") { Enemies = enemies });

        using var f = PlayFixture.Start(layout);
        f.Game.Seconds(1);

        for (int i = 0; i < names.Length; i++)
        {
            SceneObject placed = f.Built.Placed["Hazard " + i];
            Assert.True(placed.ActiveInHierarchy, names[i]);
            // Hazard 0 is the officer, which has a route and may have left its spot, so its
            // position is not compared. Hazard 3, for instance, is expected within 0.6 of x = -36
            // + 18 = -18.
            if (i != 0)
            {
                Assert.True(Vector3.Distance(new Vector3(-36f + i * 6f, 0f, -40f), placed.Transform.Position) < 0.6f, $"{names[i]} stands at {placed.Transform.Position}");
            }
        }
        NavMeshMovementPoints patrol = f.Built.Placed["Hazard 0"].GetComponent<NavMeshMovementPoints>()!;
        Assert.Equal(2, patrol.targertArray.Length);
        Assert.Equal("Mind the mines", f.Built.Placed["Hazard 11"].GetComponent<Textshower>()!.Text);
        Assert.Equal(2f, f.Built.Placed["Hazard 12"].GetComponent<Spawner>()!.ObjectCount);
        Assert.Equal(0, f.Game.Host.HookErrors);
    }
}
