/*
 * Follows the start-up scene from the first frame to the main menu under different configurations,
 * network states and player choices. Tests put a configuration into a package folder, start a host
 * on it and step frames, then read the scene's build index: 0 is start-up and 1 the main menu. The
 * recording client finishes initialising only when a test calls CompleteInitialization, so leaving
 * that call out plays a client that never becomes ready. Time limits are checked from just below
 * to just above.
 */
using Engine.Core;
using Game.Platform;
using Game.Tests.Ads.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class StartupSceneTests
{
    private static AdFlowHost Offline(PackageFolder package) => new AdFlowHost(online: false, packageFolder: package.Path).Start();

    /// <summary>An online start-up whose remote document is refused, so the shipped copy's values stay in force.</summary>
    private static (AdFlowHost Game, PackageFolder Package) Online(Func<Dictionary<string, string>, Dictionary<string, string>> shipped)
    {
        // The remote address points at a port nobody listens on, so that download fails at once.
        // The shipped function gets the default values and returns them changed for the test.
        var package = new PackageFolder(Documents.Xml(shipped(Documents.Shipped($"http://127.0.0.1:{ServerFixture.ClosedPort()}/r.xml"))));
        return (new AdFlowHost(packageFolder: package.Path).Start(), package);
    }

    [Fact]
    public void The_ads_start_once_the_client_is_ready_and_the_next_scene_follows_the_configured_wait()
    {
        (AdFlowHost g, PackageFolder package) = Online(d => d.With("LoadingWaitTimeOnGameStart", "4"));
        using (package)
        using (g)
        {
            g.Frames(2);
            Assert.False(g.Object("Spinner").ActiveSelf);
            Assert.True(g.Object("Loading_Panel_NativeAd").ActiveInHierarchy);
            Assert.Equal(1, g.Client.Initializations);
            // No banner may be requested before the client reports that it is ready, although
            // initialisation has already begun.
            Assert.Empty(g.Client.Banners);

            g.Client.CompleteInitialization();
            // The order matters here: initialisation comes first, and the big banner is the first
            // one requested after it.
            Assert.Equal(["initialize", "banner 300x250 big-local"], g.Client.Events);
            Assert.Equal(["menu-local", "end-local", "exit-local", "levels-local"], g.Client.Interstitials.Select(i => i.AdUnitId));
            Assert.Equal("reward-local", Assert.Single(g.Client.Rewarded).AdUnitId);

            g.Seconds(3.9);
            Assert.Equal(0, g.Scene.BuildIndex);
            Assert.Single(g.Client.LiveBanners, b => b.AdUnitId == "big-local");
            // The configured wait is four seconds: 3.9 still shows start-up, and 0.2 more crosses
            // the limit.
            g.Seconds(0.2);
            Assert.Equal(1, g.Scene.BuildIndex);
            Assert.Equal("banner 320x50 banner-local", g.Client.Events[^1]);
            // Only the menu's own banner is left, so the big start-up banner was taken down with
            // the scene change.
            Assert.Equal("banner-local", Assert.Single(g.Client.LiveBanners).AdUnitId);
        }
    }

    /// <summary>
    /// A missing value and text that is not a number both fall back to six seconds; a decimal value
    /// is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(null, 6.0)]
    [InlineData("abc", 6.0)]
    [InlineData("2.5", 2.5)]
    public void The_wait_before_the_next_scene_is_six_seconds_unless_configured(string? configured, double seconds) =>
        Assert.Equal(seconds, NativeAdScene.WaitSeconds(configured), 3);

    [Fact]
    public void With_the_big_banner_switched_off_the_start_up_banner_is_removed_at_once()
    {
        (AdFlowHost g, PackageFolder package) = Online(d => d.With("ShowBigBannerOnGameStart", "0"));
        using (package)
        using (g)
        {
            g.Frames(2);
            g.Client.CompleteInitialization();
            g.Frames(1);
            Assert.Empty(g.Client.LiveBanners);
            // The banner was requested and then destroyed, so the switch removes it afterwards
            // instead of preventing the request.
            Assert.Contains("destroy banner 300x250 big-local", g.Client.Events);
        }
    }

    [Fact]
    public void The_ad_scene_moves_on_after_31_seconds_when_the_client_never_becomes_ready()
    {
        (AdFlowHost g, PackageFolder package) = Online(d => d);
        using (package)
        using (g)
        {
            // CompleteInitialization is not called in this test, so only the time-out can move the
            // scene on.
            g.Seconds(30.9);
            Assert.Equal(0, g.Scene.BuildIndex);
            Assert.Empty(g.Client.Banners); // (the main menu requests its own once it opens)
            g.Seconds(0.3);
            Assert.Equal(1, g.Scene.BuildIndex);
            Assert.DoesNotContain(g.Client.Banners, b => b.Size == Game.Platform.AdSize.MediumRectangle);
            Assert.Empty(g.Client.Rewarded);
        }
    }

    [Fact]
    public void The_loading_panel_moves_on_after_41_seconds_when_the_configuration_never_arrives()
    {
        // Null puts no configuration into the package, so neither shipped values nor a remote
        // address are available.
        using var package = new PackageFolder(shippedPlain: null);
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        g.Seconds(40.9);
        Assert.Equal(0, g.Scene.BuildIndex);
        Assert.True(g.Object("Spinner").ActiveInHierarchy);
        g.Seconds(0.3);
        Assert.Equal(1, g.Scene.BuildIndex);
    }

    [Fact]
    public void The_new_version_dialog_waits_for_the_player_and_stays_until_the_41_second_time_out()
    {
        (AdFlowHost g, PackageFolder package) = Online(d => d.With("ShowNewVersionDialog", "1"));
        using (package)
        using (g)
        {
            g.Frames(2);
            Assert.True(g.Object("DownloadNewGameDialog").ActiveSelf);
            Assert.False(g.Object("Loading_Panel_NativeAd").ActiveSelf);
            // While the dialog is open the client is not even initialised; nobody presses a
            // button, so the time-out ends the scene.
            Assert.Equal(0, g.Client.Initializations);
            g.Seconds(41.2);
            Assert.Equal(1, g.Scene.BuildIndex);
        }
    }

    [Fact]
    public void Cancelling_the_dialog_with_the_force_switch_still_opens_the_second_slot_store_link_and_starts_the_ads()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl)
            .With("ShowNewVersionDialog", "1").With("ForceDownloadNewGameOnCancelButtonClick", "1")
            .With("EnableDelayForLevelSelectionLoadingPanel", "1")));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml").With("ShowNewVersionDialog", "1")));
        using var g = new AdFlowHost(packageFolder: package.Path, iconBaseUrl: server.IconBaseUrl).Start();
        g.Frames(5);
        Assert.True(g.Object("DownloadNewGameDialog").ActiveSelf);
        // The default of -1 tells a missing key from a stored zero. This test sets the switch only
        // in the remote document, so a 1 shows that document was fetched and applied.
        Assert.Equal(1, g.Host.Prefs.GetInt("EnableDelayForLevelSelectionLoadingPanel", -1));
        g.Object("Cancel").GetComponent<Engine.UI.UiButton>()!.Press();
        Assert.False(g.Object("DownloadNewGameDialog").ActiveSelf);
        Assert.True(g.Object("Loading_Panel_NativeAd").ActiveSelf);
        var links = (LoggedLinkOpener)g.Host.Links;
        Assert.Equal(["market://details?id=com.stormjaw.ironbarkrally"], links.Opened);
        // The press itself only swaps the panels; the client is initialised by the time the next
        // frame has run.
        g.Frames(1);
        Assert.Equal(1, g.Client.Initializations);
    }

    [Fact]
    public void Offline_the_main_menu_loads_after_the_first_frame()
    {
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped("http://127.0.0.1:1/r.xml")));
        using var g = Offline(package);
        g.Frames(1);
        Assert.Equal(1, g.Scene.BuildIndex);
        // Going offline bypasses the ad flow altogether: the menu opens without the client being
        // initialised.
        Assert.Equal(0, g.Client.Initializations);
    }

    [Fact]
    public void The_analytics_client_is_switched_on_after_its_check_and_records_to_its_file_only()
    {
        string file = Path.Combine(Path.GetTempPath(), "analytics-" + Guid.NewGuid().ToString("N") + ".log");
        var analytics = new FileAnalyticsClient(file);
        (AdFlowHost g, PackageFolder package) = Online(d => d);
        using (package)
        using (g)
        {
            // Installs the services again with the analytics client added, before the frames that
            // run the start-up.
            PlatformServices.Install(g.Host, g.Client, g.Settings, analytics);
            g.Frames(2);
            g.Client.CompleteInitialization();
            // Waits up to ten seconds without stepping frames, so the check has to complete
            // outside the frame loop.
            Assert.True(SpinWait.SpinUntil(() => analytics.IsCollecting, TimeSpan.FromSeconds(10)));
            analytics.LogEvent("level_start", "0");
            // Drops everything up to the first tab of each line, because that leading part is not
            // predictable, and compares the rest in order.
            Assert.Equal(["collection\ton", "level_start\t0"], File.ReadAllLines(file).Select(l => l[(l.IndexOf('\t') + 1)..]));
        }
        File.Delete(file);
    }
}
