/*
 * Exercises the built-in ad client inside a running game: banners, interstitials, rewarded videos
 * and the rules that hold interstitials back. Started builds a game whose ads come from a
 * HouseAdClient, opens the main menu and clears its banners, so a test begins with an empty
 * screen. Requests only take effect as frames run, so tests alternate between calling the client
 * and advancing time, then look up overlay objects by name in the current scene. The client is
 * reached through static platform services, and each test disposes its game.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Platform;
using Game.Platform.HouseAds;
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class HouseAdClientTests
{
    /// <summary>
    /// The grace period defaults to zero, so unless a test asks for one, only the played-level rule
    /// and the cap can hold an interstitial back. The caller owns the returned game and must
    /// dispose it.
    /// </summary>
    private static (GameTestHost Game, HouseAdClient Client) Started(double capSeconds = 60, double graceSeconds = 0)
    {
        var settings = new GameSettings { InterstitialCapSeconds = capSeconds, InterstitialGraceSeconds = graceSeconds };
        var g = new GameTestHost(new GameRun { Settings = settings, Ads = h => new HouseAdClient(h, settings) });
        // The client is created by the factory inside the host's constructor, so it is picked up
        // from the platform services afterwards.
        var client = (HouseAdClient)PlatformServices.Ads;
        g.Host.Start("Main_Menu");
        g.Frames(1);
        // The main menu asks for its banners as it opens; the tests start from an empty screen.
        OrvAdSdk.MoPubAds.hideBanner();
        OrvAdSdk.MoPubAds.hideBigBanner();
        g.Frames(1);
        return (g, client);
    }

    /// <summary>
    /// The search covers inactive objects too, which the tests need in order to assert that
    /// something is hidden. A missing name throws instead of returning null.
    /// </summary>
    private static SceneObject Find(GameTestHost g, string name) => g.Scene.AllObjects().First(o => o.Name == name);

    [Fact]
    public void Initialisation_completes_on_a_later_frame_with_every_adapter_ready()
    {
        (GameTestHost g, HouseAdClient client) = Started();
        using (g)
        {
            IReadOnlyDictionary<string, AdapterState>? states = null;
            // Remembered so that the callback can prove it runs on the thread that steps the
            // frames, where game objects may be touched.
            int thread = Environment.CurrentManagedThreadId;
            client.Initialize(s =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                states = s;
            });
            // Still null straight after the call: a caller cannot rely on the states before a
            // later frame has delivered them.
            Assert.Null(states);
            g.Seconds(0.5);
            Assert.NotNull(states);
            Assert.NotEmpty(states);
            Assert.All(states.Values, v => Assert.Equal(AdapterState.Ready, v));
        }
    }

    [Theory]
    [InlineData(1280f, 720f, 1f)]
    [InlineData(2560f, 1440f, 2f)]
    public void The_banner_shows_in_the_bottom_strip_the_interface_leaves_free_and_the_big_one_at_the_left(float width, float height, float scale)
    {
        (GameTestHost g, HouseAdClient client) = Started();
        using (g)
        {
            g.Host.ScreenWidth = width;
            g.Host.ScreenHeight = height;
            // The position asked for is the top left, yet the checks expect the bottom strip:
            // placement follows the banner's size, not the requested position.
            IBannerView banner = client.CreateBanner("b", AdSize.Banner, AdPosition.TopLeft);
            banner.LoadAd(AdRequest.Default);
            g.Frames(1);
            // Loading takes longer than a single frame, and the slot stays hidden until it has
            // finished.
            Assert.False(Find(g, "HouseBanner").ActiveInHierarchy);
            g.Seconds(0.5);
            SceneObject slot = Find(g, "HouseBanner");
            Assert.True(slot.ActiveInHierarchy);
            float strip = HouseAdClient.BannerStrip * scale;
            // At 1280 x 720 the left edge is (1280 - 320) / 2 = 480 and the 50-high banner is
            // centred vertically in the strip; at scale 2 every length doubles.
            Assert.Equal(new ScreenRect((width - 320f * scale) / 2f, height - strip / 2f - 25f * scale, 320f * scale, 50f * scale),
                slot.GetComponent<UiRect>()!.Resolve(width, height));
            // Every other canvas lays out above the strip.
            SceneObject menuRoot = g.Scene.AllObjects().First(o => o.GetComponent<UiCanvas>() is { FullWindow: false });
            Assert.Equal(height - strip, menuRoot.GetComponent<UiRect>()!.Resolve(width, height).Height, 3);
            Assert.False(Find(g, "HouseBigBanner").ActiveInHierarchy);

            IBannerView big = client.CreateBanner("big", AdSize.MediumRectangle, AdPosition.TopLeft);
            big.LoadAd(AdRequest.Default);
            g.Seconds(0.5);
            // At scale 1 the top is 360 - 185 = 175 and the height 250, so the centre lies at 300,
            // which is 60 above the middle of the window.
            Assert.Equal(new ScreenRect(16f * scale, height / 2f - 185f * scale, 300f * scale, 250f * scale), Find(g, "HouseBigBanner").GetComponent<UiRect>()!.Resolve(width, height));
            banner.Destroy();
            // A destroyed banner disappears on the next frame, and the two sizes are independent:
            // removing one leaves the other up.
            g.Frames(1);
            Assert.False(Find(g, "HouseBanner").ActiveInHierarchy);
            Assert.True(Find(g, "HouseBigBanner").ActiveInHierarchy);
        }
    }

    [Fact]
    public void An_interstitial_opens_over_everything_closes_with_its_button_and_a_second_within_the_cap_is_logged_and_dropped()
    {
        (GameTestHost g, HouseAdClient client) = Started(capSeconds: 60);
        using (g)
        {
            // Without a played level the policy would refuse the first interstitial, and the test
            // would never reach the cap.
            client.Policy.MarkLevelPlayed();
            IFullScreenAd first = client.CreateInterstitial("menu");
            first.LoadAd(AdRequest.Default);
            first.Show(); // not loaded yet
            Assert.Null(client.Open);
            g.Seconds(0.5);
            first.Show();
            g.Frames(1);
            Assert.True(Find(g, "HouseInterstitial").ActiveInHierarchy);
            Assert.Equal(HouseAdOverlay.CanvasOrder, Find(g, HouseAdOverlay.ObjectName).GetComponent<UiCanvas>()!.SortOrder);
            g.Tap(nameof(HouseAdOverlay.CloseAd));
            g.Frames(1);
            Assert.False(Find(g, "HouseInterstitial").ActiveInHierarchy);

            IFullScreenAd second = client.CreateInterstitial("menu");
            second.LoadAd(AdRequest.Default);
            // About 30 seconds after the first ad the 60-second cap still applies; the 31 seconds
            // added further down carry it past the limit.
            g.Seconds(30);
            second.Show();
            Assert.Null(client.Open);
            Assert.Contains(g.Log, l => l.Contains("held back: the last one was", StringComparison.Ordinal) && l.Contains("'menu'", StringComparison.Ordinal));
            g.Seconds(31);
            // The same handle is shown without another load: a refused Show does not use up the
            // loaded ad.
            second.Show();
            Assert.Same(second, client.Open);
        }
    }

    /// <summary>
    /// NaN stands for no interstitial shown yet, and a null refusal means the ad may open. Both
    /// limits are inclusive: 119.9 is refused and 120.0 passes; 300 - 121 = 179 is short of 180,
    /// while 301 - 121 = 180 is enough.
    /// </summary>
    [Theory]
    [InlineData(119.9, true, double.NaN, "the run is")]
    [InlineData(120.0, false, double.NaN, "no level has been played")]
    [InlineData(120.0, true, double.NaN, null)]
    [InlineData(300.0, true, 121.0, "at most one per 180")]
    [InlineData(301.0, true, 121.0, null)]
    public void Interstitials_wait_out_the_first_minutes_the_first_level_and_their_spacing(double now, bool played, double lastShown, string? refusal)
    {
        var policy = new InterstitialPolicy(graceSeconds: 120, spacingSeconds: 180);
        if (played)
        {
            policy.MarkLevelPlayed();
        }
        if (!double.IsNaN(lastShown))
        {
            policy.Shown(lastShown);
        }
        string? why = policy.Refusal(now);
        if (refusal is null)
        {
            Assert.Null(why);
        }
        else
        {
            Assert.Contains(refusal, why);
        }
    }

    [Fact]
    public void A_new_players_first_main_menu_shows_no_interstitial_and_leaving_a_level_counts_as_played()
    {
        (GameTestHost g, HouseAdClient client) = Started(capSeconds: 180, graceSeconds: 0);
        using (g)
        {
            IFullScreenAd ad = client.CreateInterstitial("menu");
            ad.LoadAd(AdRequest.Default);
            g.Seconds(0.5);
            // Grace is zero and nothing has been shown before, so the missing level is the only
            // rule left to refuse this.
            ad.Show();
            Assert.Null(client.Open);
            g.Host.Scenes.Load("Game_Play");
            g.Frames(2);
            // Opening the level scene is not enough; the flag is set when the scene is left, as
            // the return to the menu shows.
            Assert.False(client.Policy.LevelPlayed, "a level that has just opened has not been played");
            g.Host.Scenes.Load("Main_Menu");
            g.Frames(2);
            Assert.True(client.Policy.LevelPlayed);
            ad.Show();
            Assert.Same(ad, client.Open);
        }
    }

    [Fact]
    public void A_rewarded_video_shows_its_progress_and_closes_only_at_its_end_even_when_its_handle_is_released()
    {
        (GameTestHost g, HouseAdClient client) = Started();
        using (g)
        {
            // The MoPubAds calls below are static and take no client, so this one has to be the
            // installed one.
            PlatformServices.Install(g.Host, client);
            MoPubAds.loadRewardedVideo("reward");
            g.Seconds(0.5);
            MoPubAds.ShowRewardedVideo("reward"); // shows, then destroys that handle and loads a new one
            g.Frames(1);
            Assert.True(Find(g, "HouseRewarded").ActiveInHierarchy);
            g.Seconds(2.5);
            float progress = Find(g, "HouseRewardedProgress").GetComponent<UiImage>()!.FillAmount;
            // Some 2.5 seconds in, the bar is about half full, which fits a video of about five
            // seconds; by the next check 5.1 seconds have passed.
            Assert.InRange(progress, 0.45f, 0.6f);
            UiButton close = Find(g, "HouseRewardedClose").GetComponent<UiButton>()!;
            // The button and the client's own Close both refuse before the end, so code cannot
            // skip the video either.
            Assert.False(close.Press());
            Assert.False(client.Close());
            g.Seconds(2.6);
            Assert.True(close.Press());
            g.Frames(1);
            Assert.False(Find(g, "HouseRewarded").ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_overlay_is_in_every_scene_and_the_banner_survives_a_scene_change()
    {
        (GameTestHost g, HouseAdClient client) = Started();
        using (g)
        {
            IBannerView banner = client.CreateBanner("b", AdSize.Banner, AdPosition.TopLeft);
            banner.LoadAd(AdRequest.Default);
            g.Seconds(0.5);
            // The banner is not requested again after this load, so its reappearance shows that
            // its state belongs to the client and not to the scene.
            g.Host.Scenes.Load("Level_Selection");
            g.Frames(2);
            Assert.Equal("Level_Selection", g.Scene.Name);
            Assert.True(Find(g, "HouseBanner").ActiveInHierarchy);
        }
    }

    [Fact]
    public void The_settings_opened_over_the_pause_are_drawn_over_the_big_banner_beside_it()
    {
        var settings = new GameSettings();
        using var g = new GameTestHost(new GameRun { Settings = settings, Ads = h => new HouseAdClient(h, settings) });
        g.Host.ScreenWidth = 1280f;
        g.Host.ScreenHeight = 720f;
        g.PlayLevel(0);
        g.Tap(nameof(Game.Core.Game_Play_QM52.StartGame));
        g.Tap(nameof(Game.Core.Game_Play_QM52.OnTapPause));
        // Gives the big banner that accompanies the pause time to load before the settings are
        // opened over it.
        g.Seconds(0.5);
        g.Tap(nameof(Game.Menus.SettingsMenu.Open));
        g.Frames(1);

        SceneObject banner = Find(g, "HouseBigBanner");
        Assert.True(banner.ActiveInHierarchy);
        ScreenRect bannerRect = OnScreen(g, banner);
        SceneObject[] covered = g.Scene.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Name.EndsWith(" Caption", StringComparison.Ordinal) && Overlap(OnScreen(g, o), bannerRect))
            .ToArray();
        // Guards the final check, which would pass on an empty list: at least one visible caption
        // must really lie under the banner.
        Assert.NotEmpty(covered);
        var drawOrder = new List<UiCanvas>();
        g.Scene.Components.CollectLive(drawOrder);
        UiCanvas.SortByOrder(drawOrder);
        // A higher index means drawn later and therefore on top, so the canvas of each covered
        // caption must come after the banner's.
        Assert.All(covered, label => Assert.True(drawOrder.IndexOf(CanvasOf(label)) > drawOrder.IndexOf(CanvasOf(banner)), $"the banner hides '{label.Name}'"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at x
    /// = 100 and one starting there give 100 &lt; 100, which is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Walks from the object itself up through its parents and returns the nearest canvas, the one
    /// whose order decides when the object is drawn.
    /// </summary>
    private static UiCanvas CanvasOf(SceneObject o)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
        {
            if (at.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas;
            }
        }
        throw new InvalidOperationException($"'{o.Name}' is on no canvas");
    }

    private static ScreenRect OnScreen(GameTestHost g, SceneObject o) => o.GetComponent<UiRect>()!.Resolve(g.Host.ScreenWidth, g.Host.ScreenHeight);
}
