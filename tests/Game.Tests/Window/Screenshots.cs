using Engine.Presentation;

namespace Game.Tests.Window;

/// <summary>What the window tests read from a screenshot.</summary>
internal static class Screenshots
{
    public static TextureImage Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return PngDecoder.TryDecode(path, File.ReadAllBytes(path), new PngLimit(4096, 4096), out string reason)
            ?? throw new InvalidOperationException($"{path} is not a readable PNG: {reason}");
    }

    /// <summary>How many different colours the picture holds: a blank or single-colour frame has few.</summary>
    public static int DistinctColours(TextureImage image)
    {
        var colours = new HashSet<int>();
        byte[] p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            colours.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        }
        return colours.Count;
    }

    /// <summary>The mean absolute difference of two same-sized pictures, per channel value.</summary>
    public static double MeanDifference(TextureImage a, TextureImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        }
        return sum / (double)a.Pixels.Length;
    }
}
