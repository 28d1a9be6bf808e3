/*
 * Draws one line of text over a dark panel while Visible is set. Draw smooths the frame time, then
 * builds the line piece by piece in one reused buffer: each Append or Format writes at position n,
 * which then moves on by the length written, so the order of the calls is the order on screen.
 */
using System.Numerics;
using Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The F3 overlay: frame time, frames per second, draw calls and managed bytes allocated in the last frame.</summary>
internal sealed class PerformanceOverlay(FontLibrary fonts)
{
    /// <summary>
    /// The fixed words take 42 characters, which leaves 86 for the four numbers.
    /// </summary>
    private readonly char[] _line = new char[128];
    private float _smoothedMs;

    public bool Visible { get; set; }

    public void Draw(FrameStatistics stats)
    {
        if (!Visible)
        {
            return;
        }
        // A tenth of each new time is mixed in, so 16 ms followed by a frame of 26 ms gives 17. At
        // zero there is no sample yet, and the first is taken whole.
        _smoothedMs = _smoothedMs <= 0f ? stats.LastFrameMs : _smoothedMs * 0.9f + stats.LastFrameMs * 0.1f;
        Span<char> line = _line;
        int n = 0;
        Append(line, ref n, "frame ");
        n += Format(line[n..], _smoothedMs, "0.00");
        Append(line, ref n, " ms   fps ");
        n += Format(line[n..], _smoothedMs > 0f ? 1000f / _smoothedMs : 0f, "0");
        Append(line, ref n, "   draws ");
        n += Format(line[n..], stats.LastDrawCalls, "0");
        Append(line, ref n, "   alloc ");
        n += Format(line[n..], stats.LastAllocatedBytes, "0");
        Append(line, ref n, " B/frame");
        Rl.DrawRectangle(8, 8, 560, 34, new Raylib_cs.Color(0, 0, 0, 170));
        fonts.Draw(line[..n], new Vector2(16f, 14f), 20f, Raylib_cs.Color.White);
    }

    private static void Append(Span<char> line, ref int n, string text)
    {
        text.AsSpan().CopyTo(line[n..]);
        n += text.Length;
    }

    private static int Format(Span<char> into, float value, string format) =>
        value.TryFormat(into, out int written, format, System.Globalization.CultureInfo.InvariantCulture) ? written : 0;

    private static int Format(Span<char> into, long value, string format) =>
        value.TryFormat(into, out int written, format, System.Globalization.CultureInfo.InvariantCulture) ? written : 0;
}
