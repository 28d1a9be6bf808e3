using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Clears colour, depth and stencil at once. raylib clears colour and depth only, which leaves the stencil
/// half of a packed depth-and-stencil buffer to be kept: the software renderer then reads back and masks
/// every pixel of it, a fifth of a frame on its own, where a full clear is one fill. Graphics cards clear
/// fastest when the whole buffer goes too. The frame draws nothing with the stencil, so nothing is lost.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static readonly delegate* unmanaged<uint, void> Clear = Find();

    /// <summary>Clears the bound framebuffer to raylib's clear colour, the farthest depth and no stencil.</summary>
    public static void All()
    {
        if (Clear is null)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        Clear(ColorBit | DepthBit | StencilBit);
    }

    /// <summary>The system OpenGL library's glClear, which acts on the current context; null where none is found.</summary>
    private static delegate* unmanaged<uint, void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (string name in names)
        {
            if (NativeLibrary.TryLoad(name, out nint library) && NativeLibrary.TryGetExport(library, "glClear", out nint clear))
            {
                return (delegate* unmanaged<uint, void>)clear;
            }
        }
        return null;
    }
}
