using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The analytics client of the desktop game: it sends nothing anywhere and appends its events, one line
/// each (UTC time, name, detail), to a file in the data folder. Thread-safe, since the dependency check
/// finishes on a background thread.
/// </summary>
public sealed class FileAnalyticsClient(string filePath) : IAnalyticsClient
{
    public const string FileName = "analytics.log";

    private readonly object _gate = new();
    private bool _collecting;

    public string FilePath { get; } = filePath;

    public bool IsCollecting
    {
        get
        {
            lock (_gate)
            {
                return _collecting;
            }
        }
    }

    public Task<bool> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        string? folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        return Directory.Exists(folder);
    });

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_gate)
        {
            _collecting = enabled;
            Append("collection", enabled ? "on" : "off");
        }
    }

    public void LogEvent(string name, string detail = "")
    {
        lock (_gate)
        {
            if (_collecting)
            {
                Append(name, detail);
            }
        }
    }

    private void Append(string name, string detail)
    {
        string line = $"{DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture)}\t{Clean(name)}\t{Clean(detail)}\n";
        try
        {
            File.AppendAllText(FilePath, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Analytics never stops the game; a full or read-only disk just loses the event.
        }
    }

    private static string Clean(string text) => text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
}
