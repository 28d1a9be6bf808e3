/*
 * Builds the costume shop around one Player_Selection component, which receives the button presses
 * and holds references to the figures, texts and panels it works on. The component is created
 * first, because buttons bind to it, and its fields are filled in as the pieces are made. A
 * separate CostumeCaption gets the costume name and the confirmation text once both exist. The
 * lock badge and the cash notice start hidden, and the browsing controls share one group apart
 * from the notice and the confirmation.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus;
using Game.Menus.Widgets;
using Game.Scenes.MenuScreens;
using Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>
/// The costume shop: the five costumes of the hero's normal form on a stage, browsed with arrows, with
/// the price, the lock mark, the buy button and its confirmation, the not-enough-cash notice and the balance.
/// </summary>
public static class ShopScene
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);

    public static void Build(Scene scene)
    {
        MenuStage.Build(scene, Color.FromHex(0x1A2A2A), Color.FromHex(0x2E4A48), Spot);
        SceneObject shopObj = scene.Create("Shop");
        shopObj.AddComponent<AudioSource>();
        Player_Selection shop = shopObj.AddComponent<Player_Selection>(s => s.Players_Price = HeroCostumes.Prices());

        // Figures follow the order of HeroCostumes.All, so the index in shop.Players is the
        // costume's index there. Player_Selection gets its prices as a separate array, so the two
        // must stay in the same order.
        var figures = new SceneObject[HeroCostumes.All.Length];
        for (int i = 0; i < figures.Length; i++)
        {
            // The figures all stand on the same spot and would overlap if shown together; which
            // one is seen is not decided here.
            figures[i] = MenuFigure.Build(scene, "Costume " + HeroCostumes.All[i].Name, HeroRoster.Normal(HeroCostumes.All[i]), Spot, 1.35f, 30f);
        }
        shop.Players = figures;

        SceneObject canvas = UiKit.Canvas(scene);
        UiKit.Text(scene, canvas, "Title", "COSTUME SHOP", new Vector2(0f, 30f), new Vector2(640f, 64f), 46f, UiKit.Gold, anchorY: 0f);
        // Anchored to the top right corner, with the negative x moving it 30 units inwards.
        SceneObject cash = UiKit.Card(scene, canvas, "Balance", new Vector2(-30f, 30f), new Vector2(230f, 70f), 1f, 0f);
        UiKit.Text(scene, cash, "Balance Caption", "CASH", new Vector2(-70f, 0f), new Vector2(80f, 30f), 18f, UiKit.Muted);
        shop.Total_Currency = UiKit.Text(scene, cash, "Total_Currency", "$0", new Vector2(30f, 0f), new Vector2(150f, 44f), 34f, UiKit.Gold);

        // Holds the arrows, the costume card, the lock and the bottom row of buttons, so switching
        // this one object hides or shows them together.
        SceneObject panel = UiKit.Group(scene, canvas, "Player_Selection_Panel");
        shop.Player_Selection_Panel = panel;
        UiKit.Button(scene, panel, "Left", "<", shop, nameof(Player_Selection.Left_Pressed), new Vector2(-260f, -20f), new Vector2(72f, 96f));
        UiKit.Button(scene, panel, "Right", ">", shop, nameof(Player_Selection.Right_Pressed), new Vector2(260f, -20f), new Vector2(72f, 96f));
        SceneObject card = UiKit.Card(scene, panel, "CostumeCard", new Vector2(455f, -20f), new Vector2(300f, 150f));
        // Empty here; CostumeCaption receives this text at the end of Build.
        UiText costumeName = UiKit.Text(scene, card, "CostumeName", "", new Vector2(0f, -30f), new Vector2(280f, 44f), 32f, UiKit.TextColor);
        shop.Player_Price_Text = UiKit.Text(scene, card, "Player_Price_Text", "", new Vector2(0f, 25f), new Vector2(280f, 40f), 32f, UiKit.Gold);
        // The shake sits on the price text's own object, so it is the price that moves and not the
        // card around it.
        shop.priceShake = shop.Player_Price_Text.Owner.AddComponent<Shake>();
        shop.LockButton = LockBadge(scene, panel);
        // BUY, PLAY and BACK share the bottom edge at y -55 and differ by horizontal anchor:
        // centre, right and left.
        UiButton buy = UiKit.Button(scene, panel, "Buy", "BUY", shop, nameof(Player_Selection.onBuyButtonPressed), new Vector2(0f, -55f), new Vector2(240f, 72f), anchorY: 1f);
        buy.Owner.GetComponent<UiImage>()!.Color = UiKit.Good;
        shop.buy_Button = buy.Owner;
        UiButton next = UiKit.Button(scene, panel, "NextButton", "PLAY", shop, nameof(Player_Selection.OnNext), new Vector2(-40f, -55f), new Vector2(220f, 72f), anchorX: 1f, anchorY: 1f);
        shop.NextButton = next.Owner;
        UiButton back = UiKit.Button(scene, panel, "Back", "BACK", shop, nameof(Player_Selection.OnBack), new Vector2(40f, -55f), new Vector2(180f, 64f), anchorX: 0f, anchorY: 1f);
        // The amounts come from LevelRewards, so the hint follows when the rewards are changed
        // there.
        UiKit.Text(scene, panel, "EarnHint",
            $"Win levels to earn cash: ${LevelRewards.FirstWinBase} or more for a first win, ${LevelRewards.ReplayWin} for a replay.",
            new Vector2(0f, 110f), new Vector2(900f, 30f), 18f, UiKit.Muted, anchorY: 0f);

        // The notice and the confirmation hang on the canvas and not on the selection panel, so
        // hiding that panel would leave them visible.
        shop.NoEnoughMoney = NoticeBox(scene, canvas);
        SceneObject confirm = UiKit.Panel(scene, canvas, "Are_You_Sure", "Buy this costume?", new Vector2(560f, 300f));
        // The lookup depends on the panel's name plus " Frame"; change both strings together.
        SceneObject frame = confirm.FindDescendant("Are_You_Sure Frame")!;
        UiText confirmText = UiKit.Text(scene, frame, "ConfirmText", "", new Vector2(0f, -10f), new Vector2(500f, 40f), 24f, UiKit.Gold);
        UiKit.Button(scene, frame, "Yes", "YES", shop, nameof(Player_Selection.onYesButtonPressed), new Vector2(-120f, 80f), new Vector2(200f, 64f));
        UiButton no = UiKit.Button(scene, frame, "No", "NO", shop, nameof(Player_Selection.onNoButtonPressed), new Vector2(120f, 80f), new Vector2(200f, 64f));
        // The confirmation's NO is listed before BACK, which leaves the shop. Both buttons must
        // exist before this line.
        shopObj.AddComponent<EscapeBack>(e => e.buttons = [no, back]);
        shop.Are_You_Sure = confirm;

        shopObj.AddComponent<CostumeCaption>(c => { c.nameText = costumeName; c.confirmText = confirmText; });
    }

    /// <summary>
    /// The box is fully transparent and only carries the lock mark, giving the shop a single object
    /// to switch. It starts hidden and is returned to be stored as LockButton.
    /// </summary>
    private static SceneObject LockBadge(Scene scene, SceneObject panel)
    {
        SceneObject badge = UiKit.Box(scene, panel, "LockButton", new Vector2(170f, -150f), new Vector2(120f, 120f), Color.Clear, 0f);
        UiKit.LockMark(scene, badge, 56f);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Background and text sit on the same object, so one SetActive covers both. It is returned
    /// hidden for the shop to show through NoEnoughMoney.
    /// </summary>
    private static SceneObject NoticeBox(Scene scene, SceneObject canvas)
    {
        SceneObject notice = UiKit.Box(scene, canvas, "NoEnoughMoney", new Vector2(0f, 150f), new Vector2(620f, 70f), Color.FromHex(0xC0392B), 0.3f, anchorY: 0f);
        notice.AddComponent<UiText>(t => { t.Text = "Not enough cash! Win levels to earn more."; t.FontSize = 26f; t.Outline = true; });
        notice.SetActive(false);
        return notice;
    }
}
