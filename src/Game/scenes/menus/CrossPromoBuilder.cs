using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus;
using Game.Scenes.Ui;

namespace Game.Scenes.Menus;

/// <summary>
/// The cross-promotion corner of the main menu: a column of five icon slots, each with its close button,
/// and the slide show of mini ads for the maker's other games.
/// </summary>
public static class CrossPromoBuilder
{
    public const int IconCount = 5;

    /// <summary>The promoted games the mini ads show: name, line, colour and store package.</summary>
    private static readonly (string Name, string Line, uint Colour, string Package)[] MiniAds =
    [
        ("Skyline Racer", "Race the rooftops!", 0x2F80ED, "com.stormjaw.skylineracer"),
        ("Pocket Farm Tycoon", "Grow an empire, one seed at a time.", 0x3FA34D, "com.stormjaw.pocketfarm"),
        ("Deep Dive Rescue", "Save the reef before the storm.", 0x1CA3A3, "com.stormjaw.deepdive"),
    ];

    /// <summary>The icon slots, top to bottom; each is an icon panel holding the icon, whose first child is its close button.</summary>
    public static SceneObject[] IconColumn(Scene scene, SceneObject canvas)
    {
        SceneObject column = UiKit.Group(scene, canvas, "CrossPromo");
        MenuUi.Text(scene, column, "CrossPromo Title", "MORE GAMES", new Vector2(-20f, 50f), new Vector2(92f, 26f), 16f, MenuUi.Muted, anchorX: 1f, anchorY: 0f);
        var icons = new SceneObject[IconCount];
        for (int i = 0; i < IconCount; i++)
        {
            var at = new Vector2(-20f, 80f + i * 98f);
            SceneObject panel = MenuUi.Box(scene, column, $"MiniAdPanel{i + 1}", at, new Vector2(92f, 92f), MenuUi.CardEdge, 0.18f, 1f, 0f);
            MenuUi.Box(scene, panel, $"MiniAdSlot{i + 1}", Vector2.Zero, new Vector2(86f, 86f), MenuUi.CardColor, 0.18f);
            SceneObject icon = scene.Create($"MiniAdIcon{i + 1}", panel);
            icon.AddComponent<UiRect>(r => r.Fill());
            // Nothing is drawn until the icon has a picture of the promoted game.
            icon.AddComponent<UiImage>(img => img.Roundness = 0.18f).Enabled = false;
            SceneObject close = MenuUi.Box(scene, icon, "CloseBtn", new Vector2(-2f, 2f), new Vector2(26f, 26f), Color.FromHex(0xD64545), 0.5f, 1f, 0f);
            close.AddComponent<UiText>(t => { t.Text = "x"; t.FontSize = 16f; t.Outline = true; });
            close.SetActive(false);
            icons[i] = icon;
        }
        return icons;
    }

    /// <summary>The slide show panel and its slides, one promoted game each; the first is shown.</summary>
    public static (SceneObject Panel, SceneObject[] Slides) SlideShow(Scene scene, SceneObject canvas)
    {
        SceneObject panel = MenuUi.Card(scene, canvas, "MiniAdPanel", new Vector2(-130f, -20f), new Vector2(420f, 104f), 1f, 1f);
        var slides = new SceneObject[MiniAds.Length];
        for (int i = 0; i < MiniAds.Length; i++)
        {
            (string name, string line, uint colour, string package) = MiniAds[i];
            SceneObject slide = scene.Create($"MiniAd{i + 1}", panel);
            slide.AddComponent<UiRect>(r => r.Fill());
            MenuUi.Box(scene, slide, "Art", new Vector2(-150f, 0f), new Vector2(84f, 84f), Color.FromHex(colour), 0.2f);
            MenuUi.Text(scene, slide, "Initial", name[..1], new Vector2(-150f, 0f), new Vector2(84f, 84f), 48f, MenuUi.Gold);
            MenuUi.Text(scene, slide, "Name", name, new Vector2(30f, -22f), new Vector2(250f, 30f), 22f, MenuUi.Gold, TextAlignment.Left);
            MenuUi.Text(scene, slide, "Line", line, new Vector2(30f, 8f), new Vector2(250f, 26f), 16f, MenuUi.Muted, TextAlignment.Left);
            SceneObject getIt = scene.Create("Get " + name, slide);
            LinkButton link = getIt.AddComponent<LinkButton>(l => l.url = "market://details?id=" + package);
            UiKit.Button(scene, slide, "Get It", "GET IT", link, nameof(LinkButton.Open), new Vector2(140f, 30f), new Vector2(100f, 34f));
            slide.SetActive(i == 0);
            slides[i] = slide;
        }
        MenuUi.Text(scene, panel, "Ad Mark", "AD", new Vector2(-196f, -40f), new Vector2(30f, 18f), 12f, MenuUi.Muted);
        return (panel, slides);
    }
}
