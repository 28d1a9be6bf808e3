/*
 * Turns a promoted game's two colours and motif into a square PNG, computed pixel by pixel without
 * any drawing library. Paint maps each pixel to coordinates around the centre, drops those outside
 * the rounded tile, asks InMotif which colour applies, and hands the finished buffer to PngWriter.
 * The server calls it for variants 0 to 2 of each game while it is being constructed.
 */
namespace Stormjaw.DevServer;

/// <summary>
/// Paints the icon pictures of a promoted game: a rounded tile in its colours with its motif. The second
/// and third pictures turn the motif and swap the colours, so the icon's cycle is visible.
/// </summary>
public static class IconPainter
{
    public const int Size = 128;

    /// <summary>Picture <paramref name="variant"/> (0 main, 1 second, 2 third) as PNG bytes.</summary>
    public static byte[] Paint(PromotedGame game, int variant)
    {
        var rgba = new byte[Size * Size * 4];
        uint back = variant == 2 ? game.Accent : game.Background;
        uint front = variant == 2 ? game.Background : game.Accent;
        // Each variant turns the motif a further 60 degrees: 0, 60, then 120.
        float turn = variant * MathF.PI / 3f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's centre, so x = 0 gives about -0.992 and x = 127 about 0.992;
                // v grows downwards because row 0 is the top.
                float u = (x + 0.5f) / Size * 2f - 1f;
                float v = (y + 0.5f) / Size * 2f - 1f;
                int i = (y * Size + x) * 4;
                if (!InsideRoundedTile(u, v))
                {
                    // The skipped pixel keeps its zero bytes, alpha included, so the corners come
                    // out transparent.
                    continue;
                }
                // Only the motif sees the turned coordinates; the tile's outline and the shading
                // stay upright.
                float ru = u * MathF.Cos(turn) - v * MathF.Sin(turn);
                float rv = u * MathF.Sin(turn) + v * MathF.Cos(turn);
                uint c = InMotif(game.Motif, ru, rv) ? front : back;
                // Darkens towards the bottom, from nearly full brightness in the top row to about
                // 0.82 in the last.
                float shade = 1f - 0.18f * (v + 1f) / 2f;
                rgba[i] = (byte)(((c >> 16) & 0xFF) * shade);
                rgba[i + 1] = (byte)(((c >> 8) & 0xFF) * shade);
                rgba[i + 2] = (byte)((c & 0xFF) * shade);
                rgba[i + 3] = 255;
            }
        }
        return PngWriter.Encode(Size, Size, rgba);
    }

    private static bool InsideRoundedTile(float u, float v)
    {
        const float r = 0.3f;
        // Distance past the straight part of the edge, zero inside it, so only corners are
        // rounded: (0.9, 0.9) gives 0.08 against 0.09 and is inside, (0.95, 0.95) gives 0.125 and
        // is outside.
        float dx = MathF.Max(MathF.Abs(u) - (1f - r), 0f);
        float dy = MathF.Max(MathF.Abs(v) - (1f - r), 0f);
        return dx * dx + dy * dy <= r * r;
    }

    private static bool InMotif(IconMotif motif, float u, float v)
    {
        float d = MathF.Sqrt(u * u + v * v);
        return motif switch
        {
            IconMotif.Wave => MathF.Abs(v - 0.25f * MathF.Sin(u * 5f)) < 0.16f || MathF.Abs(v + 0.45f - 0.2f * MathF.Sin(u * 5f + 1f)) < 0.08f,
            IconMotif.Wheel => (d > 0.45f && d < 0.62f) || (d < 0.45f && (MathF.Abs(u) < 0.06f || MathF.Abs(v) < 0.06f)) || d < 0.12f,
            IconMotif.Flame => v > -0.6f && MathF.Abs(u) < 0.42f * (1f - (v + 0.6f) * 0.35f) * (1f + 0.15f * MathF.Sin(v * 9f)) && v < 0.55f,
            IconMotif.Ring => (MathF.Abs(d - 0.5f) < 0.07f) || d < 0.22f || (MathF.Abs(v - u * 0.3f) < 0.05f && d < 0.75f),
            IconMotif.Stack => (MathF.Abs(v - 0.4f) < 0.14f && MathF.Abs(u) < 0.55f) || (MathF.Abs(v) < 0.14f && MathF.Abs(u) < 0.4f) || (MathF.Abs(v + 0.38f) < 0.13f && MathF.Abs(u) < 0.25f),
            _ => false,
        };
    }
}
