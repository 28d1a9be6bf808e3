/*
 * Checks the main menu: its buttons, links, exit dialog, rating stars, column of other games and
 * the hero figure, along with the full-screen house ad that leads to it. The tests open a scene
 * through MenuFixture and mostly tap operations by method name, then read active objects, the log
 * and the scene name. Clicks and Links give them the queued click sounds and the opened addresses,
 * and TopOf reads a figure's chest colour.
 */
using Engine.Core;
using Engine.Presentation;
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Clicks are counted by the sounds still queued on the menu's audio source, so a press that
    /// leaves the count unchanged made no click.
    /// </summary>
    private static int Clicks(GameTestHost g) => g.Object("MainMenu").GetComponent<AudioSource>()!.PendingOneShots.Count;

    /// <summary>
    /// The cast relies on the host being set up with a LoggedLinkOpener, which keeps the opened
    /// links in order.
    /// </summary>
    private static List<string> Links(GameTestHost g) => ((LoggedLinkOpener)g.Host.Links).Opened;

    [Theory]
    [InlineData(nameof(MainMenu_QM52.Play))]
    [InlineData(nameof(MainMenu_QM52.Continue))]
    public void Play_and_continue_both_step_on_to_the_character_selection(string operation)
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        Assert.Contains("HBB Menue", g.Log);
        g.Tap(operation);
        // The sound is counted before the next frame, because that frame replaces the menu with
        // the character selection.
        Assert.Equal(1, Clicks(g));
        g.Frames(1);
        Assert.Equal(SceneNames.CharacterSelection, g.Scene.Name);
    }

    [Fact]
    public void A_click_beside_an_open_dialog_does_not_reach_the_button_under_its_shade()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        g.Tap(nameof(SettingsMenu.Open));
        g.Frames(1);
        // The click must go through the real pointer path, since a tap by operation name has no
        // position and could not show whether the shade blocks it. The rectangle is resolved for
        // the host's screen size to find the middle of the covered Play button.
        Engine.UI.ScreenRect play = g.Object("Play").GetComponent<Engine.UI.UiRect>()!.Resolve(g.Host.ScreenWidth, g.Host.ScreenHeight);
        g.Host.Input.ReportMousePosition(play.Center);
        g.Frames(1);
        // Move, press and release each get a frame of their own, so the input system sees them as
        // separate steps. The two frames at the end would let a wrongly started scene change show
        // up.
        g.Host.Input.ReportMouseButton(Engine.Input.MouseButton.Left, true);
        g.Frames(1);
        g.Host.Input.ReportMouseButton(Engine.Input.MouseButton.Left, false);
        g.Frames(2);
        Assert.Equal(SceneNames.MainMenu, g.Scene.Name);
        Assert.True(g.IsActive("SettingsPanel"));
    }

    [Fact]
    public void Without_pictures_the_more_games_column_shows_no_empty_boxes_and_a_picture_that_arrives_brings_its_box()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        g.Frames(1);
        // Boxes are numbered from 1, and the image looked up is the panel behind the icon, not the
        // icon itself.
        Engine.UI.UiImage Box(int i) => g.Object($"MiniAdIcon{i} Panel").GetComponent<Engine.UI.UiImage>()!;
        Assert.All(Enumerable.Range(1, 5), i => Assert.False(Box(i).Enabled));
        Assert.False(g.IsActive("CrossPromo Title"));
        Assert.False(g.Object("MiniAdIcon1").GetComponent<Engine.UI.UiButton>()!.Enabled, "an empty box cannot be clicked");

        Engine.UI.UiImage arrived = g.Object("MiniAdIcon2").GetComponent<Engine.UI.UiImage>()!;
        // Setting the sprite and enabling the image plays the part of a picture arriving. Nothing
        // touches the box directly, so it is the menu's own update in the next frame that must
        // switch on box 2 and the title and leave box 1 off.
        arrived.Sprite = "arrived";
        arrived.Enabled = true;
        g.Frames(1);
        Assert.True(Box(2).Enabled);
        Assert.False(Box(1).Enabled);
        Assert.True(g.IsActive("CrossPromo Title"));
    }

    [Fact]
    public void The_links_are_read_at_the_press_and_only_privacy_opens_without_a_click()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        // Both values are stored after the menu has opened, so links read at opening time would
        // not contain them.
        g.Host.Prefs.SetString(PrefKeys.BundleIdentifier, "com.example.late");
        g.Host.Prefs.SetString(PrefKeys.MoreApps, "https://example.org/games");
        g.Tap(nameof(MainMenu_QM52.FeedBack));
        g.Tap(nameof(MainMenu_QM52.moreapps));
        Assert.Equal(2, Clicks(g));
        g.Tap(nameof(Game.Menus.Widgets.privacypolicy_TRVKone.OnPrivacyButtonClicked));
        Assert.True(g.IsActive("PrivacyPage"));
        Assert.False(g.IsActive("PrivacyButton"));
        g.Tap(nameof(MainMenu_QM52.privacypolicybtn));
        // The count is still 2 after the privacy button, while the list of links below has grown
        // to three: that link opens without a sound.
        Assert.Equal(2, Clicks(g));
        g.Tap(nameof(Game.Menus.Widgets.privacypolicy_TRVKone.OnExitButtonClicked));
        Assert.False(g.IsActive("PrivacyPage"));
        Assert.Equal(["market://details?id=com.example.late", "https://example.org/games", ""], Links(g));
    }

    [Fact]
    public void Exit_swaps_the_menu_for_its_dialog_and_the_big_banner_and_no_swaps_back()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        string[] menu = ["PlayButtons", "LinkButtons", "Exit", "MenuHero"];
        g.Tap(nameof(MainMenu_QM52.Exit));
        // Exit is called a second time with the dialog already open. It logs again, but a single
        // No further down must still bring the whole menu back.
        g.Object("MainMenu").GetComponent<MainMenu_QM52>()!.Exit();
        Assert.True(g.IsActive("ExitDialog"));
        Assert.All(menu, name => Assert.False(g.IsActive(name)));
        // The two banners trade places: the big one exists only while the dialog is up, and the
        // standard one is gone until No is pressed.
        Assert.NotNull(OrvAdSdk.MoPubAds.BigbannerView);
        Assert.Null(OrvAdSdk.MoPubAds.bannerView);

        g.Tap(nameof(MainMenu_QM52.ButtonNo));
        Assert.False(g.IsActive("ExitDialog"));
        Assert.All(menu, name => Assert.True(g.IsActive(name)));
        Assert.Null(OrvAdSdk.MoPubAds.BigbannerView);
        Assert.NotNull(OrvAdSdk.MoPubAds.bannerView);
        // The log is read before Exit is tapped again below, so it holds two lines for the two
        // Exit calls and one for the No.
        Assert.Equal(["SBB Exit", "SBB Exit", "HBB Exit"], g.Log.Where(l => l.EndsWith(" Exit", StringComparison.Ordinal)));

        g.Tap(nameof(MainMenu_QM52.Exit));
        g.Tap(nameof(MainMenu_QM52.ButtonYes));
        Assert.True(g.Host.QuitRequested);
    }

    [Fact]
    public void The_full_screen_house_ad_opens_its_games_store_page_and_continues_to_the_main_menu()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.NativeBannerAdScene);
        Assert.True(g.Object("GetIt").GetComponent<Engine.UI.UiButton>()!.Press());
        // The store address must be built from the package name of the first entry in StudioGames.
        Assert.Equal(["market://details?id=" + Game.Platform.HouseAds.HouseCreative.StudioGames[0].PackageName], Links(g));
        Assert.True(g.Object("ContinueToMenu").GetComponent<Engine.UI.UiButton>()!.Press());
        g.Frames(1);
        Assert.Equal(SceneNames.MainMenu, g.Scene.Name);
    }

    [Fact]
    public void The_rating_widget_tints_the_stars_up_to_the_one_pressed_and_thanks_on_submit()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu);
        Assert.False(g.IsActive("Submit"));
        g.Tap(nameof(Game.Menus.Widgets.Ratingss.onRate4));
        // Stars 4 and 5 lie on either side of the limit set by onRate4: the pressed one is tinted
        // and the one after it stays white.
        Assert.Equal(Color.Green, g.Object("Star4").GetComponent<Engine.UI.UiImage>()!.Color);
        Assert.Equal(Color.White, g.Object("Star5").GetComponent<Engine.UI.UiImage>()!.Color);
        g.Tap(nameof(Game.Menus.Widgets.Ratingss.onSubmit));
        Assert.True(g.IsActive("Thankyou"));
        Assert.False(g.IsActive("Rating"));
    }

    [Fact]
    public void The_hero_wears_the_costume_bought_last_on_the_menu_and_in_a_level()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.MainMenu, g => g.Host.Prefs.SetInt(PrefKeys.PlayerPurchased, 3));
        // The stored number is used directly as an index into HeroCostumes.All, so 3 means the
        // fourth costume.
        Assert.Equal(HeroCostumes.All[3].Top, TopOf(g.Object("MenuHero")));
        // The yaw is compared over ten frames to show that the figure on the menu keeps turning.
        float before = g.Object("MenuHero").Transform.EulerAngles.Y;
        g.Frames(10);
        Assert.NotEqual(before, g.Object("MenuHero").Transform.EulerAngles.Y);

        g.Host.Scenes.Load(SceneNames.GamePlay);
        g.Frames(1);
        // The level builds its own figure under Player, so this shows that the costume comes from
        // the preference and is not handed over by the menu.
        Assert.Equal(HeroCostumes.All[3].Top, TopOf(g.Object("Player").FindDescendant("simplehulk")!));
    }

    /// <summary>The colour of a rig's chest.</summary>
    private static Color TopOf(Engine.Scenes.SceneObject figure) =>
        figure.FindDescendant("Chest Shape")!.GetComponent<MeshRenderer>()!.Material.Color;
}
