using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus;
using Game.Menus.Widgets;
using Game.Platform.HouseAds;
using Game.Scenes.Ui;
using OrvAdSdk;

namespace Game.Scenes.MenuScreens;

/// <summary>
/// The cross-promotion corner of the main menu: a column of the five icons of the configuration's package
/// slots, each with its close button, and the slide show of mini ads for the maker's other games.
/// </summary>
public static class CrossPromoBuilder
{
    public const int IconCount = 5;

    /// <summary>The icon slots, top to bottom, one per package slot of the configuration; each returns its panel.</summary>
    public static SceneObject[] IconColumn(Scene scene, SceneObject canvas)
    {
        SceneObject column = UiKit.Group(scene, canvas, "CrossPromo");
        UiText title = UiKit.Text(scene, column, "CrossPromo Title", "MORE GAMES", new Vector2(-20f, 50f), new Vector2(92f, 26f), 16f, UiKit.Muted, anchorX: 1f, anchorY: 0f);
        const float size = 76f;
        static Vector2 At(int i) => new(-20f, 80f + i * 98f);
        SceneObject[] panels =
        [
            AdWidgets.Icon<MiniADdIcon_script>(scene, column, "MiniAdIcon1", At(0), size, 1f, 0f),
            AdWidgets.Icon<MiniADdIcon2_script>(scene, column, "MiniAdIcon2", At(1), size, 1f, 0f),
            AdWidgets.Icon<MiniADdIcon3_script>(scene, column, "MiniAdIcon3", At(2), size, 1f, 0f),
            AdWidgets.Icon<MiniADdIcon4_script>(scene, column, "MiniAdIcon4", At(3), size, 1f, 0f),
            AdWidgets.Icon<MiniADdIcon5_script>(scene, column, "MiniAdIcon5", At(4), size, 1f, 0f),
        ];
        column.AddComponent<CrossPromoColumn>(c =>
        {
            c.boxes = [.. panels.Select(p => p.GetComponent<UiImage>()!)];
            c.icons = [.. panels.Select(p => p.Transform.Children[0].Owner.GetComponent<UiImage>()!)];
            c.title = title.Owner;
        });
        return panels;
    }

    /// <summary>The slide show of mini ads, one promoted game a slide, with a close button that hides the whole panel.</summary>
    public static SlideShow SlideShow(Scene scene, SceneObject canvas)
    {
        SceneObject panel = UiKit.Card(scene, canvas, "MiniAdPanel", new Vector2(-130f, -20f), new Vector2(420f, 104f), 1f, 1f);
        IReadOnlyList<HouseCreative> games = HouseCreative.StudioGames;
        var slides = new SceneObject?[games.Count];
        for (int i = 0; i < games.Count; i++)
        {
            (string name, string line, string package, Color colour, Color accent) = games[i];
            SceneObject slide = scene.Create($"MiniAd{i + 1}", panel);
            slide.AddComponent<UiRect>(r => r.Fill());
            UiKit.Box(scene, slide, "Art", new Vector2(-150f, 0f), new Vector2(84f, 84f), colour, 0.2f);
            UiKit.Text(scene, slide, "Initial", name[..1], new Vector2(-150f, 0f), new Vector2(84f, 84f), 48f, accent);
            UiKit.Text(scene, slide, "Name", name, new Vector2(30f, -22f), new Vector2(250f, 30f), 22f, UiKit.Gold, TextAlignment.Left);
            UiKit.Text(scene, slide, "Line", line, new Vector2(30f, 8f), new Vector2(250f, 26f), 16f, UiKit.Muted, TextAlignment.Left);
            SceneObject getIt = scene.Create("Get " + name, slide);
            LinkButton link = getIt.AddComponent<LinkButton>(l => l.url = "market://details?id=" + package);
            UiKit.Button(scene, slide, "Get It", "GET IT", link, nameof(LinkButton.Open), new Vector2(140f, 30f), new Vector2(100f, 34f));
            slide.SetActive(i == 0);
            slides[i] = slide;
        }
        UiKit.Text(scene, panel, "Ad Mark", "AD", new Vector2(-196f, -40f), new Vector2(30f, 18f), 12f, UiKit.Muted);
        SlideShow show = panel.AddComponent<SlideShow>(s => { s.miniAd = slides; s.MiniAdPanel = panel; });
        UiButton close = UiKit.Button(scene, panel, "MiniAdClose", "x", show, nameof(OrvAdSdk.SlideShow.HideMiniAd), new Vector2(4f, -4f), new Vector2(28f, 28f), 1f, 0f);
        close.Owner.GetComponent<UiImage>()!.Color = new Color(0f, 0f, 0f, 0.7f);
        return show;
    }
}
