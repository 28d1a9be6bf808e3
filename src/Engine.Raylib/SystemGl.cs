using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The calls of the system's OpenGL library that raylib does not offer, on the current context.</summary>
internal static unsafe class SystemGl
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static readonly delegate* unmanaged<uint, void> GlClear = (delegate* unmanaged<uint, void>)Find("glClear");
    private static readonly delegate* unmanaged<void> GlFlush = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, void> GlCopyTexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");

    /// <summary>
    /// Clears colour, depth and stencil at once. raylib clears colour and depth only, which leaves the
    /// stencil half of a packed depth-and-stencil buffer to be kept: the software renderer then reads back
    /// and masks every pixel of it, a fifth of a frame on its own, where a full clear is one fill. Graphics
    /// cards clear fastest when the whole buffer goes too. The frame draws nothing with the stencil.
    /// </summary>
    public static void ClearAll()
    {
        if (GlClear is null)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        GlClear(ColorBit | DepthBit | StencilBit);
    }

    /// <summary>Sends what raylib has batched and has the driver start on it without waiting for it.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (GlFlush is not null)
        {
            GlFlush();
        }
    }

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> GlBlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    public static bool CanBlit => GlBlitFramebuffer is not null;

    private static readonly delegate* unmanaged<uint, byte*> GlGetString = (delegate* unmanaged<uint, byte*>)Find("glGetString");
    private static readonly delegate* unmanaged<nint> GlXGetCurrentContext = (delegate* unmanaged<nint>)Find("glXGetCurrentContext");

    /// <summary>The name of the renderer drawing for the current context, or null where it cannot be asked.</summary>
    public static string? Renderer
    {
        get
        {
            const uint RendererName = 0x1F01;
            return GlGetString is null ? null : Marshal.PtrToStringUTF8((nint)GlGetString(RendererName));
        }
    }

    /// <summary>Whether the current context is one of the X server's (GLX).</summary>
    public static bool OnGlx => GlXGetCurrentContext is not null && GlXGetCurrentContext() != 0;

    /// <summary>Copies a <paramref name="width"/> by <paramref name="height"/> block of colour, pixel for pixel,
    /// from framebuffer <paramref name="from"/> to framebuffer <paramref name="to"/> (0 the window's), leaving
    /// the window's bound after.</summary>
    public static void Blit(uint from, uint to, int width, int height)
    {
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Nearest = 0x2600;
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        GlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBit, Nearest);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    public static bool CanCopyToTexture => GlCopyTexSubImage2D is not null;

    /// <summary>Copies a <paramref name="width"/> by <paramref name="height"/> block from the bottom left of the
    /// framebuffer read from to (<paramref name="x"/>, <paramref name="y"/>) of the bound texture, counted from its bottom row.</summary>
    public static void CopyToTexture(int x, int y, int width, int height)
    {
        const uint Texture2D = 0x0DE1;
        GlCopyTexSubImage2D(Texture2D, 0, x, y, 0, 0, width, height);
    }

    /// <summary>An export of the system OpenGL library, or 0 where there is none.</summary>
    private static nint Find(string function)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out nint library) && NativeLibrary.TryGetExport(library, function, out nint export))
            {
                return export;
            }
        }
        return 0;
    }
}
