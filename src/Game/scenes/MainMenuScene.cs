using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Scenes.Menus;
using Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>
/// The main menu: the title, play and continue, the links and settings, exit with its confirmation,
/// the hero turning on a stage in the costume bought last, the cross-promotion corner, the mini ads and
/// the rating widget.
/// </summary>
public static class MainMenuScene
{
    private static readonly Vector3 HeroSpot = new(1.1f, 0f, 0f);

    public static void Build(Scene scene)
    {
        MenuStage.Build(scene, Color.FromHex(0x182238), Color.FromHex(0x2C3A57), HeroSpot);
        HeroLook look = HeroRoster.Normal(HeroCostumes.Worn(scene.Host.Prefs));
        SceneObject hero = HeroFigure.Build(scene, "MenuHero", look, HeroSpot);
        hero.AddComponent<Turntable>(t => t.degreesPerSecond = 35f);

        SceneObject menuObj = scene.Create("MainMenu");
        menuObj.AddComponent<AudioSource>();
        MainMenu_QM52 menu = menuObj.AddComponent<MainMenu_QM52>(m => { m.buttonSound = MenuSounds.Click; m.playerobj1 = hero; });

        SceneObject canvas = UiKit.Canvas(scene);
        MenuUi.Text(scene, canvas, "Title", "STORMJAW", new Vector2(60f, 80f), new Vector2(460f, 80f), 72f, MenuUi.Gold, TextAlignment.Left, anchorX: 0f, anchorY: 0f);
        MenuUi.Text(scene, canvas, "Subtitle", "B R E A K O U T", new Vector2(64f, 160f), new Vector2(460f, 36f), 28f, UiKit.TextColor, TextAlignment.Left, anchorX: 0f, anchorY: 0f);

        SceneObject playGroup = UiKit.Group(scene, canvas, "PlayButtons");
        UiKit.Button(scene, playGroup, "Play", "PLAY", menu, nameof(MainMenu_QM52.Play), new Vector2(60f, -80f), new Vector2(330f, 88f), anchorX: 0f);
        UiKit.Button(scene, playGroup, "Continue", "CONTINUE", menu, nameof(MainMenu_QM52.Continue), new Vector2(60f, 20f), new Vector2(330f, 64f), anchorX: 0f);
        menu.play = playGroup;

        SceneObject links = UiKit.Group(scene, canvas, "LinkButtons");
        UiKit.Button(scene, links, "MoreGames", "More games", menu, nameof(MainMenu_QM52.moreapps), new Vector2(230f, 100f), new Vector2(160f, 54f), anchorX: 0f);
        UiKit.Button(scene, links, "Feedback", "Feedback", menu, nameof(MainMenu_QM52.FeedBack), new Vector2(60f, 165f), new Vector2(160f, 54f), anchorX: 0f);
        SceneObject privacyButton = PrivacyButton(scene, links);
        menu.feedback = links;

        UiButton exit = UiKit.Button(scene, canvas, "Exit", "EXIT", menu, nameof(MainMenu_QM52.Exit), new Vector2(125f, 240f), new Vector2(200f, 56f), anchorX: 0f);
        exit.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0xC0392B);
        menu.exitbt = exit.Owner;

        CrossPromoBuilder.IconColumn(scene, canvas);
        CrossPromoBuilder.SlideShow(scene, canvas);
        RatingWidget(scene, canvas);
        PrivacyPage(scene, canvas, menu, privacyButton);
        menu.dialogexit = ExitDialog(scene, canvas, menu);
        SettingsMenu settings = SettingsPanelBuilder.Build(scene);
        UiKit.Button(scene, links, "SettingsButton", "Settings", settings, nameof(SettingsMenu.Open), new Vector2(60f, 100f), new Vector2(160f, 54f), anchorX: 0f);
    }

    private static SceneObject PrivacyButton(Scene scene, SceneObject links)
    {
        SceneObject button = MenuUi.Box(scene, links, "PrivacyButton", new Vector2(230f, 165f), new Vector2(160f, 54f), UiKit.ButtonColor, 0.3f, anchorX: 0f);
        button.AddComponent<UiText>(t => { t.Text = "Privacy"; t.FontSize = 27f; t.Outline = true; });
        return button;
    }

    /// <summary>The in-game privacy page: our policy in a scrolling page, with a button to the full text online.</summary>
    private static void PrivacyPage(Scene scene, SceneObject canvas, MainMenu_QM52 menu, SceneObject privacyButton)
    {
        SceneObject page = UiKit.Panel(scene, canvas, "PrivacyPage", "Privacy", new Vector2(760f, 520f));
        SceneObject frame = page.FindDescendant("PrivacyPage Frame")!;
        MenuUi.Text(scene, frame, "Policy", PrivacyText, new Vector2(0f, -10f), new Vector2(680f, 330f), 19f, UiKit.TextColor, TextAlignment.Left);
        UiKit.Button(scene, frame, "FullPolicy", "Full policy online", menu, nameof(MainMenu_QM52.privacypolicybtn), new Vector2(-150f, 205f), new Vector2(280f, 56f));
        SceneObject close = MenuUi.Box(scene, frame, "PrivacyClose", new Vector2(-30f, 30f), new Vector2(44f, 44f), Color.FromHex(0xD64545), 0.5f, 1f, 0f);
        close.AddComponent<UiText>(t => { t.Text = "x"; t.FontSize = 24f; t.Outline = true; });
        ObjectSwitch pageSwitch = page.AddComponent<ObjectSwitch>();
        var show = privacyButton.AddComponent<UiButton>();
        show.Bind(pageSwitch, nameof(ObjectSwitch.Show));
        close.AddComponent<UiButton>().Bind(pageSwitch, nameof(ObjectSwitch.Hide));
        UiKit.Button(scene, frame, "PrivacyDone", "Close", pageSwitch, nameof(ObjectSwitch.Hide), new Vector2(150f, 205f), new Vector2(200f, 56f));
    }

    /// <summary>The five-star rating widget: star row, submit button and the thank-you line.</summary>
    private static void RatingWidget(Scene scene, SceneObject canvas)
    {
        SceneObject card = MenuUi.Card(scene, canvas, "RatingWidget", new Vector2(-130f, -20f), new Vector2(340f, 100f), 0.5f, 1f);
        MenuUi.Text(scene, card, "Rating Title", "Enjoying Stormjaw?", new Vector2(0f, -32f), new Vector2(300f, 26f), 18f, MenuUi.Muted);
        SceneObject row = UiKit.Group(scene, card, "Rating");
        for (int i = 0; i < 5; i++)
        {
            SceneObject star = MenuUi.Box(scene, row, $"Star{i + 1}", new Vector2(-120f + i * 46f, 12f), new Vector2(40f, 40f), Color.White, 0.25f);
            MenuUi.Text(scene, star, "Glyph", "★", Vector2.Zero, new Vector2(40f, 40f), 30f, Color.FromHex(0x1B2433));
        }
        SceneObject submit = MenuUi.Box(scene, card, "Submit", new Vector2(120f, 12f), new Vector2(80f, 40f), MenuUi.Good, 0.3f);
        submit.AddComponent<UiText>(t => { t.Text = "Send"; t.FontSize = 18f; t.Outline = true; });
        submit.SetActive(false);
        UiText thanks = MenuUi.Text(scene, card, "Thankyou", "Thank you for rating!", new Vector2(0f, 12f), new Vector2(300f, 40f), 22f, MenuUi.Gold);
        thanks.Owner.SetActive(false);
    }

    private static SceneObject ExitDialog(Scene scene, SceneObject canvas, MainMenu_QM52 menu)
    {
        SceneObject dialog = UiKit.Panel(scene, canvas, "ExitDialog", "Leaving already?", new Vector2(560f, 320f));
        SceneObject frame = dialog.FindDescendant("ExitDialog Frame")!;
        MenuUi.Text(scene, frame, "ExitNote", "Your progress and cash are saved.", new Vector2(0f, -10f), new Vector2(480f, 40f), 22f, MenuUi.Muted);
        UiButton yes = UiKit.Button(scene, frame, "Yes", "YES", menu, nameof(MainMenu_QM52.ButtonYes), new Vector2(-120f, 90f), new Vector2(200f, 64f));
        yes.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0xC0392B);
        UiKit.Button(scene, frame, "No", "NO", menu, nameof(MainMenu_QM52.ButtonNo), new Vector2(120f, 90f), new Vector2(200f, 64f));
        return dialog;
    }

    private const string PrivacyText =
        "Stormjaw: Breakout keeps your progress (open levels, cash, costumes and settings) in a file on this computer only.\n\n" +
        "The game shows ads for our own games. It sends no personal data anywhere; when online it only fetches its configuration and the pictures of those ads.\n\n" +
        "Links to store pages and web pages open in your own browser.";
}
