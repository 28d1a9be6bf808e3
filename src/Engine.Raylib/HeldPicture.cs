using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A copy of a picture as drawn last (the world's, or the whole frame's), shown in its place for as long as
/// nothing it was drawn from changes (a paused game): one copy of pixels a frame in place of the clear, the
/// sky, every mesh and every panel. The copy is only ever shown from, never drawn into, so showing it makes
/// the software renderer wait for nothing.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private RenderTexture2D _copy;

    /// <summary>Whether the copy holds the picture as it stands.</summary>
    public bool Ready { get; private set; }

    /// <summary>Copies the window's picture as it stands, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public unsafe void Keep(int width, int height)
    {
        if (!SystemGl.CanBlit || width <= 0 || height <= 0)
        {
            return;
        }
        if (_copy.Texture.Width != width || _copy.Texture.Height != height)
        {
            Unload();
            // Colour only: what is drawn over the copy needs no depth.
            _copy.Id = Rlgl.LoadFramebuffer();
            _copy.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Rlgl.FramebufferAttach(_copy.Id, _copy.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.DisableFramebuffer();
        }
        Rlgl.DrawRenderBatchActive();
        SystemGl.Blit(0, _copy.Id, width, height);
        Ready = true;
    }

    public void Forget() => Ready = false;

    /// <summary>Puts the copy back over the whole window: a blit, which writes the pixels without reading them first.</summary>
    public void Show()
    {
        Rlgl.DrawRenderBatchActive();
        SystemGl.Blit(_copy.Id, 0, _copy.Texture.Width, _copy.Texture.Height);
    }

    private void Unload()
    {
        if (_copy.Id != 0)
        {
            Rl.UnloadRenderTexture(_copy);
            _copy = default;
        }
        Ready = false;
    }

    public void Dispose() => Unload();
}
