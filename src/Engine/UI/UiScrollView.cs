using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A window onto a taller content: its own rectangle clips the content, which moves up as the view scrolls
/// (mouse wheel, drag, or the arrow keys while the pointer is over it). The content is a child with a
/// <see cref="UiRect"/> anchored to the top of the view.
/// </summary>
public sealed class UiScrollView : Component
{
    private float _scroll;

    public SceneObject? Content { get; set; }

    /// <summary>Height of the content in reference units.</summary>
    public float ContentHeight { get; set; }

    /// <summary>Reference units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content is scrolled, in reference units from the top.</summary>
    public float ScrollPosition => _scroll;

    /// <summary>Scrolls to <paramref name="position"/>, held within the content; the view's height is in reference units.</summary>
    public void ScrollTo(float position, float viewHeight)
    {
        float max = MathF.Max(0f, ContentHeight - viewHeight);
        _scroll = Math.Clamp(float.IsNaN(position) ? 0f : position, 0f, max);
        if (Content?.GetComponent<UiRect>() is { } rect)
        {
            rect.Position = new Vector2(rect.Position.X, -_scroll);
        }
    }
}
