/*
 * Checks which ads the menu screens ask for and how the small ad slots and the slide show behave.
 * Ready builds a game around a RecordingAdClient, gives the placements in MoPubAds distinct names
 * and marks the interstitials as loaded before the scene starts, so the recorded events tell which
 * placement was shown. The tests for icons and the slide show need no such client and open the
 * main menu through MenuFixture.
 */
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Menus;

public class MenuAdTests
{
    /// <summary>A game whose placements have distinct identifiers and whose interstitials have all loaded.</summary>
    private static (GameTestHost Game, RecordingAdClient Ads) Ready(string scene)
    {
        var ads = new RecordingAdClient();
        var g = new GameTestHost(ads: ads);
        (MoPubAds._interstitialOnSelectionId, MoPubAds._interstitialOnGpEndId, MoPubAds._interstitialOnExit, MoPubAds._LevelSelectionId) =
            ("selection", "game-end", "exit", "levels");
        (MoPubAds._ModeSelectionId, MoPubAds._SingleVSMultiplayerId, MoPubAds._VideoOnRewardId) = ("mode", "versus", "video");
        // The loads must come after the identifiers are set, because the requests use them, and
        // before Start, because a screen shows its interstitial on opening.
        MoPubAds.load_InterstitialAds();
        MoPubAds.loadRewardedVideo(MoPubAds._VideoOnRewardId);
        // This marks only the interstitials requested so far, so it has to follow the load call.
        ads.Interstitials.ForEach(i => i.Loaded = true);
        g.Host.Start(scene);
        g.Frames(1);
        // The host is handed over still running, and the caller has to dispose it.
        return (g, ads);
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "selection")]
    [InlineData(SceneNames.CharacterSelection, "game-end")]
    [InlineData(SceneNames.LevelSelection, "levels")]
    public void Each_screen_shows_its_interstitial_and_the_standard_banner_when_it_opens(string scene, string interstitial)
    {
        (GameTestHost g, RecordingAdClient ads) = Ready(scene);
        using (g)
        {
            // Only events starting with "show " are kept, and the list must match exactly, so a
            // second interstitial or one from another placement fails the test.
            Assert.Equal(["show interstitial " + interstitial], ads.Events.Where(e => e.StartsWith("show ", StringComparison.Ordinal)));
            Assert.Equal(["banner 320x50 "], ads.LiveBanners.Select(b => $"banner {b.Size.Width}x{b.Size.Height} {b.AdUnitId}"));
        }
    }

    [Fact]
    public void The_mode_buttons_are_refused_and_the_video_button_plays_the_rewarded_video()
    {
        (GameTestHost g, RecordingAdClient ads) = Ready(SceneNames.CharacterSelection);
        using (g)
        {
            g.Tap(nameof(PlayerSelect_QM52.MissionS));
            g.Tap(nameof(PlayerSelect_QM52.GameModeS));
            g.Tap(nameof(SHow_Rvdo.Show_video));
            // The two mode buttons were tapped first, yet neither the mode nor the versus
            // placement appears: only the opening interstitial and the video were shown.
            Assert.Equal(["show interstitial game-end", "show rewarded video"], ads.Events.Where(e => e.StartsWith("show ", StringComparison.Ordinal)));
            Assert.NotNull(MoPubAds.rewardedAd);
            // After being shown, the rewarded ad must still be held and not yet destroyed.
            Assert.False(((RecordingAdClient.FakeFullScreen)MoPubAds.rewardedAd).Destroyed);
        }
    }

    [Fact]
    public void The_main_menu_carries_the_five_icon_slots_each_closable_once_it_has_a_picture()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        Type[] slots = [typeof(MiniADdIcon_script), typeof(MiniADdIcon2_script), typeof(MiniADdIcon3_script), typeof(MiniADdIcon4_script), typeof(MiniADdIcon5_script)];
        for (int i = 0; i < slots.Length; i++)
        {
            Assert.NotNull(g.Object($"MiniAdIcon{i + 1}").GetComponent(slots[i]));
        }
        // The close button stays hidden while the slot is empty; giving the icon a sprite and
        // running one frame brings it up.
        Assert.False(g.IsActive("MiniAdIcon3 Close"));
        g.Object("MiniAdIcon3").GetComponent<UiImage>()!.Sprite = "icon";
        g.Frames(1);
        Assert.True(g.Object("MiniAdIcon3 Close").GetComponent<UiButton>()!.Press());
        Assert.False(g.IsActive("MiniAdIcon3 Panel"));
        // Closing slot 3 must hide its own panel only, so its neighbour is checked as well.
        Assert.True(g.IsActive("MiniAdIcon2 Panel"));
    }

    [Fact]
    public void The_mini_ads_take_turns_and_their_close_button_hides_the_slide_show()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        // The names of all active ads are joined, so two showing at once would give
        // "MiniAd1,MiniAd2" and break the expected sequence.
        string Shown() => string.Join(",", new[] { "MiniAd1", "MiniAd2", "MiniAd3", "MiniAd4", "MiniAd5" }.Where(g.IsActive));
        Assert.Equal("MiniAd1", Shown());
        var seen = new List<string> { Shown() };
        // The loop runs 1680 frames, or 28 seconds, and notes the shown ad only when it changes,
        // so the test does not depend on the exact length of a turn.
        for (int i = 0; i < 60 * 4 * 7; i++)
        {
            g.Frames(1);
            if (Shown() != seen[^1])
            {
                seen.Add(Shown());
            }
        }
        // Six entries cover one full round and the step from the fifth ad back to the first; later
        // changes are left out of the comparison.
        Assert.Equal(["MiniAd1", "MiniAd2", "MiniAd3", "MiniAd4", "MiniAd5", "MiniAd1"], seen.Take(6));
        g.Tap(nameof(SlideShow.HideMiniAd));
        Assert.False(g.IsActive("MiniAdPanel"));
    }
}
