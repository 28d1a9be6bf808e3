namespace Engine.Core;

/// <summary>
/// Game time and real time of one host. The host advances it once at the start of every frame;
/// components read it through <see cref="GameHost.Time"/>. Nothing here is static, so tests drive time
/// by stepping the host with the frame length they choose.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one fixed physics step, in seconds of game time.</summary>
    public const float FixedStepLength = 0.02f;

    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the host started: frame lengths scaled by the time scale.</summary>
    public double GameTime { get; private set; }

    /// <summary>Seconds of real time since the host started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Length of the current frame in game seconds (the real length times the time scale).</summary>
    public float FrameLength { get; private set; }

    /// <summary>Length of the current frame in real seconds.</summary>
    public float RealFrameLength { get; private set; }

    /// <summary>Frames begun since the host started; 1 during the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Game-time multiplier: 0 freezes fixed steps, scheduled calls and game-time waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float realSeconds)
    {
        RealFrameLength = realSeconds;
        FrameLength = realSeconds * _timeScale;
        RealTime += realSeconds;
        GameTime += FrameLength;
        FrameCount++;
    }
}
