using StbImageSharp;

namespace Engine.Presentation;

/// <summary>Turns PNG bytes (a downloaded icon, a cached picture) into a picture, entirely in managed code.
/// The bytes are checked first (<see cref="PngCheck"/>), so a picture over the size limit, or one whose data
/// would inflate past its size, is refused without decoding a pixel.</summary>
public static class PngDecoder
{
    /// <summary>Decodes <paramref name="png"/> within <see cref="PngLimit.External"/>; null when the bytes are
    /// not a readable PNG picture of at most that size.</summary>
    public static TextureImage? TryDecode(string name, byte[] png) => TryDecode(name, png, PngLimit.External, out _);

    /// <summary>Decodes <paramref name="png"/> within <paramref name="limit"/>; null, with the reason, when the
    /// bytes are refused or cannot be decoded.</summary>
    public static TextureImage? TryDecode(string name, byte[] png, PngLimit limit, out string reason)
    {
        if (PngCheck.Check(png, limit) is { } refused)
        {
            reason = refused;
            return null;
        }
        try
        {
            ImageResult image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            reason = "";
            return new TextureImage(name, image.Width, image.Height, image.Data);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            reason = "the picture cannot be decoded";
            return null;
        }
    }
}
