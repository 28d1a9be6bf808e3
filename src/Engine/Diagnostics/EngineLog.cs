namespace Engine.Diagnostics;

/// <summary>
/// The log: every line goes to standard output (when asked) and to the log file in the data folder.
/// Thread-safe, since a few background continuations write to it.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly object _gate = new();
    private readonly TextWriter? _echo;
    private StreamWriter? _file;
    private List<string>? _kept;

    public EngineLog(TextWriter? echo, string? filePath)
    {
        _echo = echo;
        if (filePath is null)
        {
            return;
        }
        try
        {
            if (File.Exists(filePath))
            {
                File.Move(filePath, Path.ChangeExtension(filePath, ".previous.txt"), overwrite: true);
            }
            _file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"log file {filePath} cannot be written ({ex.Message}); logging to the console only");
        }
        catch (UnauthorizedAccessException ex)
        {
            Console.Error.WriteLine($"log file {filePath} cannot be written ({ex.Message}); logging to the console only");
        }
    }

    /// <summary>Raised for every line written, on the writer's thread, after the line is out.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Keeps every line from now on in <see cref="Lines"/> (tests read it).</summary>
    public void KeepLines() => _kept ??= [];

    /// <summary>The lines kept since <see cref="KeepLines"/>; a copy, safe to enumerate.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _kept is null ? [] : [.. _kept];
            }
        }
    }

    public void Write(string line)
    {
        WriteOut(line);
        LineWritten?.Invoke(line);
    }

    private void WriteOut(string line)
    {
        lock (_gate)
        {
            _kept?.Add(line);
            _echo?.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException ex)
            {
                // A full disk must not take the game down with it: the log goes on without its file.
                StreamWriter broken = _file!;
                _file = null;
                try
                {
                    broken.Dispose();
                }
                catch (IOException)
                {
                }
                _echo?.WriteLine($"log file cannot be written ({ex.Message}); logging to the console only");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
