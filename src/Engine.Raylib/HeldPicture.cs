using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A copy of a picture as drawn last (the world's, or the whole frame's), shown in its place for as long as
/// nothing it was drawn from changes (a paused game): one quad a frame in place of the clear, the sky, every
/// mesh and every panel. The copy is only ever shown from, never drawn into, so showing it makes the
/// software renderer wait for nothing.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private Texture2D _picture;

    /// <summary>Whether the copy holds the world as it stands.</summary>
    public bool Ready { get; private set; }

    /// <summary>Copies the framebuffer as it stands, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public unsafe void Keep(int width, int height)
    {
        if (!SystemGl.CanCopyToTexture || width <= 0 || height <= 0)
        {
            return;
        }
        if (_picture.Width != width || _picture.Height != height)
        {
            Unload();
            _picture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(_picture.Id);
        SystemGl.CopyToTexture(0, 0, width, height);
        Rlgl.DisableTexture();
        Ready = true;
    }

    public void Forget() => Ready = false;

    /// <summary>Lays the copy over the whole screen, <paramref name="width"/> by <paramref name="height"/> in screen units.</summary>
    public void Show(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Nothing to mix with: unblended, the software renderer writes the pixels without reading them first.
        Rlgl.DisableColorBlend();
        // The copy is stored bottom row first.
        var source = new Rectangle(0f, 0f, _picture.Width, -_picture.Height);
        Rl.DrawTexturePro(_picture, source, new Rectangle(0f, 0f, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Unload()
    {
        if (_picture.Id != 0)
        {
            Rl.UnloadTexture(_picture);
            _picture = default;
        }
        Ready = false;
    }

    public void Dispose() => Unload();
}
