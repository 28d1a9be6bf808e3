using System.Numerics;
using Engine.Presentation;

namespace Engine.Raylib;

/// <summary>
/// What a batch shares besides its mesh: everything of a material except its colour, which travels with
/// each instance. So differently coloured surfaces of the same shape still draw in one call.
/// </summary>
internal readonly record struct BatchLook(string? Texture, Vector2 TextureOffset, Vector2 TextureScale, Presentation.Color Emission, bool Unlit, bool SeeThrough)
{
    public static BatchLook Of(Presentation.Material m) => new(m.Texture, m.TextureOffset, m.TextureScale, m.Emission, m.Unlit, m.Color.A < 1f);
}
