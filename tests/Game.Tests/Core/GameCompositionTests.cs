/*
 * Pins down which system occupies each slot of the host's frame. One test compares the test host
 * and the program's own set-up with the same expected list, with and without ads and headless
 * mode. The other tours several scenes and checks that the slots still hold what they held before
 * the first one started.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Net;
using Engine.Physics;
using Engine.Presentation;
using Engine.UI;
using Game.App;
using Game.Core;
using Game.Platform;
using Game.Platform.HouseAds;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class GameCompositionTests
{
    /// <summary>
    /// Lists the types in order of slot value, with null for an empty slot, so positions match the
    /// expected array.
    /// </summary>
    private static Type?[] Slots(GameHost host) =>
        Enum.GetValues<FrameSystemSlot>().Select(s => host.SystemIn(s)?.GetType()).ToArray();

    private static readonly Type?[] Expected =
        [typeof(UiEventSystem), null, typeof(WebRequests), typeof(PictureDecoder), typeof(PhysicsWorld), typeof(NavigationSystem), typeof(AnimationSystem)];

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_program_and_the_test_hosts_run_the_same_frame_systems_in_the_same_slots(bool adsEnabled, bool headless)
    {
        using var tests = new GameTestHost();
        Assert.Equal(Expected, Slots(tests.Host));

        // The program's own set-up, on a host of its own.
        using var program = new GameTestHost(AdLayerSetup.Run(tests.Host, new GameSettings { AdsEnabled = adsEnabled }, headless));
        // The shared array is copied first, because changing its Clients entry in place would leak
        // into the other cases.
        Type?[] expected = [.. Expected];
        expected[(int)FrameSystemSlot.Clients] = adsEnabled ? typeof(HouseAdClient) : null;
        Assert.Equal(expected, Slots(program.Host));
        Assert.Equal((headless, headless, AdLayerSetup.HeadlessDownloadWait),
            (program.Host.Downloads.SettleEachFrame, program.Host.Pictures.SettleEachFrame, program.Host.Downloads.SettleBudget));
    }

    [Fact]
    public void Nothing_joins_the_frame_while_the_game_plays()
    {
        using var g = new GameTestHost();
        // Keeps the systems themselves rather than their types, so swapping one for another
        // instance is noticed too.
        IFrameSystem?[] before = Enum.GetValues<FrameSystemSlot>().Select(g.Host.SystemIn).ToArray();
        g.Host.Start(SceneNames.Startup);
        g.Seconds(2);
        g.Host.Scenes.Load(SceneNames.MainMenu);
        g.Seconds(1);
        g.PlayLevel(0);
        g.Seconds(2);
        g.Host.Scenes.Load(SceneNames.StreetFight);
        g.Seconds(1);
        Assert.Equal(before, Enum.GetValues<FrameSystemSlot>().Select(g.Host.SystemIn));
    }
}
