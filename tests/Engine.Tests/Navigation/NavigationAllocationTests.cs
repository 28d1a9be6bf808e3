/*
 * Checks that 40 agents can be steered for 240 frames without the navigation system allocating on
 * the calling thread, with no warm-up frame left out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavigationAllocationTests
{
    [Fact]
    public void A_crowd_plans_and_walks_from_its_first_frame_without_allocating()
    {
        var agents = new List<NavAgent>();
        using var t = NavScene.Start(s =>
        {
            for (int i = 0; i < 40; i++)
            {
                agents.Add(NavScene.Agent(s, "Walker" + i, new Vector3(i % 8 * 2f - 7f, 0f, i / 8 * 2f - 8f)));
            }
        });
        IFrameSystem navigation = t.Host.GetSystem<NavigationSystem>()!;
        long bytes = 0;
        for (int f = 0; f < 240; f++)
        {
            if (f % 60 == 0)
            {
                for (int i = 0; i < agents.Count; i++)
                {
                    // Goals change every 60 frames and stay within 8 units in x and 9 in z: agent
                    // 1 at frame 60 gets (6, 0, -3).
                    agents[i].SetDestination(new Vector3((i * 5 + f) % 17 - 8f, 0f, (i * 3 + f) % 19 - 9f));
                }
            }
            // Read after the destinations are set, so only the system's own frame is counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            navigation.Frame(1f / 60f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
    }
}
