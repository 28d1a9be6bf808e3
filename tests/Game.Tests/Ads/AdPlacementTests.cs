/*
 * Checks how MoPubAds creates, shows, replaces and destroys ads, using a recording client in place
 * of a real ad network. Configured fills the static AdIDs, applies a test's own changes and then
 * resets MoPubAds, which copies the identifiers at its first use. Because both classes hold static
 * state, each test has to start with Configured. The tests then read the client's lists, whose
 * order is the order of creation.
 */
using Game.Platform;
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class AdPlacementTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. The client is the same one the host was
    /// given, so what MoPubAds does shows up in it.
    /// </summary>
    private static (GameTestHost Game, RecordingAdClient Client) Configured(Action? configure = null)
    {
        var client = new RecordingAdClient();
        var g = new GameTestHost(ads: client);
        AdIDs._bannerAdUnitId = "banner";
        AdIDs._BigBannerAdUnitId = "big";
        AdIDs._interstitialOnSelectionId = "menu";
        AdIDs._interstitialOnGpEndId = "gp-end";
        AdIDs._interstitialOnExit = "exit";
        AdIDs._LevelSelectionId = "levels";
        AdIDs._VideoOnRewardId = "reward";
        // Runs after the defaults, so a test's value wins, and before the reset, so it is in place
        // when the identifiers are copied.
        configure?.Invoke();
        // Has to come after the identifiers are set: the next use of MoPubAds copies them, and a
        // copy left from an earlier test would hide the values above.
        MoPubAds.ResetForNewRun();
        return (g, client);
    }

    [Fact]
    public void Showing_a_banner_twice_destroys_the_first_before_the_second_exists()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.showBanner();
            MoPubAds.showBanner();
            // The order matters here: the destroy entry stands between the two creations, so two
            // small banners never exist together.
            Assert.Equal(["banner 320x50 banner", "destroy banner 320x50 banner", "banner 320x50 banner"], client.Events);
            RecordingAdClient.FakeBanner live = Assert.Single(client.LiveBanners);
            Assert.Equal(AdPosition.TopLeft, live.Position);
            // Showing also starts the load, exactly once for each banner.
            Assert.Equal(1, live.Loads);
        }
    }

    [Fact]
    public void The_two_banners_are_independent_and_hiding_twice_does_nothing_more()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.showBanner();
            MoPubAds.showBigBanner();
            MoPubAds.hideBanner();
            MoPubAds.hideBanner();
            RecordingAdClient.FakeBanner big = Assert.Single(client.LiveBanners);
            Assert.Equal(AdSize.MediumRectangle, big.Size);
            // The second hide finds no banner and adds no event, and the big banner has not been
            // touched.
            Assert.Single(client.Events, e => e.StartsWith("destroy", StringComparison.Ordinal));
            MoPubAds.hideBigBanner();
            MoPubAds.hideBigBanner();
            Assert.Empty(client.LiveBanners);
            Assert.Equal(2, client.Events.Count(e => e.StartsWith("destroy", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void An_interstitial_shows_only_once_loaded_and_is_then_replaced_by_a_fresh_load()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.load_InterstitialAds();
            // This order fixes the indexes used below: 0 menu, 1 gp-end, 2 exit, 3 levels.
            Assert.Equal(["menu", "gp-end", "exit", "levels"], client.Interstitials.Select(i => i.AdUnitId));
            Assert.All(client.Interstitials, i => Assert.Equal(1, i.Loads));

            // The ad exists but has not loaded, so the request is dropped and not remembered for
            // later.
            MoPubAds.showAd(MoPubAds._interstitialOnGpEndId);
            Assert.Equal(0, client.Interstitials[1].Shows);

            // The test sets the flag by hand, which stands for the network reporting a finished
            // load.
            client.Interstitials[1].Loaded = true;
            MoPubAds.showAd(MoPubAds._interstitialOnGpEndId);
            Assert.Equal(1, client.Interstitials[1].Shows);
            // The ad just shown stays alive while its successor loads; the rewarded video below is
            // destroyed instead.
            Assert.False(client.Interstitials[1].Destroyed);
            RecordingAdClient.FakeFullScreen successor = client.Interstitials[^1];
            Assert.Equal("gp-end", successor.AdUnitId);
            Assert.Equal(1, successor.Loads);
            // The table entry now points at the successor, so a later showAd with the same
            // identifier reaches the new ad.
            Assert.Same(successor, MoPubAds.dictionary_interstitialAd!["gp-end"]);

            MoPubAds.showAd(MoPubAds._interstitialOnGpEndId); // the successor is still loading
            Assert.Equal(0, successor.Shows);
            Assert.Equal(1, client.Interstitials[1].Shows);
        }
    }

    [Fact]
    public void Empty_mode_identifiers_refuse_every_empty_identifier()
    {
        (GameTestHost g, RecordingAdClient client) = Configured(() => AdIDs._LevelSelectionId = "");
        using (g)
        {
            MoPubAds.load_InterstitialAds();
            // With every ad loaded, a show count of zero can only mean that the request itself was
            // refused.
            client.Interstitials.ForEach(i => i.Loaded = true);
            MoPubAds.showAd("");
            MoPubAds.showAd(MoPubAds._ModeSelectionId);
            Assert.All(client.Interstitials, i => Assert.Equal(0, i.Shows));
            // A filled identifier still works, so the refusal is limited to empty ones.
            MoPubAds.showAd("menu");
            Assert.Equal(1, client.Interstitials[0].Shows);
        }
    }

    [Fact]
    public void Duplicate_interstitial_identifiers_leave_no_table_and_log_the_exception()
    {
        (GameTestHost g, RecordingAdClient client) = Configured(() => AdIDs._interstitialOnGpEndId = "menu");
        using (g)
        {
            // Two placements now share "menu", and a dictionary cannot take the same key twice, so
            // the build throws and no table is stored.
            MoPubAds.load_InterstitialAds();
            Assert.Null(MoPubAds.dictionary_interstitialAd);
            Assert.Contains(g.Log, l => l.StartsWith("Exception:", StringComparison.Ordinal));
            client.Interstitials.ForEach(i => i.Loaded = true);
            MoPubAds.showAd("menu");
            // "exit" is unique and its ad is loaded, yet without a table it cannot be found
            // either.
            MoPubAds.showAd("exit");
            Assert.All(client.Interstitials, i => Assert.Equal(0, i.Shows));
        }
    }

    [Fact]
    public void A_failed_rebuild_keeps_the_previous_table()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.load_InterstitialAds();
            Dictionary<string, IFullScreenAd>? first = MoPubAds.dictionary_interstitialAd;
            // Changes the copy held by MoPubAds, since a change to AdIDs would no longer reach it.
            // The exit and level placements now collide on "levels".
            MoPubAds._interstitialOnExit = "levels";
            MoPubAds.load_InterstitialAds();
            Assert.Same(first, MoPubAds.dictionary_interstitialAd);
            // The ads are created before the table fails, so the two calls make 4 + 4 = 8 although
            // only the first four are in the table.
            Assert.Equal(8, client.Interstitials.Count);
        }
    }

    [Fact]
    public void Identifiers_are_taken_at_first_use_and_later_changes_do_not_reach_the_placements()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.hideBigBanner(); // the first use takes the copy
            AdIDs._bannerAdUnitId = "changed";
            AdIDs._VideoOnRewardId = "changed";
            MoPubAds.showBanner();
            MoPubAds.loadRewardedVideo(MoPubAds._VideoOnRewardId);
            Assert.Equal("banner", client.Banners[0].AdUnitId);
            // The argument passed above is the copied identifier, so it still reads "reward" after
            // AdIDs has changed.
            Assert.Equal("reward", client.Rewarded[0].AdUnitId);
        }
    }

    [Fact]
    public void Showing_the_rewarded_video_shows_the_current_one_and_replaces_it()
    {
        (GameTestHost g, RecordingAdClient client) = Configured();
        using (g)
        {
            MoPubAds.ShowRewardedVideo("reward"); // nothing loaded yet: only a load
            Assert.Single(client.Rewarded);
            MoPubAds.ShowRewardedVideo("reward");
            Assert.Equal(1, client.Rewarded[0].Shows);
            // The shown video is destroyed and a second one takes its place as the current ad.
            Assert.True(client.Rewarded[0].Destroyed);
            Assert.Equal(2, client.Rewarded.Count);
            Assert.Same(client.Rewarded[1], MoPubAds.rewardedAd);
        }
    }
}
