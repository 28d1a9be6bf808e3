/*
 * Lays out a bare screen with its own camera, the caller's title, a notice and a single button,
 * which calls ComingSoon.Back to load the main menu.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Ui;

namespace Game.Scenes;

/// <summary>The screen shown for a scene whose contents are still to come.</summary>
public static class ComingSoonScene
{
    public static void Build(Scene scene, string title)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.AddComponent<Camera>(c => c.Background = Color.FromHex(0x22304A));
        SceneObject logic = scene.Create("Screen");
        // Created before the button because the button is bound to this very instance; without it
        // the screen would have no way out.
        ComingSoon screen = logic.AddComponent<ComingSoon>();
        SceneObject canvas = UiKit.Canvas(scene);
        UiKit.Label(scene, canvas, "Title", title, new Vector2(0f, -80f), new Vector2(900f, 80f), 56f);
        UiKit.Label(scene, canvas, "Notice", "Coming soon", new Vector2(0f, 10f), new Vector2(600f, 50f), 32f);
        UiKit.Button(scene, canvas, "Back", "Main menu", screen, nameof(ComingSoon.Back), new Vector2(0f, 120f));
    }
}
