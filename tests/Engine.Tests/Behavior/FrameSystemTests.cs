/*
 * Checks how GameHost orders, guards and disposes the systems placed in its FrameSystemSlot slots.
 * Probe systems write each call to a shared journal, and comparing the whole journal proves both
 * the order and the number of calls. The other tests look at the slots the host fills itself and
 * at what happens to its systems on disposal.
 */
using Engine.Core;
using Engine.Net;
using Engine.Tests.Support;
using TestHosting;

namespace Engine.Tests.Behavior;

public class FrameSystemTests
{
    /// <summary>The slots a game fills; the host fills the others itself.</summary>
    private static readonly FrameSystemSlot[] GameSlots = [FrameSystemSlot.Clients, FrameSystemSlot.Physics, FrameSystemSlot.Navigation];

    /// <summary>
    /// Each probe writes its name into a journal it shares with the others, so the entries of all
    /// systems stand in the order of the calls.
    /// </summary>
    private sealed class Probe(string name, List<string> journal) : IFrameSystem, IDisposable
    {
        public void FixedStep(float stepLength) => journal.Add($"fixed {name}");

        public void Frame(float frameLength) => journal.Add($"frame {name}");

        public void SceneLoaded(Scenes.Scene scene) => journal.Add($"loaded {name}");

        public void Dispose() => journal.Add($"disposed {name}");
    }

    /// <summary>
    /// The numbers are indexes into GameSlots: { 2, 1, 0 } adds Navigation first and Clients last,
    /// yet the expected journal is the same for every row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 2, 1, 0 })]
    [InlineData(new[] { 1, 2, 0 })]
    public void Systems_run_in_the_order_of_their_slots_in_every_stage_whatever_order_they_were_added_in(int[] additionOrder)
    {
        var journal = new List<string>();
        var t = new TestHost(h =>
        {
            h.Scenes.Add("Test", _ => { });
            foreach (int i in additionOrder)
            {
                h.AddSystem(new Probe(GameSlots[i].ToString(), journal), GameSlots[i]);
            }
        });
        // The block ends before the assertions so that the disposals are in the journal too.
        using (t)
        {
            t.Host.Start("Test");
            // A frame of 0.02 s brings exactly one fixed step, so each system has one "fixed"
            // entry.
            t.Frames(1, 0.02f);
        }
        string[] names = GameSlots.Select(s => s.ToString()).ToArray();
        // Loading, fixed steps and frames go in slot order, while disposal goes the other way, the
        // last slot first.
        Assert.Equal(
            [.. names.Select(n => $"loaded {n}"), .. names.Select(n => $"fixed {n}"), .. names.Select(n => $"frame {n}"),
                .. names.Reverse().Select(n => $"disposed {n}")],
            journal);
    }

    [Fact]
    public void The_host_fills_its_own_slots_and_a_slot_takes_one_system()
    {
        using var t = new TestHost();
        GameHost host = t.Host;
        // GetValues lists the slots by their numeric value, so this checks the order of the host's
        // own systems as well, and that the game's slots are empty.
        Assert.Equal(
            [(FrameSystemSlot.Interface, host.Ui), (FrameSystemSlot.Downloads, host.Downloads), (FrameSystemSlot.Pictures, host.Pictures),
                (FrameSystemSlot.Animation, host.Animation)],
            Enum.GetValues<FrameSystemSlot>().Where(s => host.SystemIn(s) is not null).Select(s => (s, host.SystemIn(s))));
        // A filled slot is not replaced: the call throws, the message names the slot, and the
        // host's own downloader is still there afterwards.
        var error = Assert.Throws<InvalidOperationException>(() => host.AddSystem(new WebRequests(), FrameSystemSlot.Downloads));
        Assert.Contains("Downloads", error.Message, StringComparison.Ordinal);
        Assert.Same(host.Downloads, host.GetSystem<WebRequests>());
    }

    [Fact]
    public void Disposing_the_host_disposes_every_system_it_holds_once()
    {
        var journal = new List<string>();
        var t = new TestHost(h => h.AddSystem(new Probe("physics", journal), FrameSystemSlot.Physics));
        WebRequests downloads = t.Host.Downloads;
        t.Dispose();
        // The second disposal must do nothing, so the journal still has a single entry.
        t.Host.Dispose();
        Assert.Equal(["disposed physics"], journal);

        // A disposed downloader fails a new request at once instead of connecting (which would be refused).
        Engine.Net.WebRequest request = downloads.Get($"http://127.0.0.1:{LoopbackPort.Free()}/x");
        // The disposed host no longer runs frames, so the test waits for the request and calls
        // Frame itself before it reads the error.
        Assert.True(downloads.WaitIdle(TimeSpan.FromSeconds(10)));
        ((IFrameSystem)downloads).Frame(0f);
        Assert.Contains("disposed", request.Error, StringComparison.Ordinal);
    }
}
