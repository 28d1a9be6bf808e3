using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Frame times, managed allocations and draw calls of a run, for the performance overlay and the one-line
/// summary printed at exit. The summary covers the steady state only: the first <see cref="WarmUpFrames"/>
/// frames (loading, first uploads, JIT) and the same number after each <see cref="BeginWarmUp"/> (a scene
/// load, the game starting to run) are kept out. Frame times go into a fixed histogram of 0.01 ms steps,
/// so a run of any length records without growing anything.
/// </summary>
public sealed class FrameStatistics
{
    public const int WarmUpFrames = 60;

    private const float BinMs = 0.01f;
    private const int Bins = 100_000; // up to 1 s; anything longer counts in the last bin

    private readonly int[] _bins = new int[Bins];
    private readonly Func<TimeSpan> _cpuClock;
    private int _count;
    private float _slowestMs;
    private long _allocated;
    private int _warmUpLeft = WarmUpFrames;
    private bool _cpuStarted;
    private TimeSpan _cpuAtStart;
    private long _framesSinceCpuStart;
    private double _wallMsSinceCpuStart;

    /// <param name="cpuClock">Processor time used by the process so far, all threads; the process's own by default.</param>
    public FrameStatistics(Func<TimeSpan>? cpuClock = null) => _cpuClock = cpuClock ?? (() => Environment.CpuUsage.TotalTime);

    /// <summary>Frames recorded, warm-up included.</summary>
    public long Frames { get; private set; }

    public float LastFrameMs { get; private set; }

    public long LastAllocatedBytes { get; private set; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Leaves the next <see cref="WarmUpFrames"/> frames out of the summary, as after the start.</summary>
    public void BeginWarmUp() => _warmUpLeft = WarmUpFrames;

    public void Record(float frameMs, long allocatedBytes, int drawCalls)
    {
        Frames++;
        LastFrameMs = frameMs;
        LastAllocatedBytes = allocatedBytes;
        LastDrawCalls = drawCalls;
        if (_cpuStarted)
        {
            _framesSinceCpuStart++;
            _wallMsSinceCpuStart += frameMs;
        }
        if (_warmUpLeft > 0)
        {
            _warmUpLeft--;
            if (_warmUpLeft == 0 && !_cpuStarted)
            {
                // Processor time is counted from the end of the first warm-up to the summary.
                _cpuStarted = true;
                _cpuAtStart = _cpuClock();
            }
            return;
        }
        int bin = (int)Math.Clamp(MathF.Round(frameMs / BinMs), 0f, Bins - 1);
        _bins[bin]++;
        _slowestMs = MathF.Max(_slowestMs, frameMs);
        _count++;
        _allocated += allocatedBytes;
    }

    /// <summary>The frame time below which <paramref name="fraction"/> of the steady frames fall (nearest rank, to 0.01 ms).</summary>
    public float Percentile(float fraction)
    {
        if (_count == 0)
        {
            return 0f;
        }
        int rank = Math.Clamp((int)MathF.Ceiling(Math.Clamp(fraction, 0f, 1f) * _count), 1, _count);
        int seen = 0;
        for (int bin = 0; bin < Bins; bin++)
        {
            seen += _bins[bin];
            if (seen >= rank)
            {
                return bin == Bins - 1 ? _slowestMs : bin * BinMs;
            }
        }
        return _slowestMs;
    }

    public double AllocatedBytesPerFrame => _count == 0 ? 0 : _allocated / (double)_count;

    /// <summary>Processor time of all the process's threads per frame since the first warm-up ended.</summary>
    public double CpuMsPerFrame => _framesSinceCpuStart == 0 ? 0 : (_cpuClock() - _cpuAtStart).TotalMilliseconds / _framesSinceCpuStart;

    /// <summary>Mean wall time per frame over the same frames as <see cref="CpuMsPerFrame"/>.</summary>
    public double WallMsPerFrame => _framesSinceCpuStart == 0 ? 0 : _wallMsSinceCpuStart / _framesSinceCpuStart;

    /// <summary>"stats frames=N fps_median=F frame_ms_p50=F frame_ms_p99=F alloc_bytes_per_frame=F draw_calls=N wall_ms_per_frame=F cpu_ms_per_frame=F".</summary>
    public string Summary()
    {
        float p50 = Percentile(0.5f);
        float p99 = Percentile(0.99f);
        double fps = p50 > 0f ? 1000.0 / p50 : 0.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats frames={Frames} fps_median={fps:0.0} frame_ms_p50={p50:0.00} frame_ms_p99={p99:0.00} alloc_bytes_per_frame={AllocatedBytesPerFrame:0.0} draw_calls={LastDrawCalls} wall_ms_per_frame={WallMsPerFrame:0.00} cpu_ms_per_frame={CpuMsPerFrame:0.00}");
    }
}
