using System.Numerics;
using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>A flat picture in the world at its object, always turned to the camera, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Name of the picture in the texture store; null draws a plain coloured square.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
