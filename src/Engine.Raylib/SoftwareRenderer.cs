using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Settings for Mesa's software renderer, the one a desktop without a graphics driver (or a virtual
/// display) draws with. It spreads every frame over all the machine's cores; a game paced at 60 frames a
/// second needs only a few of them, and each extra thread costs processor time to hand work over.
/// Hardware drivers ignore these variables.
/// </summary>
internal static partial class SoftwareRenderer
{
    private const string ThreadsVariable = "LP_NUM_THREADS";
    private const int PacedThreads = 4;

    /// <summary>Before the window opens: a paced game's frames are drawn by a few threads, unless the player chose a number.</summary>
    public static void LimitThreads()
    {
        // The renderer reads the process's native environment, which the runtime's own copy does not reach.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(ThreadsVariable) is null)
        {
            _ = SetEnv(ThreadsVariable, Math.Min(PacedThreads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
    }

    /// <summary>
    /// After the window opens: whether the picture in the back buffer is still there after it is shown. Mesa's
    /// software renderers show a frame on an X display by copying it out of their own back buffer, which they
    /// keep; a graphics card's driver may swap buffers instead, leaving the back one undefined.
    /// </summary>
    public static bool KeepsBackBuffer() =>
        OperatingSystem.IsLinux() && SystemGl.OnGlx && SystemGl.Renderer is { } name
        && (name.StartsWith("llvmpipe", StringComparison.Ordinal) || name.StartsWith("softpipe", StringComparison.Ordinal));

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
