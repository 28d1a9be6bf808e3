using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Frame times, managed allocations and draw calls of a run, for the performance overlay and the one-line
/// summary printed at exit. The first <see cref="WarmUpFrames"/> frames (loading, first uploads, JIT) are
/// kept out of the summary.
/// </summary>
public sealed class FrameStatistics
{
    public const int WarmUpFrames = 60;

    private float[] _frameMs = new float[4096];
    private int _count;
    private long _allocated;
    private long _allocFrames;

    /// <summary>Frames recorded, warm-up included.</summary>
    public long Frames { get; private set; }

    public float LastFrameMs { get; private set; }

    public long LastAllocatedBytes { get; private set; }

    public int LastDrawCalls { get; private set; }

    public void Record(float frameMs, long allocatedBytes, int drawCalls)
    {
        Frames++;
        LastFrameMs = frameMs;
        LastAllocatedBytes = allocatedBytes;
        LastDrawCalls = drawCalls;
        if (Frames <= WarmUpFrames)
        {
            return;
        }
        if (_count == _frameMs.Length)
        {
            Array.Resize(ref _frameMs, _frameMs.Length * 2);
        }
        _frameMs[_count++] = frameMs;
        _allocated += allocatedBytes;
        _allocFrames++;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the steady frames fall (nearest rank).</summary>
    public float Percentile(float fraction)
    {
        if (_count == 0)
        {
            return 0f;
        }
        float[] sorted = _frameMs[.._count];
        Array.Sort(sorted);
        int rank = (int)MathF.Ceiling(Math.Clamp(fraction, 0f, 1f) * _count) - 1;
        return sorted[Math.Clamp(rank, 0, _count - 1)];
    }

    public double AllocatedBytesPerFrame => _allocFrames == 0 ? 0 : _allocated / (double)_allocFrames;

    /// <summary>"stats frames=N fps_median=F frame_ms_p50=F frame_ms_p99=F alloc_bytes_per_frame=F draw_calls=N".</summary>
    public string Summary()
    {
        float p50 = Percentile(0.5f);
        float p99 = Percentile(0.99f);
        double fps = p50 > 0f ? 1000.0 / p50 : 0.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats frames={Frames} fps_median={fps:0.0} frame_ms_p50={p50:0.00} frame_ms_p99={p99:0.00} alloc_bytes_per_frame={AllocatedBytesPerFrame:0.0} draw_calls={LastDrawCalls}");
    }
}
