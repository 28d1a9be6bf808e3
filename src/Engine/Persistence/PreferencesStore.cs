using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The preferences store: integers, floats and strings under string keys, persisted in the data folder.
/// A change is written at the end of the frame in which it was made (at most once a frame), and when a
/// scene changes or the game quits. Each write goes to a new temporary file that is flushed to disk and then
/// renamed over the store, the previous store kept beside it as the last good copy; so a crash or power
/// cut at any moment leaves either the old or the new store, and a save that returned is never lost.
/// Nothing on disk can crash the game: a store that cannot be read is moved aside, so is a folder, pipe or
/// device in the way of the store or its copy, and a save that keeps failing is reported.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>Far above any store of the game (a few kilobytes); a bigger file is not read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Saves that fail in a row before the player is told that progress cannot be saved.</summary>
    public const int FailuresBeforeNotice = 3;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly EngineLog? _log;
    private int _failures;

    /// <summary>A store kept in memory only.</summary>
    public PreferencesStore() { }

    /// <summary>Opens the store in <paramref name="folder"/>, repairing from the last good copy if it must.</summary>
    public PreferencesStore(string folder, EngineLog log)
    {
        _path = Path.Combine(Path.GetFullPath(folder), FileName);
        _log = log;
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.RemoveLeftovers(_path, TimeSpan.FromMinutes(1));
            Load();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write($"preferences: {_path} cannot be opened ({ex.Message}); starting with defaults");
        }
    }

    /// <summary>
    /// The values saved in <paramref name="folder"/>, read without touching any file, in a store kept in memory:
    /// for a reader that cannot wait for the store to open (the window opens while the game sets up). Null when
    /// opening the store would first repair it (a damaged store, or only its last good copy left): only the
    /// opened store then knows what it holds.
    /// </summary>
    public static PreferencesStore? Peek(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        var peeked = new PreferencesStore();
        if (!Path.Exists(path))
        {
            return Path.Exists(path + ".bak") ? null : peeked;
        }
        if (TryRead(path, out _, out _) is not { } values)
        {
            return null;
        }
        foreach ((string key, PreferenceValue value) in values)
        {
            peeked._values[key] = value;
        }
        return peeked;
    }

    /// <summary>True when a change has not been written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Path of the store file, or null for a store in memory.</summary>
    public string? FilePath => _path;

    public string BackupPath => _path + ".bak";

    /// <summary>Set once saving has failed <see cref="FailuresBeforeNotice"/> times in a row: the line that tells
    /// the player that progress cannot be saved, and where. It stays set for the rest of the run.</summary>
    public string? SaveFailureNotice { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float; a non-finite one, which the store could not write, is refused and logged.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log?.Write($"preferences: {value} refused for \"{key}\"; only finite numbers are stored");
            return;
        }
        Set(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(WellFormed(value ?? "")));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Writes pending changes now; true when the store on disk holds every value. Never throws.</summary>
    public bool Save()
    {
        if (!IsDirty)
        {
            return true;
        }
        if (_path is null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            ClearTheWay(_path);
            ClearTheWay(BackupPath);
            AtomicFile.Replace(_path, PreferencesFile.Serialize(_values), BackupPath);
            IsDirty = false;
            if (_failures > 0)
            {
                _log?.Write("preferences: saving works again");
            }
            _failures = 0;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            if (_failures == 0)
            {
                _log?.Write($"preferences: cannot save {_path} ({ex.Message}); will retry");
            }
            if (++_failures == FailuresBeforeNotice && SaveFailureNotice is null)
            {
                // The system's message often ends with the temporary file's path, which tells the player nothing.
                int path = ex.Message.IndexOf(" : '", StringComparison.Ordinal);
                string why = path > 0 ? ex.Message[..path] : ex.Message;
                SaveFailureNotice = $"Progress cannot be saved to {Path.GetDirectoryName(_path)} ({why})";
                _log?.Write($"preferences: told the player: {SaveFailureNotice}");
            }
            return false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        if (_values.TryGetValue(key, out PreferenceValue old) && old == value)
        {
            return;
        }
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>The text with any lone surrogate (which no UTF-8 file can hold) replaced.</summary>
    private static string WellFormed(string text) =>
        text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0 ? text : System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text));

    private void Load()
    {
        string path = _path!;
        Dictionary<string, PreferenceValue>? loaded = TryRead(path, out bool existed, out string reason);
        if (loaded is null && existed)
        {
            MoveAside(path, $"is damaged ({reason})");
        }
        if (loaded is null)
        {
            loaded = TryRead(BackupPath, out bool backupExisted, out string backupReason);
            if (loaded is not null)
            {
                _log?.Write($"preferences: restored from the last good copy {Path.GetFileName(BackupPath)}");
                IsDirty = true;
            }
            else if (backupExisted)
            {
                MoveAside(BackupPath, $"is damaged ({backupReason})");
            }
        }
        if (loaded is null)
        {
            if (existed)
            {
                _log?.Write("preferences: starting with defaults");
            }
            return;
        }
        foreach ((string key, PreferenceValue value) in loaded)
        {
            _values[key] = value;
        }
        Save();
    }

    private static Dictionary<string, PreferenceValue>? TryRead(string path, out bool existed, out string reason)
    {
        existed = Path.Exists(path);
        if (!existed)
        {
            reason = "missing";
            return null;
        }
        return CappedFile.TryRead(path, MaxFileBytes, out reason) is { } bytes ? PreferencesFile.Parse(bytes, out reason) : null;
    }

    /// <summary>A folder where the store or its copy belongs would block every save: it is moved aside.</summary>
    private void ClearTheWay(string path)
    {
        if (Directory.Exists(path))
        {
            MoveAside(path, "is in the way (a folder)");
        }
    }

    private void MoveAside(string path, string what)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
            _log?.Write($"preferences: {Path.GetFileName(path)} {what}; kept as {Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"preferences: {Path.GetFileName(path)} {what} and cannot be moved aside ({ex.Message})");
        }
    }
}
