using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Scenes.Ui;

/// <summary>
/// The kit's pieces for the menus' lists and cards: plain boxes, cards, captions, lock marks and stat bars.
/// Sizes and positions are reference units of the 1280 x 720 canvas.
/// </summary>
public static partial class UiKit
{
    public static readonly Color CardColor = Color.FromHex(0x222C3D).WithAlpha(0.94f);
    public static readonly Color CardEdge = Color.FromHex(0x3A4A66);
    public static readonly Color Muted = Color.FromHex(0xAEB9CC);
    public static readonly Color Gold = Color.FromHex(0xF2C230);
    public static readonly Color Good = Color.FromHex(0x3FC46A);

    /// <summary>A coloured rectangle at <paramref name="position"/> of its parent's anchor point.</summary>
    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Color color,
        float roundness = 0f, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        SceneObject box = scene.Create(name, parent);
        box.AddComponent<UiRect>(r => r.At(anchorX, anchorY, position.X, position.Y, size.X, size.Y));
        box.AddComponent<UiImage>(i => { i.Color = color; i.Roundness = roundness; });
        return box;
    }

    /// <summary>A card: a framed, rounded panel that is always shown (unlike the kit's modal panels).</summary>
    public static SceneObject Card(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size,
        float anchorX = 0.5f, float anchorY = 0.5f)
    {
        SceneObject edge = Box(scene, parent, name, position, size + new Vector2(4f, 4f), CardEdge, 0.07f, anchorX, anchorY);
        Box(scene, edge, name + " Face", Vector2.Zero, size, CardColor, 0.07f);
        return edge;
    }

    /// <summary>A text in its rectangle, with the alignment and colour asked for.</summary>
    public static UiText Text(Scene scene, SceneObject parent, string name, string text, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        UiText label = Label(scene, parent, name, text, position, size, fontSize, anchorX, anchorY);
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// A lock mark over a list entry: a dark veil (see-through, or <paramref name="opaque"/>) with a padlock. The list screens take an entry's first
    /// child as its lock mark, so call this before adding anything else to the entry.
    /// </summary>
    public static SceneObject LockMark(Scene scene, SceneObject entry, float padlockSize = 30f, Vector2 padlockAt = default, bool opaque = false)
    {
        SceneObject veil = scene.Create(entry.Name + " Lock", entry);
        veil.AddComponent<UiRect>(r => r.Fill());
        // An opaque veil hides the entry's own label (a level number wider than the padlock).
        veil.AddComponent<UiImage>(i => { i.Color = opaque ? Color.FromHex(0x23272F) : new Color(0.05f, 0.06f, 0.1f, 0.72f); i.Roundness = 0.3f; });
        float s = padlockSize;
        SceneObject padlock = scene.Create("Padlock", veil);
        padlock.AddComponent<UiRect>(r => r.At(0.5f, 0.5f, padlockAt.X, padlockAt.Y, s, s * 1.4f));
        Box(scene, padlock, "Shackle", new Vector2(0f, -s * 0.32f), new Vector2(s * 0.7f, s * 0.75f), Color.FromHex(0xC9CED8), 0.5f);
        Box(scene, padlock, "Shackle Hole", new Vector2(0f, -s * 0.25f), new Vector2(s * 0.38f, s * 0.55f), Color.FromHex(0x1A1F2B), 0.5f);
        Box(scene, padlock, "Body", new Vector2(0f, s * 0.2f), new Vector2(s, s * 0.72f), Gold, 0.2f);
        Box(scene, padlock, "Keyhole", new Vector2(0f, s * 0.2f), new Vector2(s * 0.14f, s * 0.3f), Color.FromHex(0x6B4E0A), 0.5f);
        return veil;
    }

    /// <summary>A bar of a power card: a caption and a track filled to <paramref name="amount"/> (0 to 1).</summary>
    public static void StatBar(Scene scene, SceneObject parent, string caption, float amount, float y, Color fill)
    {
        Text(scene, parent, caption, caption, new Vector2(-150f, y), new Vector2(140f, 30f), 20f, Muted, TextAlignment.Left);
        SceneObject track = Box(scene, parent, caption + " Track", new Vector2(45f, y), new Vector2(230f, 16f), Color.FromHex(0x141A26), 0.5f);
        SceneObject bar = scene.Create(caption + " Fill", track);
        bar.AddComponent<UiRect>(r => r.Fill());
        bar.AddComponent<UiImage>(i => { i.Color = fill; i.Roundness = 0.5f; i.Fill = FillMethod.Horizontal; i.FillAmount = amount; });
    }
}
