/*
 * Builds the hero choice as objects and components in one pass, with no per-frame code of its own.
 * One PlayerSelect_QM52 component is created first; the arrows, hero buttons, mode buttons, BACK
 * and NEXT are then bound to it by method name. The figures, power cards and unlock marks go to it
 * as three arrays in the order of HeroRoster.Giants, so one index picks the same hero in all of
 * them. Small helpers build one card, one unlock mark and the video button, while the shop button
 * goes through a SceneLink instead.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Scenes.MenuScreens;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes;

/// <summary>
/// The character selection: the four giant forms on a stage, arrows and one button per hero, the picture
/// of the shown hero's powers, the unlock marks, the mode buttons, the rewarded video and the way to the shop.
/// </summary>
public static class CharacterSelectionScene
{
    /// <summary>
    /// Passed both to the stage and to each figure, so moving the heroes here moves the spot the
    /// stage is built around as well.
    /// </summary>
    private static readonly Vector3 HeroSpot = new(-0.6f, 0f, 0f);

    /// <summary>
    /// The selection component has to exist before any button, because a button takes the live
    /// component and the name of the method to call on it.
    /// </summary>
    public static void Build(Scene scene)
    {
        MenuStage.Build(scene, Color.FromHex(0x1E1A30), Color.FromHex(0x3A3354), HeroSpot);
        SceneObject selectObj = scene.Create("PlayerSelect");
        selectObj.AddComponent<AudioSource>();
        PlayerSelect_QM52 select = selectObj.AddComponent<PlayerSelect_QM52>(p => p.buttonSound = SoundBank.Of(scene.Host).Click);

        GiantHero[] giants = HeroRoster.Giants;
        var figures = new SceneObject[giants.Length];
        for (int i = 0; i < giants.Length; i++)
        {
            // Each giant gets the same spot, so the figures stand inside one another whenever more
            // than one is active.
            figures[i] = MenuFigure.Build(scene, "Giant " + giants[i].Look.Name, giants[i].Look, HeroSpot, 0.64f, 25f);
        }
        select.GOList = figures;

        SceneObject canvas = UiKit.Canvas(scene);
        UiKit.Text(scene, canvas, "Title", "CHOOSE YOUR GIANT", new Vector2(0f, 30f), new Vector2(640f, 64f), 46f, UiKit.Gold, anchorY: 0f);
        UiKit.Text(scene, canvas, "Hint", "Your hero turns into this giant in every level.", new Vector2(0f, 100f), new Vector2(640f, 30f), 20f, UiKit.Muted, anchorY: 0f);

        UiKit.Button(scene, canvas, "Previous", "<", select, nameof(PlayerSelect_QM52.ShowPrevious), new Vector2(-250f, -20f), new Vector2(72f, 96f));
        UiKit.Button(scene, canvas, "Next", ">", select, nameof(PlayerSelect_QM52.ShowNext), new Vector2(130f, -20f), new Vector2(72f, 96f));

        var powers = new SceneObject[giants.Length];
        var unlocks = new SceneObject[giants.Length];
        // Entry i is the method run by the button of giants[i]. There are four entries, so a fifth
        // giant in the roster would fail with an index out of range until a method is added here.
        string[] operations =
        [
            nameof(PlayerSelect_QM52.OnPlayerbtn1), nameof(PlayerSelect_QM52.OnPlayerbtn2),
            nameof(PlayerSelect_QM52.OnPlayerbtn3), nameof(PlayerSelect_QM52.OnPlayerbtn4),
        ];
        for (int i = 0; i < giants.Length; i++)
        {
            powers[i] = PowerCard(scene, canvas, giants[i], i);
            // The column starts at -150 and steps by 84, so four heroes sit at -150, -66, 18 and
            // 102; buttons 60 high leave a gap of 24 between them.
            float y = -150f + i * 84f;
            UiButton button = UiKit.Button(scene, canvas, $"Hero{i + 1}", giants[i].Look.Name, select, operations[i],
                new Vector2(40f, y), new Vector2(250f, 60f), anchorX: 0f);
            button.Owner.GetComponent<UiText>()!.FontSize = 22f;
            // The offset of 30 is half the button's height of 60, which lifts the mark from the
            // button's middle line towards its upper edge; change the two together.
            unlocks[i] = UnlockDisplay(scene, canvas, i, new Vector2(200f, y - 30f));
        }
        // Both arrays follow the roster order, as GOList does. Sorting or filtering one of them
        // alone would show one hero with another hero's powers or lock.
        select.powerimg = powers;
        select.playerunlock = unlocks;

        UiKit.Button(scene, canvas, "MissionsMode", "MISSIONS", select, nameof(PlayerSelect_QM52.MissionS), new Vector2(-200f, 140f), new Vector2(160f, 50f), anchorX: 1f, anchorY: 0f);
        UiKit.Button(scene, canvas, "ArenaMode", "ARENA", select, nameof(PlayerSelect_QM52.GameModeS), new Vector2(-30f, 140f), new Vector2(160f, 50f), anchorX: 1f, anchorY: 0f);

        UiButton back = UiKit.Button(scene, canvas, "Back", "BACK", select, nameof(PlayerSelect_QM52.ButtonBack), new Vector2(40f, -55f), new Vector2(180f, 64f), anchorX: 0f, anchorY: 1f);
        // Uses the same BACK button that is on screen, so the button has to be built before this
        // line.
        select.Owner.AddComponent<EscapeBack>(e => e.buttons = [back]);
        SceneObject shopLink = scene.Create("ShopLink");
        // The shop button needs a component of its own as target, since the scene to open is
        // stored in the link and not passed by the button.
        SceneLink toShop = shopLink.AddComponent<SceneLink>(l => l.sceneName = SceneNames.Shop);
        UiButton shop = UiKit.Button(scene, canvas, "Shop", "COSTUME SHOP", toShop, nameof(SceneLink.Open), new Vector2(-210f, -55f), new Vector2(240f, 64f), anchorY: 1f);
        shop.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0x8E44AD);
        RewardedVideo(scene, canvas);
        UiButton next = UiKit.Button(scene, canvas, "Continue", "NEXT", select, nameof(PlayerSelect_QM52.ButtonNexLevel), new Vector2(-40f, -55f), new Vector2(240f, 72f), anchorX: 1f, anchorY: 1f);
        next.Owner.GetComponent<UiImage>()!.Color = UiKit.Good;
    }

    /// <summary>The picture of a hero's powers: its name, its line and bars for strength, speed and toughness.</summary>
    private static SceneObject PowerCard(Scene scene, SceneObject canvas, GiantHero hero, int index)
    {
        SceneObject card = UiKit.Card(scene, canvas, $"Powers{index + 1}", new Vector2(-30f, 10f), new Vector2(410f, 300f), 1f, 0.5f);
        UiKit.Box(scene, card, "Swatch", new Vector2(-160f, -110f), new Vector2(54f, 54f), hero.Look.Top, 0.5f);
        // Shares the swatch's centre but is 26 wide against 54, which leaves a border of 14 in the
        // hero's top colour around the accent.
        UiKit.Box(scene, card, "Swatch Trim", new Vector2(-160f, -110f), new Vector2(26f, 26f), hero.Look.Accent, 0.5f);
        UiKit.Text(scene, card, "Name", hero.Look.Name, new Vector2(30f, -118f), new Vector2(300f, 40f), 32f, UiKit.Gold, TextAlignment.Left);
        UiKit.Text(scene, card, "Tagline", hero.Tagline, new Vector2(0f, -55f), new Vector2(370f, 50f), 18f, UiKit.Muted);
        UiKit.Text(scene, card, "Power", "Special: " + hero.Power, new Vector2(0f, -10f), new Vector2(370f, 30f), 22f, UiKit.TextColor);
        UiKit.StatBar(scene, card, "Strength", hero.Strength, 40f, Color.FromHex(0xE74C3C));
        UiKit.StatBar(scene, card, "Speed", hero.Speed, 80f, Color.FromHex(0x3498DB));
        UiKit.StatBar(scene, card, "Toughness", hero.Toughness, 120f, UiKit.Good);
        // Cards are built hidden and all take the same place; the one for the shown hero has to be
        // activated through powerimg.
        card.SetActive(false);
        return card;
    }

    /// <summary>A hero's unlock display: child 0 is its open look, child 1 its locked look.</summary>
    private static SceneObject UnlockDisplay(Scene scene, SceneObject canvas, int index, Vector2 at)
    {
        SceneObject display = scene.Create($"Unlock{index + 1}", canvas);
        display.AddComponent<UiRect>(r => r.At(0f, 0.5f, at.X, at.Y, 96f, 24f));
        // Creation order is what makes this child 0 and the locked box child 1, so no other child
        // may be created before or between them.
        SceneObject open = UiKit.Box(scene, display, "Open", Vector2.Zero, new Vector2(96f, 24f), UiKit.Good, 0.5f);
        open.AddComponent<UiText>(t => { t.Text = "READY"; t.FontSize = 16f; t.Outline = true; });
        // With the open look off and the locked look left on, a hero reads as locked until its
        // display is changed.
        open.SetActive(false);
        SceneObject locked = UiKit.Box(scene, display, "Locked", Vector2.Zero, new Vector2(96f, 24f), Color.FromHex(0x555C6B), 0.5f);
        locked.AddComponent<UiText>(t => { t.Text = "LOCKED"; t.FontSize = 16f; t.Outline = true; });
        return display;
    }

    /// <summary>The rewarded-video button: a free video for the player who wants to support the game.</summary>
    private static void RewardedVideo(Scene scene, SceneObject canvas)
    {
        // The button comes ready-made from AdWidgets and only its size, colour and caption are
        // replaced here. Its owner must carry UiRect, UiImage and UiText, as a missing one would
        // end the scene build with a null reference.
        UiButton video = AdWidgets.RewardedVideoButton(scene, canvas, "RewardedVideo", new Vector2(50f, -55f), anchorY: 1f);
        video.Owner.GetComponent<UiRect>()!.Size = new Vector2(240f, 64f);
        video.Owner.GetComponent<UiImage>()!.Color = Color.FromHex(0x16A085);
        video.Owner.GetComponent<UiText>()!.Text = "WATCH VIDEO";
    }
}
