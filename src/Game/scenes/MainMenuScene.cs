/*
 * Builds the main menu scene in one pass of Build, from the stage and the hero's figure to the
 * canvas and its widgets. Buttons are bound to a component and a method name, so a component has
 * to exist before the buttons that call it. The helpers make one widget group apiece; PrivacyPage
 * and ExitDialog hand back their closing buttons, which Build joins with the settings and exit
 * buttons in EscapeBack at the end. The menu, privacy and rating components get references to the
 * objects made here, so a new or renamed widget must also be wired to its component.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Menus.Widgets;
using Game.Scenes.MenuScreens;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// The main menu: the title, play and continue, the links and settings, exit with its confirmation,
/// the hero turning on a stage in the costume bought last, the cross-promotion corner, the mini ads and
/// the rating widget.
/// </summary>
public static class MainMenuScene
{
    /// <summary>
    /// Shared by the scroll view, the text box inside it and the scroll range. PrivacyText has 14
    /// lines counting blanks, which at font size 18 is 252 units before line spacing, so longer
    /// text needs a larger content height.
    /// </summary>
    private const float PolicyHeight = 320f;

    /// <summary>
    /// Used for both the stage and the figure, so that the hero stays on its stage when the spot is
    /// moved.
    /// </summary>
    private static readonly Vector3 HeroSpot = new(1.1f, 0f, 0f);

    public static void Build(Scene scene)
    {
        MenuStage.Build(scene, Color.FromHex(0x182238), Color.FromHex(0x2C3A57), HeroSpot);
        // The costume is read from the preferences here, once per build; a change made later shows
        // when the scene is built again.
        SceneObject hero = MenuFigure.Build(scene, "MenuHero", HeroRoster.Normal(HeroCostumes.Worn(scene.Host.Prefs)), HeroSpot, 1.3f, 35f);

        SceneObject menuObj = scene.Create("MainMenu");
        menuObj.AddComponent<AudioSource>();
        MainMenu_QM52 menu = menuObj.AddComponent<MainMenu_QM52>(m => { m.buttonSound = SoundBank.Of(scene.Host).Click; m.playerobj1 = hero; });

        SceneObject canvas = UiKit.Canvas(scene);
        UiKit.Text(scene, canvas, "Title", "STORMJAW", new Vector2(60f, 80f), new Vector2(460f, 80f), 72f, UiKit.Gold, TextAlignment.Left, anchorX: 0f, anchorY: 0f);
        UiKit.Text(scene, canvas, "Subtitle", "B R E A K O U T", new Vector2(64f, 160f), new Vector2(460f, 36f), 28f, UiKit.TextColor, TextAlignment.Left, anchorX: 0f, anchorY: 0f);

        // Grouped so that menu.play can take Play and Continue together as one object.
        SceneObject playGroup = UiKit.Group(scene, canvas, "PlayButtons");
        UiKit.Button(scene, playGroup, "Play", "PLAY", menu, nameof(MainMenu_QM52.Play), new Vector2(60f, -80f), new Vector2(330f, 88f), anchorX: 0f);
        UiKit.Button(scene, playGroup, "Continue", "CONTINUE", menu, nameof(MainMenu_QM52.Continue), new Vector2(60f, 20f), new Vector2(330f, 64f), anchorX: 0f);
        menu.play = playGroup;

        // Four buttons end up in this group as a two-by-two grid: two are added here, Privacy by
        // PrivacyPage and Settings after its panel exists. Columns start at x 60 and 230 and are
        // 160 wide, so the grid spans 60 to 390, the same as the PLAY button. menu.feedback takes
        // the whole group, not just the Feedback button.
        SceneObject links = UiKit.Group(scene, canvas, "LinkButtons");
        UiKit.Button(scene, links, "MoreGames", "More games", menu, nameof(MainMenu_QM52.moreapps), new Vector2(230f, 100f), new Vector2(160f, 54f), anchorX: 0f);
        UiKit.Button(scene, links, "Feedback", "Feedback", menu, nameof(MainMenu_QM52.FeedBack), new Vector2(60f, 165f), new Vector2(160f, 54f), anchorX: 0f);
        menu.feedback = links;

        // Centred under the grid: 125 plus half of 200 gives 225, the middle of 60 to 390.
        // MainMenu_QM52 gets the button's object through exitbt.
        UiButton exit = UiKit.Button(scene, canvas, "Exit", "EXIT", menu, nameof(MainMenu_QM52.Exit), new Vector2(125f, 240f), new Vector2(200f, 56f), anchorX: 0f);
        exit.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0xC0392B);
        menu.exitbt = exit.Owner;

        CrossPromoBuilder.IconColumn(scene, canvas);
        CrossPromoBuilder.SlideShow(scene, canvas);
        RatingWidget(scene, canvas);
        // Needs the links group, where it puts its opening button, and returns the closing button
        // for EscapeBack below.
        UiButton privacyClose = PrivacyPage(scene, canvas, links, menu);
        (menu.dialogexit, UiButton stay) = ExitDialog(scene, canvas, menu);
        // The settings panel comes before its button because the button calls Open on the
        // component returned here.
        SettingsMenu settings = SettingsPanelBuilder.Build(scene);
        UiKit.Button(scene, links, "SettingsButton", "Settings", settings, nameof(SettingsMenu.Open), new Vector2(60f, 100f), new Vector2(160f, 54f), anchorX: 0f);
        menuObj.AddComponent<EscapeBack>(e =>
        {
            // Listed from the buttons that close a panel or dialog to the menu's own exit. This is
            // why the component is added last: the four buttons must exist by now.
            e.buttons = [settings.closeButton!, privacyClose, stay, exit];
            e.settings = settings;
        });
    }

    /// <summary>
    /// The in-game privacy page: our policy in a scrolling page, with a button to the full text online.
    /// The button that opens it sits among the menu's links; the page hides it while open.
    /// </summary>
    private static UiButton PrivacyPage(Scene scene, SceneObject canvas, SceneObject links, MainMenu_QM52 menu)
    {
        SceneObject page = UiKit.Panel(scene, canvas, "PrivacyPage", "Privacy", new Vector2(760f, 520f));
        // The frame is looked up by the panel's name plus " Frame", so renaming the panel means
        // changing this string too; the null-forgiving mark only silences the compiler if nothing
        // is found.
        SceneObject frame = page.FindDescendant("PrivacyPage Frame")!;
        SceneObject view = scene.Create("PolicyView", frame);
        view.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, -4f, 680f, PolicyHeight));
        SceneObject content = scene.Create("PolicyText", view);
        // Anchors from 0 to 1 across with a width of 0 make the text as wide as the view, while
        // the pivot at the top edge makes its height run downwards from there.
        content.AddComponent<UiRect>(r => { r.AnchorMin = new Vector2(0f, 0f); r.AnchorMax = new Vector2(1f, 0f); r.Pivot = new Vector2(0.5f, 0f); r.Size = new Vector2(0f, PolicyHeight); });
        content.AddComponent<UiText>(t => { t.Text = PrivacyText; t.FontSize = 18f; t.Alignment = TextAlignment.Left; t.Outline = true; });
        view.AddComponent<UiScrollView>(v => { v.Content = content; v.ContentHeight = PolicyHeight; });
        UiKit.Button(scene, frame, "FullPolicy", "Full policy online", menu, nameof(MainMenu_QM52.privacypolicybtn), new Vector2(0f, 205f), new Vector2(300f, 56f));

        // Despite its name, scrollview receives the whole page, frame and button included, not the
        // PolicyView object.
        privacypolicy_TRVKone privacy = page.AddComponent<privacypolicy_TRVKone>(p => p.scrollview = page);
        // The opening button lives among the menu links but calls the component on the page, so
        // that component is created first and is then told about the button through privacyButton.
        UiButton open = UiKit.Button(scene, links, "PrivacyButton", "Privacy", privacy, nameof(privacypolicy_TRVKone.OnPrivacyButtonClicked),
            new Vector2(230f, 165f), new Vector2(160f, 54f), anchorX: 0f);
        privacy.privacyButton = open.Owner;
        UiButton close = UiKit.Button(scene, canvas, "PrivacyClose", "x", privacy, nameof(privacypolicy_TRVKone.OnExitButtonClicked),
            new Vector2(350f, -230f), new Vector2(48f, 48f));
        close.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0xD64545);
        // The closing button is a child of the canvas, not of the page, so it does not follow the
        // page's active state. It starts hidden and is handed over as crossbt to be switched
        // separately. Its offset is fitted to the 760 by 520 page, 30 units in from the right and
        // top edges, and must move if the page is resized.
        close.Owner.SetActive(false);
        privacy.crossbt = close.Owner;
        return close;
    }

    /// <summary>The five-star rating widget: star row, submit button and the thank-you line.</summary>
    private static void RatingWidget(Scene scene, SceneObject canvas)
    {
        SceneObject card = UiKit.Card(scene, canvas, "RatingWidget", new Vector2(-130f, -20f), new Vector2(340f, 100f), 0.5f, 1f);
        UiKit.Text(scene, card, "Rating Title", "Enjoying Stormjaw?", new Vector2(0f, -32f), new Vector2(300f, 26f), 18f, UiKit.Muted);
        // Comes before the loop below, which takes Pictures.Star as the sprite of the stars.
        Pictures.Register(scene.Host);
        Ratingss rating = card.AddComponent<Ratingss>();
        rating.Rating = UiKit.Group(scene, card, "Rating");
        // The order matters: entry i is the handler of star i + 1, and the array's length also
        // sets the number of stars. The assignment to btn1 to btn5 after the loop expects exactly
        // five.
        string[] rate = [nameof(Ratingss.onRate1), nameof(Ratingss.onRate2), nameof(Ratingss.onRate3), nameof(Ratingss.onRate4), nameof(Ratingss.onRate5)];
        var stars = new UiButton[rate.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars are 40 wide at a pitch of 44, leaving gaps of 4: the first is centred at x
            // -145 and the fifth at -145 + 4 * 44 = 31.
            SceneObject star = UiKit.Box(scene, rating.Rating, $"Star{i + 1}", new Vector2(-145f + i * 44f, 12f), new Vector2(40f, 40f), Color.White);
            star.GetComponent<UiImage>()!.Sprite = Pictures.Star;
            stars[i] = star.AddComponent<UiButton>().Bind(rating, rate[i]);
        }
        (rating.btn1, rating.btn2, rating.btn3, rating.btn4, rating.btn5) = (stars[0], stars[1], stars[2], stars[3], stars[4]);
        UiButton submit = UiKit.Button(scene, card, "Submit", "Send", rating, nameof(Ratingss.onSubmit), new Vector2(115f, 12f), new Vector2(80f, 40f));
        submit.Owner.GetComponent<UiImage>()!.Color = UiKit.Good;
        // Hidden at the start; Ratingss gets the object through its submit field.
        submit.Owner.SetActive(false);
        rating.submit = submit.Owner;
        UiText thanks = UiKit.Text(scene, card, "Thankyou", "Thank you for rating!", new Vector2(0f, 12f), new Vector2(300f, 40f), 22f, UiKit.Gold);
        // The thank-you line sits at the same height as the stars and the submit button and would
        // lie across them, so it starts hidden.
        thanks.Owner.SetActive(false);
        rating.Thankyou = thanks.Owner;
    }

    /// <summary>
    /// Returns the dialog for the menu to show and hide, and the NO button so that EscapeBack can
    /// use it as the way to stay.
    /// </summary>
    private static (SceneObject Dialog, UiButton No) ExitDialog(Scene scene, SceneObject canvas, MainMenu_QM52 menu)
    {
        SceneObject dialog = UiKit.Panel(scene, canvas, "ExitDialog", "Leaving already?", new Vector2(560f, 320f));
        SceneObject frame = dialog.FindDescendant("ExitDialog Frame")!;
        UiKit.Text(scene, frame, "ExitNote", "Your progress and cash are saved.", new Vector2(0f, -10f), new Vector2(480f, 40f), 22f, UiKit.Muted);
        UiButton yes = UiKit.Button(scene, frame, "Yes", "YES", menu, nameof(MainMenu_QM52.ButtonYes), new Vector2(-120f, 90f), new Vector2(200f, 64f));
        yes.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0xC0392B);
        UiButton no = UiKit.Button(scene, frame, "No", "NO", menu, nameof(MainMenu_QM52.ButtonNo), new Vector2(120f, 90f), new Vector2(200f, 64f));
        return (dialog, no);
    }

    // The interface does not wrap text, so the page is broken into lines by hand.
    private const string PrivacyText =
        "What the game keeps\n" +
        "  Your progress (open levels, cash, costumes) and your settings live in a\n" +
        "  file on this computer only. Nothing of it is sent anywhere.\n\n" +
        "What the game fetches\n" +
        "  When online it fetches its configuration and the pictures of the ads for\n" +
        "  our own games. Those requests carry no personal data.\n\n" +
        "Links\n" +
        "  Store pages and web pages open in your own browser; what they collect\n" +
        "  is up to those sites.\n\n" +
        "Questions\n" +
        "  Use the Feedback button of the main menu to reach us.";
}
