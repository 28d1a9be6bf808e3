using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Looks for layout faults on the screen as it stands, the way a player would notice them: two
/// interactive elements that overlap where both can be reached (neither lies under a panel drawn over it),
/// and a text wider or taller than its box. Text is measured by the window; without one only overlaps
/// are checked.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Pixels two rectangles or a text may overlap or overrun by before it counts (edges, rounding).</summary>
    public const float Slack = 2f;

    private readonly record struct Drawn(Component Element, ScreenRect Rect);

    /// <param name="measure">The size in pixels of a text at a font size in pixels, as the window draws it; null (or a null
    /// answer) where nothing is drawn.</param>
    public static List<string> Faults(GameHost host, Func<string, float, Vector2?>? measure)
    {
        var canvases = new List<UiCanvas>();
        host.ActiveScene.Components.CollectLive(canvases);
        UiCanvas.SortByOrder(canvases);
        float w = host.ScreenWidth, h = host.ScreenHeight;
        float scale = UiCanvas.ScaleFor(w, h);
        var drawn = new List<Drawn>();
        foreach (UiCanvas canvas in canvases)
        {
            Walk(canvas.Owner, canvas.Area(w, h), scale, drawn);
        }

        var faults = new List<string>();
        var reachable = new List<Drawn>();
        for (int i = 0; i < drawn.Count; i++)
        {
            // A control that is switched off still shows as one, so it counts too; an unbound button is a
            // panel's click catcher, not a control.
            if (drawn[i].Element is UiButton { Bindings.Count: > 0 } or UiSlider && !Covered(drawn, i))
            {
                reachable.Add(drawn[i]);
            }
        }
        for (int i = 0; i < reachable.Count; i++)
        {
            for (int j = i + 1; j < reachable.Count; j++)
            {
                Drawn a = reachable[i], b = reachable[j];
                if (Overlap(a.Rect, b.Rect) && !Related(a.Element.Owner, b.Element.Owner))
                {
                    faults.Add($"'{a.Element.Owner.Name}' and '{b.Element.Owner.Name}' overlap");
                }
            }
        }
        if (measure is not null)
        {
            foreach (Drawn d in drawn)
            {
                if (d.Element is UiText { Text.Length: > 0 } text && measure(text.Text, MathF.Max(6f, text.FontSize * scale)) is { } size)
                {
                    if (size.X > d.Rect.Width + Slack || size.Y > d.Rect.Height + Slack)
                    {
                        faults.Add(string.Create(CultureInfo.InvariantCulture,
                            $"text of '{d.Element.Owner.Name}' ({size.X:0} x {size.Y:0}) runs outside its box ({d.Rect.Width:0} x {d.Rect.Height:0})"));
                    }
                }
            }
        }
        return faults;
    }

    private static void Walk(SceneObject obj, ScreenRect parent, float scale, List<Drawn> drawn)
    {
        ScreenRect rect = obj.GetComponent<UiRect>() is { } r ? r.ResolveIn(parent, scale) : parent;
        foreach (Component c in obj.Components)
        {
            if (c.IsLive && c is UiImage or UiText or UiButton or UiSlider)
            {
                drawn.Add(new Drawn(c, rect));
            }
        }
        foreach (Transform child in obj.Transform.Children)
        {
            if (child.Owner.ActiveSelf)
            {
                Walk(child.Owner, rect, scale, drawn);
            }
        }
    }

    /// <summary>An element lies under a panel when a mostly opaque picture drawn after it, and not part
    /// of it, covers its middle.</summary>
    private static bool Covered(List<Drawn> drawn, int index)
    {
        Drawn element = drawn[index];
        Vector2 middle = element.Rect.Center;
        for (int i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i].Element is UiImage { Color.A: >= 0.5f } image && drawn[i].Rect.Contains(middle)
                && !Related(image.Owner, element.Element.Owner))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>One inside the other: a button's own badge or close cross belongs to it.</summary>
    private static bool Related(SceneObject a, SceneObject b) =>
        a == b || a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform);
}
