using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes.Shell;

/// <summary>
/// Builds the in-play display: the objective line across the top, the clock under it, the player's life bar
/// under the objective line's left end, the hint box above the controls line, and the fade overlay over the
/// whole screen. It keeps right of the column on the left where the large banner shows and above the ad strip
/// along the bottom. Sizes are 1280 x 720 reference units.
/// </summary>
public static class HudBuilder
{
    public static readonly Color LifeColor = Color.FromHex(0x4BD16A);
    public static readonly Color ClockColor = Color.FromHex(0xFFE08A);
    public static readonly Color TimeUpColor = Color.FromHex(0xFF5A4A);

    /// <summary>Left edge of the display's top rows: right of the 300-wide large banner's column on the left.</summary>
    private const float LeftEdge = 340f;

    public static PlayHud Build(Scene scene, SceneObject canvas)
    {
        SceneObject enemyBars = UiKit.Group(scene, canvas, "EnemyBars");
        SceneObject root = UiKit.Group(scene, canvas, "PlayDisplay");

        UiText objective = ObjectiveLine(scene, root);
        (SceneObject clockObject, TimeController_QM52 clock, UiText face, UiText timeUp) = Clock(scene, root);
        UiImage life = LifeBar(scene, root);
        UiText hint = HintBox(scene, root);

        SceneObject fadeObj = scene.Create("toFade", canvas);
        fadeObj.AddComponent<UiRect>(r => r.Fill());
        UiImage fade = fadeObj.AddComponent<UiImage>(i => i.Color = new Color(0.02f, 0.02f, 0.04f, 0f));
        fadeObj.SetActive(false);
        return new PlayHud(root, objective, hint, fade, clockObject, clock, face, timeUp, life, enemyBars);
    }

    private static UiText ObjectiveLine(Scene scene, SceneObject root)
    {
        SceneObject box = scene.Create("ObjectiveBox", root);
        box.AddComponent<UiRect>(r => r.At(0f, 0f, LeftEdge, 8f, 1140f - LeftEdge, 66f));
        box.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor.WithAlpha(0.7f); i.Roundness = 0.3f; });
        UiText text = UiKit.Label(scene, box, "missionstatement", "", new Vector2(0f, 0f), new Vector2(780f, 58f), 21f);
        text.Owner.GetComponent<UiRect>()!.Fill();
        text.Owner.AddComponent<LineBreaker>(b => b.maxLineLength = 72);
        return text;
    }

    private static (SceneObject, TimeController_QM52, UiText, UiText) Clock(Scene scene, SceneObject root)
    {
        SceneObject clockObject = scene.Create("timetext", root);
        clockObject.AddComponent<UiRect>(r => r.At(0.5f, 0f, 100f, 84f, 170f, 50f));
        clockObject.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor.WithAlpha(0.8f); i.Roundness = 0.4f; i.BorderColor = ClockColor; i.BorderWidth = 2f; });
        clockObject.AddComponent<AudioSource>(a => a.Clip = SoundBank.Of(scene.Host).Tick);
        UiText face = UiKit.Label(scene, clockObject, "timeTM", "", Vector2.Zero, new Vector2(170f, 50f), 34f);
        face.Color = ClockColor;
        UiText timeUp = UiKit.Label(scene, root, "TimeUptext", "", new Vector2(100f, 150f), new Vector2(400f, 44f), 34f, anchorY: 0f);
        timeUp.Color = TimeUpColor;
        TimeController_QM52 clock = clockObject.AddComponent<TimeController_QM52>(t =>
        {
            t.timeTM = face;
            t.TimeUptext = timeUp;
        });
        clockObject.SetActive(false);
        return (clockObject, clock, face, timeUp);
    }

    /// <summary>The life bar sits under the objective line's left end, above the stamina bar.</summary>
    private static UiImage LifeBar(Scene scene, SceneObject root)
    {
        SceneObject frame = scene.Create("LifeBar", root);
        frame.AddComponent<UiRect>(r => r.At(0f, 0f, LeftEdge, 82f, 300f, 30f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject fill = scene.Create("player_life", frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        UiImage bar = fill.AddComponent<UiImage>(i =>
        {
            i.Color = LifeColor;
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        UiKit.Label(scene, frame, "LifeLabel", "HEALTH", Vector2.Zero, new Vector2(300f, 30f), 19f);
        return bar;
    }

    private static UiText HintBox(Scene scene, SceneObject root)
    {
        SceneObject box = scene.Create("HintBox", root);
        box.AddComponent<UiRect>(r => r.At(0.5f, 1f, 0f, -150f, 760f, 56f));
        box.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.4f; i.BorderColor = UiKit.AccentColor; i.BorderWidth = 2f; });
        UiText text = UiKit.Label(scene, box, "lastcheckpointtext", "", Vector2.Zero, new Vector2(740f, 56f), 26f);
        text.Color = UiKit.AccentColor;
        box.SetActive(false);
        return text;
    }
}
