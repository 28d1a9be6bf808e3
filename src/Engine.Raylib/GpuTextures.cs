/*
 * Keeps one texture per cached picture, with a small white one standing in when there is no
 * picture. Load must run after the window opens and before White is used. Get uploads a picture at
 * first sight, then compares version numbers to decide whether its pixels must be sent again.
 */
using Engine.Presentation;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The pictures of the texture store on the graphics card, uploaded when first drawn and again when edited.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<TextureImage, (Texture2D Texture, int Version)> _uploaded = [];

    public Texture2D White { get; private set; }

    public void Load()
    {
        Image white = Raylib_cs.Raylib.GenImageColor(4, 4, Raylib_cs.Color.White);
        White = Raylib_cs.Raylib.LoadTextureFromImage(white);
        Raylib_cs.Raylib.UnloadImage(white);
    }

    public Texture2D Get(TextureImage? image)
    {
        if (image is null)
        {
            return White;
        }
        if (_uploaded.TryGetValue(image, out (Texture2D Texture, int Version) entry))
        {
            // The pixels are replaced within the same texture, so its id stays valid for earlier
            // holders; the picture must keep the size it was first uploaded with.
            if (entry.Version != image.Version)
            {
                fixed (byte* p = image.Pixels)
                {
                    Raylib_cs.Raylib.UpdateTexture(entry.Texture, p);
                }
                _uploaded[image] = (entry.Texture, image.Version);
            }
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* p = image.Pixels)
        {
            // This image only borrows the pinned managed array, so the upload must finish inside
            // the fixed block and UnloadImage must not be called on it.
            var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(img);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _uploaded[image] = (texture, image.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach ((Texture2D texture, int _) in _uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }
        _uploaded.Clear();
        if (White.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(White);
        }
    }
}
