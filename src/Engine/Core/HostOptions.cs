namespace Engine.Core;

/// <summary>What a host is given when it starts: where files live and how the frame is paced.</summary>
public sealed class HostOptions
{
    /// <summary>The persistent data folder: preferences, caches and the log file live here.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of files shipped with the game (read-only package data).</summary>
    public string PackageFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>Longest real frame the host accepts; a longer stall (a dragged window) is clamped to it.</summary>
    public float MaxFrameLength { get; init; } = 0.1f;

    /// <summary>Fixed steps run at most this many times in one frame, so a slow frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;

    /// <summary>Where log lines are echoed besides the log file (standard output by default; null: nowhere).</summary>
    public TextWriter? LogEcho { get; init; } = Console.Out;

    /// <summary>Name of the log file in the data folder; null writes no file.</summary>
    public string? LogFileName { get; init; } = "log.txt";
}
