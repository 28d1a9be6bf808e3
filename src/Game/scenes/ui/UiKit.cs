using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Scenes.Ui;

/// <summary>
/// Builders for the interface pieces every screen uses, so that panels, buttons and labels share one look.
/// Sizes and positions are in reference units of the 1280 x 720 canvas.
/// </summary>
public static partial class UiKit
{
    public static readonly Color PanelColor = Color.FromHex(0x1B2433).WithAlpha(0.92f);
    public static readonly Color ButtonColor = Color.FromHex(0xF2A516);
    public static readonly Color TextColor = Color.White;
    public static readonly Color AccentColor = Color.FromHex(0xF2A516);
    public static readonly Color ButtonEdge = Color.FromHex(0x9C5A06);
    public static readonly Color HeaderColor = Color.FromHex(0x2B3B55);

    /// <summary>A canvas at the root of the scene.</summary>
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        SceneObject canvas = scene.Create(name);
        canvas.AddComponent<UiCanvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<UiRect>(r => r.Fill());
        return canvas;
    }

    /// <summary>An empty group stretched over its parent, for switching a set of elements on and off together.</summary>
    public static SceneObject Group(Scene scene, SceneObject parent, string name, bool active = true)
    {
        SceneObject group = scene.Create(name, parent);
        group.AddComponent<UiRect>(r => r.Fill());
        group.SetActive(active);
        return group;
    }

    /// <summary>A panel: a coloured rectangle centred on its parent, with a title along its top, over a shade
    /// that takes every click beside it while it is open.</summary>
    public static SceneObject Panel(Scene scene, SceneObject parent, string name, string title, Vector2 size, bool active = false)
    {
        SceneObject shade = scene.Create(name, parent);
        shade.AddComponent<UiRect>(r => r.Fill());
        shade.AddComponent<UiImage>(i => i.Color = new Color(0.02f, 0.03f, 0.06f, 0.55f));
        // An unbound button over the whole screen: the topmost thing under the pointer, it keeps a click
        // beside the panel from pressing what lies under the shade.
        shade.AddComponent<UiButton>();
        SceneObject shadow = scene.Create(name + " Shadow", shade);
        shadow.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 8f, 12f, size.X, size.Y));
        shadow.AddComponent<UiImage>(i => { i.Color = new Color(0f, 0f, 0f, 0.4f); i.Roundness = 0.08f; });
        SceneObject panel = scene.Create(name + " Frame", shade);
        panel.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, 0f, 0f, size.X, size.Y));
        panel.AddComponent<UiImage>(i => { i.Color = PanelColor; i.Roundness = 0.08f; i.BorderColor = AccentColor; i.BorderWidth = 3f; });
        SceneObject header = scene.Create(name + " Header", panel);
        header.AddComponent<UiRect>(r => r.At(0.5f, 0f, 0f, 14f, size.X - 28f, 72f));
        header.AddComponent<UiImage>(i => { i.Color = HeaderColor; i.Roundness = 0.25f; });
        Label(scene, panel, name + " Title", title, new Vector2(0f, -size.Y / 2f + 48f), new Vector2(size.X - 40f, 60f), 44f);
        shade.SetActive(active);
        return shade;
    }

    /// <summary>A button with a label, bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static UiButton Button(Scene scene, SceneObject parent, string name, string label, Component target, string operation,
        Vector2 position, Vector2? size = null, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        Vector2 s = size ?? new Vector2(220f, 64f);
        SceneObject obj = scene.Create(name, parent);
        obj.AddComponent<UiRect>(r => r.At(anchorX, anchorY, position.X, position.Y, s.X, s.Y));
        obj.AddComponent<UiImage>(i => { i.Color = ButtonColor; i.Roundness = 0.3f; i.BorderColor = ButtonEdge; i.BorderWidth = 3f; });
        obj.AddComponent<UiText>(t => { t.Text = label; t.FontSize = MathF.Min(30f, s.Y * 0.5f); t.Color = TextColor; t.Outline = true; });
        UiButton button = obj.AddComponent<UiButton>();
        button.Bind(target, operation);
        return button;
    }

    /// <summary>A text label centred at <paramref name="position"/> of its parent.</summary>
    public static UiText Label(Scene scene, SceneObject parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize = 28f, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        SceneObject obj = scene.Create(name, parent);
        obj.AddComponent<UiRect>(r => r.At(anchorX, anchorY, position.X, position.Y, size.X, size.Y));
        return obj.AddComponent<UiText>(t => { t.Text = text; t.FontSize = fontSize; t.Color = TextColor; t.Outline = true; });
    }
}
