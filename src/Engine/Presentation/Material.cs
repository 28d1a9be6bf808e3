using System.Numerics;

namespace Engine.Presentation;

/// <summary>
/// How a surface looks: a colour, an optional texture with offset and tiling (a scrolling texture moves
/// its offset), and whether it is lit. Materials are shared assets; changing one changes every surface using it.
/// </summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; } = name;

    public Color Color { get; set; } = color;

    /// <summary>Name of a texture registered with the renderer, or null for plain colour.</summary>
    public string? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off by itself, added to the lit colour.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its own colour, unaffected by lights and fog (skies, screens, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>A material of its own that looks the same, for a surface that changes its look alone.</summary>
    public Material CopyAs(string name) => new(name, Color)
    {
        Texture = Texture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Emission = Emission,
        Unlit = Unlit,
    };

    public override string ToString() => $"material '{Name}'";
}
