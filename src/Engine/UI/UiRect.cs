using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// An anchored rectangle of the interface. The anchors are fractions of the parent rectangle (0,0 top
/// left, 1,1 bottom right); <see cref="Position"/> offsets the pivot from the anchor point and
/// <see cref="Size"/> is in reference units, both scaled with the canvas.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle placed at the anchor, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Position { get; set; }

    /// <summary>Size in reference units, added to the stretch between the anchors.</summary>
    public Vector2 Size { get; set; } = new(100f, 40f);

    /// <summary>Anchors the rectangle to one point of its parent (both anchors and the pivot there).</summary>
    public UiRect At(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(anchorX, anchorY);
        Position = new Vector2(x, y);
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public UiRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = Vector2.Zero;
        Size = Vector2.Zero;
        return this;
    }

    /// <summary>Where this rectangle is on a screen of the given size.</summary>
    public ScreenRect Resolve(float screenWidth, float screenHeight)
    {
        ScreenRect parent = Owner.Parent?.GetComponent<UiRect>() is { } p
            ? p.Resolve(screenWidth, screenHeight)
            : Owner.GetComponent<UiCanvas>() is { } canvas ? canvas.Area(screenWidth, screenHeight)
            : new ScreenRect(0f, 0f, screenWidth, screenHeight);
        return ResolveIn(parent, UiCanvas.ScaleFor(screenWidth, screenHeight));
    }

    /// <summary>Where this rectangle is inside an already resolved parent, at <paramref name="scale"/> pixels per reference unit.</summary>
    public ScreenRect ResolveIn(ScreenRect parent, float scale)
    {
        float left = parent.X + parent.Width * AnchorMin.X;
        float top = parent.Y + parent.Height * AnchorMin.Y;
        float w = parent.Width * (AnchorMax.X - AnchorMin.X) + Size.X * scale;
        float h = parent.Height * (AnchorMax.Y - AnchorMin.Y) + Size.Y * scale;
        float x = left + Position.X * scale - w * Pivot.X + parent.Width * (AnchorMax.X - AnchorMin.X) * Pivot.X;
        float y = top + Position.Y * scale - h * Pivot.Y + parent.Height * (AnchorMax.Y - AnchorMin.Y) * Pivot.Y;
        return new ScreenRect(x, y, w, h);
    }
}
