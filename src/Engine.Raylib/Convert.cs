/*
 * Turns the engine's float colours into raylib's byte colours, or into a vector without alpha.
 */
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Between the engine's colours and raylib's.</summary>
internal static class Convert
{
    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 128.
    /// </summary>
    public static RlColor ToRl(this Presentation.Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    public static System.Numerics.Vector3 Rgb(this Presentation.Color c) => new(c.R, c.G, c.B);
}
