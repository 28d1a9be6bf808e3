using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Player;
using Game.Scenes.Ui;

namespace Game.Scenes.Combat;

/// <summary>The hero's life bar on the in-play interface: the red fill the health component sets, over a pale
/// trail that eases down after each blow.</summary>
public static class LifeBarBuilder
{
    /// <summary>Builds the bar in <paramref name="hud"/> (top left, above the stamina bar) and returns its fill.</summary>
    public static UiImage Build(Scene scene, SceneObject hud)
    {
        SceneObject frame = scene.Create("LifeBar", hud);
        frame.AddComponent<UiRect>(r => r.At(0f, 0f, 190f, 62f, 300f, 28f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject trail = scene.Create("LifeTrail", frame);
        trail.AddComponent<UiRect>(r => r.Fill());
        UiImage trailImage = trail.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0xFFD9A0);
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        SceneObject fill = scene.Create("player_health", frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        UiImage bar = fill.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0xE8412C);
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        trail.AddComponent<EasedBar>(e => e.target = bar);
        UiKit.Label(scene, frame, "LifeLabel", "HEALTH", Vector2.Zero, new Vector2(300f, 28f), 18f);
        return bar;
    }
}
