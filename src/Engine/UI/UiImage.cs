using Engine.Presentation;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A coloured, optionally textured rectangle of the interface, filled partway when it is a bar or ring.</summary>
public sealed class UiImage : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the texture drawn in the rectangle; null draws plain colour.</summary>
    public string? Sprite { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>Fraction shown, from 0 to 1, for a filled image.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner rounding as a fraction of the shorter side (0 square, 0.5 a pill).</summary>
    public float Roundness { get; set; }

    /// <summary>Colour of a line drawn along the edge; transparent draws none.</summary>
    public Color BorderColor { get; set; } = Color.Clear;

    /// <summary>Width of the edge line in reference units.</summary>
    public float BorderWidth { get; set; } = 3f;

    /// <summary>For a radial fill: the ring's width as a fraction of its radius (0 or 1 fills a whole pie).</summary>
    public float RingWidth { get; set; }

    private float _fillAmount = 1f;
}
