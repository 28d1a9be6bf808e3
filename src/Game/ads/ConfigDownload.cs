namespace OrvAdSdk;

/// <summary>The limits of a configuration download: the document is a few kilobytes, so a slow or huge
/// answer is a fault of the server and ends the download.</summary>
public static class ConfigDownload
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(8);

    public const long MaxBytes = 256 * 1024;

    /// <summary>The time-out in force; tests shorten it.</summary>
    public static TimeSpan Timeout { get; internal set; } = DefaultTimeout;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => Timeout = DefaultTimeout;
}
