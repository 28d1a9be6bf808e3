/*
 * Builds a full-screen advertisement for the first entry of HouseCreative.StudioGames, taking the
 * package name, colours, title and tagline from that entry. Two components on one plain object do
 * the work of the buttons: LinkButton opens the store address and SceneLink leads to the main
 * menu. They are made before the canvas because the buttons bind to them. The picture is drawn
 * from plain coloured boxes instead of an image.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Platform.HouseAds;
using Game.Scenes.MenuScreens;
using Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The full-screen house ad: one of the maker's other games, a way to its store page and a way on to the main menu.</summary>
public static class NativeBannerAdSceneBuilder
{
    public static void Build(Scene scene)
    {
        MenuStage.Backdrop(scene, Color.FromHex(0x0F1B33));
        MenuStage.Camera(scene, Color.FromHex(0x0F1B33));
        SceneObject links = scene.Create("Links");
        // The list must hold at least one entry, or indexing it throws while the scene is being
        // built.
        HouseCreative game = HouseCreative.StudioGames[0];
        LinkButton store = links.AddComponent<LinkButton>(l => l.url = "market://details?id=" + game.PackageName);
        SceneLink menu = links.AddComponent<SceneLink>(l => l.sceneName = SceneNames.MainMenu);

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject card = UiKit.Card(scene, canvas, "HouseAd", new Vector2(0f, -20f), new Vector2(900f, 520f));
        UiKit.Box(scene, card, "Sea", new Vector2(0f, -90f), new Vector2(860f, 300f), game.Background, 0.05f);
        for (int i = 0; i < 7; i++)
        {
            // The remainder varies the heights without randomness: for i from 0 to 6 it gives 0,
            // 2, 4, 1, 3, 0, 2, so the heights are 40, 84, 128, 62, 106, 40 and 84.
            float h = 40f + (i * 37 % 5) * 22f;
            // Subtracting half the height puts the foot of every wave at y 60, the lower edge of
            // the Sea box (-90 + 300 / 2).
            UiKit.Box(scene, card, $"Wave{i}", new Vector2(-360f + i * 120f, 60f - h / 2f), new Vector2(100f, h), Color.Lerp(game.Background, game.Accent, 0.35f), 0.5f);
        }
        UiKit.Box(scene, card, "Diver", new Vector2(-40f, -40f), new Vector2(120f, 50f), game.Accent, 0.5f);
        UiKit.Text(scene, card, "AdTitle", game.Title.ToUpperInvariant(), new Vector2(0f, -190f), new Vector2(800f, 70f), 60f, game.Accent);
        UiKit.Text(scene, card, "AdLine", game.Tagline + ". Free to play.", new Vector2(0f, 120f), new Vector2(800f, 40f), 26f, UiKit.TextColor);
        UiButton get = UiKit.Button(scene, card, "GetIt", "GET IT FREE", store, nameof(LinkButton.Open), new Vector2(-150f, 200f), new Vector2(260f, 70f));
        get.Owner.GetComponent<UiImage>()!.Color = UiKit.Good;
        UiButton onward = UiKit.Button(scene, card, "ContinueToMenu", "CONTINUE", menu, nameof(SceneLink.Open), new Vector2(150f, 200f), new Vector2(260f, 70f));
        // CONTINUE is the one button given to EscapeBack, not the store button.
        canvas.AddComponent<EscapeBack>(e => e.buttons = [onward]);
        UiKit.Text(scene, card, "Ad Mark", "AD", new Vector2(-420f, -235f), new Vector2(40f, 24f), 16f, UiKit.Muted);
    }
}
