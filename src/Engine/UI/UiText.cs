using Engine.Presentation;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A text in its rectangle of the interface.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    /// <summary>Font size in reference units (scaled with the canvas).</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws a dark outline around the letters, for text over busy scenes.</summary>
    public bool Outline { get; set; }
}
