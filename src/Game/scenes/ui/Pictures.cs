using Engine.Core;
using Engine.Presentation;

namespace Game.Scenes.Ui;

/// <summary>The interface's pictures, drawn in code into the host's texture store when a screen needs them.</summary>
public static class Pictures
{
    public const string Star = "ui/star";
    public const string Cross = "ui/cross";

    public static void Register(GameHost host)
    {
        if (host.Textures.Find(Star) is null)
        {
            host.Textures.Add(Draw(Star, 64, InStar));
        }
        if (host.Textures.Find(Cross) is null)
        {
            host.Textures.Add(Draw(Cross, 48, InCross));
        }
    }

    /// <summary>A white picture whose coverage is sampled four times a pixel, so its edges are smooth.</summary>
    private static TextureImage Draw(string name, int size, Func<float, float, bool> inside)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int hits = 0;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s & 1)) / size * 2f - 1f;
                    float v = (y + 0.25f + 0.5f * (s >> 1)) / size * 2f - 1f;
                    hits += inside(u, v) ? 1 : 0;
                }
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(hits * 255 / 4);
            }
        }
        return new TextureImage(name, size, size, rgba);
    }

    /// <summary>A five-pointed star, point up, filling the square from -1 to 1.</summary>
    private static bool InStar(float u, float v)
    {
        const float Tip = 0.95f, Notch = 0.42f;
        float sector = MathF.Tau / 5f, half = sector / 2f;
        float angle = ((MathF.Atan2(u, -v) % sector) + sector) % sector;
        float a = MathF.Min(angle, sector - angle);
        float r = MathF.Sqrt(u * u + v * v);
        (float px, float py) = (r * MathF.Cos(a), r * MathF.Sin(a));
        (float nx, float ny) = (Notch * MathF.Cos(half), Notch * MathF.Sin(half));
        // Inside when on the same side of the tip-to-notch edge as the centre.
        float side = (nx - Tip) * py - ny * (px - Tip);
        float centre = (nx - Tip) * 0f - ny * (0f - Tip);
        return side * centre >= 0f;
    }

    private static bool InCross(float u, float v) => MathF.Abs(MathF.Abs(u) - MathF.Abs(v)) < 0.22f && MathF.Abs(u) < 0.8f;
}
