/*
 * Checks AgentGrid, which sorts agents into cells for neighbour searches, against a plain walk
 * over all agents. Both tests scatter agents, build the grid, and then ask it from random centres,
 * once by radius and once ring by ring. Agents are known by their index in the list given to
 * Build. Distances are measured on the ground, in X and Z, and height is ignored. The random seeds
 * are fixed, so a failure repeats.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Navigation;

public class AgentGridTests
{
    /// <summary>
    /// The third value is an index: only agents after it may be returned. With -1 that means
    /// everyone, with 10 it means 11 to 119.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.5f, -1, false)]
    [InlineData(0.8f, 0.1f, 10, false)]
    [InlineData(3f, 7f, 40, false)]
    [InlineData(0.5f, 400f, -1, false)] // wider than the grid looks: the whole crowd
    // Agents pushed after the grid was built, some more than once, and followed by it.
    [InlineData(0.8f, 1.5f, -1, true)]
    [InlineData(0.8f, 0.1f, 10, true)]
    [InlineData(3f, 7f, 40, true)]
    public void A_query_finds_every_agent_in_reach_once(float cellSize, float radius, int after, bool moved)
    {
        using var t = TestHost.WithScene(_ => { });
        var random = new Random(3);
        var agents = new List<NavAgent>();
        // Indices 0 to 39 form the clump, 40 to 114 the spread, and 115 to 119 sit 100 million
        // units out on alternating sides.
        for (int i = 0; i < 120; i++)
        {
            SceneObject o = t.Host.ActiveScene.Create("a" + i);
            // A dense clump, a loose spread on both sides of zero, and a few far-off ones.
            o.Transform.Position = i < 40 ? new Vector3(random.NextSingle() * 2f, 0f, random.NextSingle() * 2f)
                : i < 115 ? new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 5f, random.NextSingle() * 60f - 30f)
                : new Vector3(1e8f * (i % 2 == 0 ? 1f : -1f), 0f, 3f);
            agents.Add(o.AddComponent<NavAgent>());
        }
        var grid = new AgentGrid();
        grid.Build(agents, cellSize);
        // Without "moved" the loop doesn't run at all. The first 150 rounds pick any agent, the
        // last 50 go through the five far-off ones ten times each.
        for (int m = 0; moved && m < 200; m++)
        {
            // Small nudges within and across cells, long jumps, and a far-off one brought back.
            int i = m < 150 ? random.Next(agents.Count) : 115 + m % 5;
            Vector3 p = agents[i].Transform.Position;
            agents[i].Transform.Position = m % 3 == 0 ? new Vector3(random.NextSingle() * 60f - 30f, 0f, random.NextSingle() * 60f - 30f)
                : p + new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * cellSize;
            // Every move is reported by index together with the new position, so the grid can
            // follow without being built again.
            grid.Relocate(i, agents[i].Transform.Position);
        }
        var found = new List<int>();
        for (int q = 0; q < 30; q++)
        {
            var center = new Vector3(random.NextSingle() * 70f - 35f, 0f, random.NextSingle() * 70f - 35f);
            // The same list is passed in each time; Query has to start it afresh, or leftovers
            // would upset the checks below.
            grid.Query(center, radius, after, found);

            Assert.Equal(found.Distinct().Count(), found.Count);
            Assert.All(found, i => Assert.True(i > after));
            for (int i = after + 1; i < agents.Count; i++)
            {
                Vector3 p = agents[i].Transform.Position;
                // Only a missed agent fails here. The result may hold agents beyond the radius, so
                // it is a set of candidates and not an exact answer.
                if (new Vector2(p.X - center.X, p.Z - center.Z).Length() <= radius)
                {
                    Assert.Contains(i, found);
                }
            }
        }
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.35f)]
    [InlineData(5f)]
    public void Rings_list_every_agent_once_and_none_nearer_than_their_ring_distance(float cellSize)
    {
        using var t = TestHost.WithScene(_ => { });
        var random = new Random(5);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 150; i++)
        {
            SceneObject o = t.Host.ActiveScene.Create("a" + i);
            o.Transform.Position = new Vector3(random.NextSingle() * 30f - 15f, 0f, random.NextSingle() * 30f - 15f);
            agents.Add(o.AddComponent<NavAgent>());
        }
        var grid = new AgentGrid();
        grid.Build(agents, cellSize);
        var found = new List<int>();
        for (int q = 0; q < 20; q++)
        {
            var center = new Vector3(random.NextSingle() * 36f - 18f, 0f, random.NextSingle() * 36f - 18f);
            var seen = new List<int>();
            // Agents lie within 15 of zero and centres within 18, so no agent is more than 33 away
            // on either axis, or about 47 diagonally. Rings out to 60 therefore reach them all.
            for (int ring = 0; ring * cellSize < 60f; ring++)
            {
                // A lower bound for the whole ring: no agent listed in it may be nearer than this,
                // apart from a small allowance for rounding.
                float clear = grid.RingDistance(center, ring);
                grid.Ring(center, ring, found);
                foreach (int i in found)
                {
                    Vector3 p = agents[i].Transform.Position;
                    Assert.True(new Vector2(p.X - center.X, p.Z - center.Z).Length() >= clear - 1e-4f, $"agent {i} nearer than ring {ring} allows");
                }
                // Collected before the next ring reuses the list.
                seen.AddRange(found);
            }
            // Sorted, the indices must be exactly 0 to 149. A gap would mean an agent in no ring,
            // a repeat an agent in two.
            Assert.Equal(Enumerable.Range(0, agents.Count), seen.Order());
        }
    }
}
