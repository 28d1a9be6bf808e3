using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Waits out the rest of a paced frame. raylib's own wait sleeps most of the time and then spins on the
/// clock for the last twentieth of it, which kept a paused game's only busy core at half its work; the
/// system's high-resolution sleep wakes within a small fraction of a millisecond, which a frame of a
/// sixtieth of a second absorbs, and spins on nothing.
/// </summary>
internal static partial class FrameWait
{
    public static void For(double seconds)
    {
        if (!OperatingSystem.IsLinux())
        {
            Raylib_cs.Raylib.WaitTime(seconds);
            return;
        }
        var wait = new TimeSpec { Seconds = (long)seconds, Nanoseconds = (long)((seconds - Math.Floor(seconds)) * 1e9) };
        // A signal cuts the sleep short and leaves what was left of it.
        while (Sleep(in wait, out TimeSpec left) != 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
            wait = left;
        }
    }

    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static partial int Sleep(in TimeSpec wait, out TimeSpec left);
}
