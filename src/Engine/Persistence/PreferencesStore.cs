using Engine.Diagnostics;

namespace Engine.Persistence;

/// <summary>
/// The preferences store: integers, floats and strings under string keys, persisted in the data folder.
/// A change is written at the end of the frame in which it was made (at most once a frame), and when a
/// scene changes or the game quits. Each write goes to a temporary file that is flushed to disk and then
/// renamed over the store, the previous store kept beside it as the last good copy; so a crash or power
/// cut at any moment leaves either the old or the new store, and a save that returned is never lost.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly EngineLog? _log;
    private bool _failing;

    /// <summary>A store kept in memory only.</summary>
    public PreferencesStore() { }

    /// <summary>Opens the store in <paramref name="folder"/>, repairing from the last good copy if it must.</summary>
    public PreferencesStore(string folder, EngineLog log)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
        _log = log;
        Load();
    }

    /// <summary>True when a change has not been written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Path of the store file, or null for a store in memory.</summary>
    public string? FilePath => _path;

    public string BackupPath => _path + ".bak";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Writes pending changes now; true when the store on disk holds every value.</summary>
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
            AtomicFile.Replace(_path, PreferencesFile.Serialize(_values), BackupPath);
            IsDirty = false;
            if (_failing)
            {
                _log?.Write("preferences: saving works again");
            }
            _failing = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _log?.Write($"preferences: cannot save {_path} ({ex.Message}); will retry");
            }
            _failing = true;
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

    private void Load()
    {
        string path = _path!;
        Dictionary<string, PreferenceValue>? loaded = TryRead(path, out bool existed, out string reason);
        if (loaded is null && existed)
        {
            MoveAside(path, reason);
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
                MoveAside(BackupPath, backupReason);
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
        existed = File.Exists(path);
        if (!existed)
        {
            reason = "missing";
            return null;
        }
        try
        {
            return PreferencesFile.Parse(File.ReadAllBytes(path), out reason);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = ex.Message;
            return null;
        }
    }

    private void MoveAside(string path, string reason)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            File.Move(path, aside);
            _log?.Write($"preferences: {Path.GetFileName(path)} is damaged ({reason}); kept as {Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"preferences: {Path.GetFileName(path)} is damaged ({reason}) and cannot be moved aside ({ex.Message})");
        }
    }
}
