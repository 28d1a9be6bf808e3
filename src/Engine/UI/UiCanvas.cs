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

    /// <summary>Lays the canvas out over the whole window, including the strip at the bottom that the
    /// interface otherwise leaves free (<see cref="UiEventSystem.ReservedBottom"/>): the canvas that draws
    /// into that strip sets it.</summary>
    public bool FullWindow { get; set; }

    /// <summary>The part of a window of this size that this canvas lays its elements out in.</summary>
    public ScreenRect Area(float screenWidth, float screenHeight)
    {
        float reserved = FullWindow ? 0f : Host.Ui.ReservedBottom * ScaleFor(screenWidth, screenHeight);
        return new ScreenRect(0f, 0f, screenWidth, MathF.Max(0f, screenHeight - reserved));
    }

    /// <summary>Pixels per reference unit for a screen of this size.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    /// <summary>Sorts canvases into drawing order: a stable insertion sort, so canvases of equal order keep
    /// their creation order, and nothing is allocated.</summary>
    public static void SortByOrder(List<UiCanvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            UiCanvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
