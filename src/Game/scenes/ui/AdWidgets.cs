using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Menus.Widgets;
using OrvAdSdk;

namespace Game.Scenes.Ui;

/// <summary>
/// Builders for the ad layer's on-screen pieces, so that every screen places them alike: cross-promotion
/// icons with their close button, the rewarded-video button and a slide show of mini ads. Sizes and
/// positions are in reference units of the 1280 x 720 canvas.
/// </summary>
public static class AdWidgets
{
    /// <summary>A cross-promotion icon of slot <typeparamref name="TSlot"/> on a small panel, with a close button
    /// that appears once the icon has a picture. Returns the panel (hide it to hide the icon).</summary>
    public static SceneObject Icon<TSlot>(Scene scene, SceneObject parent, string name, Vector2 position, float size = 112f,
        float anchorX = 0.5f, float anchorY = 0.5f)
        where TSlot : MiniAdIcon<TSlot>, new()
    {
        SceneObject panel = scene.Create(name + " Panel", parent);
        panel.AddComponent<UiRect>(r => r.At(anchorX, anchorY, position.X, position.Y, size + 16f, size + 16f));
        panel.AddComponent<UiImage>(i => { i.Color = new Color(1f, 1f, 1f, 0.12f); i.Roundness = 0.2f; });

        SceneObject icon = scene.Create(name, panel);
        icon.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 0f, size, size));
        icon.AddComponent<UiImage>(i => i.Roundness = 0.18f);
        icon.AddComponent<ScreenFader>(f => f.fadeSpeed = 1.5f);
        TSlot slot = icon.AddComponent<TSlot>();
        icon.AddComponent<UiButton>().Bind(slot, nameof(MiniAdIcon<TSlot>.OnMiniaddicon));

        SceneObject close = scene.Create(name + " Close", icon);
        close.AddComponent<UiRect>(r => r.At(1f, 0f, 0f, 0f, 34f, 34f));
        close.AddComponent<UiImage>(i => { i.Color = new Color(0f, 0f, 0f, 0.7f); i.Roundness = 0.5f; });
        close.AddComponent<UiText>(t => { t.Text = "x"; t.FontSize = 22f; });
        MiniAd_Hide hide = icon.AddComponent<MiniAd_Hide>(h => { h.closebtn = close; h.MiniADPanell = panel; });
        close.AddComponent<UiButton>().Bind(hide, nameof(MiniAd_Hide.HideMiniAd));
        close.SetActive(false);
        return panel;
    }

    /// <summary>An object that only fetches slot <typeparamref name="TSlot"/>'s pictures into the cache (no display).</summary>
    public static SceneObject Prefetch<TSlot>(Scene scene, string name) where TSlot : MiniAdIcon<TSlot>, new()
    {
        SceneObject obj = scene.Create(name);
        obj.AddComponent<TSlot>();
        return obj;
    }

    /// <summary>A button that plays the rewarded video.</summary>
    public static UiButton RewardedVideoButton(Scene scene, SceneObject parent, string name, Vector2 position,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        SceneObject holder = scene.Create(name + " Ad", parent);
        SHow_Rvdo video = holder.AddComponent<SHow_Rvdo>();
        return UiKit.Button(scene, parent, name, "Watch video", video, nameof(SHow_Rvdo.Show_video), position,
            new Vector2(220f, 60f), anchorX, anchorY);
    }

    /// <summary>A row of mini ads shown one at a time: one slide per studio game, each an icon of its slot.</summary>
    public static SlideShow SlideShowPanel(Scene scene, SceneObject parent, string name, Vector2 position,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        SceneObject panel = scene.Create(name, parent);
        panel.AddComponent<UiRect>(r => r.At(anchorX, anchorY, position.X, position.Y, 150f, 150f));
        SceneObject?[] slides =
        [
            Icon<MiniADdIcon_script>(scene, panel, name + " Slide 1", Vector2.Zero),
            Icon<MiniADdIcon2_script>(scene, panel, name + " Slide 2", Vector2.Zero),
            Icon<MiniADdIcon3_script>(scene, panel, name + " Slide 3", Vector2.Zero),
            Icon<MiniADdIcon4_script>(scene, panel, name + " Slide 4", Vector2.Zero),
            Icon<MiniADdIcon5_script>(scene, panel, name + " Slide 5", Vector2.Zero),
        ];
        return panel.AddComponent<SlideShow>(s => { s.miniAd = slides; s.MiniAdPanel = panel; });
    }
}
