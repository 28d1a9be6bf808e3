using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class SeparationTests
{
    /// <summary>
    /// Agents that stand still (speed 0: steering moves none of them) packed into a small area, so that
    /// pushes chain through the crowd: one frame must leave every agent exactly where a pass over all pairs
    /// (i, j &gt; i) in order, pushing each touching pair apart by half their overlap, leaves it.
    /// </summary>
    [Theory]
    [InlineData(100, 2.5f, 2.5f, 0.4f, 0.4f)]
    [InlineData(60, 6f, 6f, 0.4f, 0.4f)]
    // A queue so tight that pushes carry agents cells away from where the pass found them.
    [InlineData(150, 10f, 0.2f, 0.4f, 0.4f)]
    [InlineData(120, 3f, 3f, 0.25f, 0.6f)] // mixed sizes: the search reaches for the largest
    public void A_packed_crowd_is_pushed_apart_as_a_pass_over_all_pairs_would(int count, float width, float depth, float small, float large)
    {
        var random = new Random(7);
        var agents = new List<NavAgent>();
        using var t = NavScene.Start(s =>
        {
            for (int i = 0; i < count; i++)
            {
                var at = new Vector3((random.NextSingle() - 0.5f) * width, 0f, (random.NextSingle() - 0.5f) * depth);
                float radius = i % 3 == 0 ? large : small;
                agents.Add(NavScene.Agent(s, "a" + i, at, a => { a.Speed = 0f; a.Radius = radius; }));
            }
        });
        var expected = agents.Select(a => a.Transform.Position).ToArray();
        int touching = 0;
        for (int i = 0; i < count; i++)
        {
            for (int j = i + 1; j < count; j++)
            {
                Vector3 offset = expected[j] - expected[i];
                offset.Y = 0f;
                float reach = agents[i].Radius + agents[j].Radius;
                float distance = offset.Length();
                if (distance >= reach)
                {
                    continue;
                }
                touching++;
                Vector3 dir = distance > 1e-4f ? offset / distance : new Vector3(1f, 0f, 0f);
                Vector3 push = dir * ((reach - distance) * 0.5f);
                expected[i] -= push;
                expected[j] += push;
            }
        }

        t.Frames(1);

        Assert.True(touching > count / 2, $"only {touching} touching pairs: the crowd is not packed");
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(expected[i], agents[i].Transform.Position);
        }
    }
}
