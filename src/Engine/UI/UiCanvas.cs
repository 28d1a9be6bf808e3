using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a user-interface tree. Layout is authored at the reference resolution and scaled to the
/// window by the smaller of the two ratios, so the interface keeps its proportions at any size.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Canvases draw in order; a higher order draws over a lower one.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per reference unit for a screen of this size.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
}
