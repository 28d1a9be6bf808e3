using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Scenes.Menus;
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
        LinkButton store = links.AddComponent<LinkButton>(l => l.url = "market://details?id=com.stormjaw.skylineracer");
        SceneLink menu = links.AddComponent<SceneLink>(l => l.sceneName = SceneNames.MainMenu);

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject card = MenuUi.Card(scene, canvas, "HouseAd", new Vector2(0f, -20f), new Vector2(900f, 520f));
        MenuUi.Box(scene, card, "Sky", new Vector2(0f, -90f), new Vector2(860f, 300f), Color.FromHex(0x2F80ED), 0.05f);
        for (int i = 0; i < 7; i++)
        {
            float h = 60f + (i * 37 % 5) * 30f;
            MenuUi.Box(scene, card, $"Tower{i}", new Vector2(-360f + i * 120f, 60f - h / 2f), new Vector2(90f, h), Color.FromHex(0x1B2A4A), 0.05f);
        }
        MenuUi.Box(scene, card, "Car", new Vector2(-40f, -20f), new Vector2(150f, 40f), Color.FromHex(0xE74C3C), 0.4f);
        MenuUi.Text(scene, card, "AdTitle", "SKYLINE RACER", new Vector2(0f, -190f), new Vector2(800f, 70f), 60f, MenuUi.Gold);
        MenuUi.Text(scene, card, "AdLine", "Race the rooftops. Jump the gaps. Free to play.", new Vector2(0f, 120f), new Vector2(800f, 40f), 26f, UiKit.TextColor);
        UiButton get = UiKit.Button(scene, card, "GetIt", "GET IT FREE", store, nameof(LinkButton.Open), new Vector2(-150f, 200f), new Vector2(260f, 70f));
        get.Owner.GetComponent<UiImage>()!.Color = MenuUi.Good;
        UiKit.Button(scene, card, "ContinueToMenu", "CONTINUE", menu, nameof(SceneLink.Open), new Vector2(150f, 200f), new Vector2(260f, 70f));
        MenuUi.Text(scene, card, "Ad Mark", "AD", new Vector2(-420f, -235f), new Vector2(40f, 24f), 16f, MenuUi.Muted);
    }
}
