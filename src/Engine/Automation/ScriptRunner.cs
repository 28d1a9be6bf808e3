using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;

namespace Engine.Automation;

/// <summary>
/// Plays a script against a running host: at the start of each frame it carries out every line whose
/// time (real seconds since start) has come, so a frozen game still follows its script. A line that
/// cannot be carried out stops the script with <see cref="Failure"/> set and asks the host to quit.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameHost _host;
    private readonly IReadOnlyList<ScriptLine> _lines;
    private readonly Func<string, bool>? _screenshot;
    private readonly Func<string, float, Vector2?>? _measureText;
    private int _next;
    private int _releaseClickAt = -1;
    private double _since;
    private string? _awaitedLog;
    private volatile bool _logSeen;

    /// <param name="screenshot">Saves a screenshot to a path; null when there is no window, and screenshots are
    /// skipped without making any folder.</param>
    /// <param name="measureText">The size in pixels of a text at a font size, as the window draws it; null headless.</param>
    public ScriptRunner(GameHost host, IReadOnlyList<ScriptLine> lines, Func<string, bool>? screenshot, Func<string, float, Vector2?>? measureText = null)
    {
        _host = host;
        _lines = lines;
        _screenshot = screenshot;
        _measureText = measureText;
        host.FrameStarting += OnFrameStarting;
        host.Log.LineWritten += OnLine;
    }

    /// <summary>Why the script stopped early, or null.</summary>
    public string? Failure { get; private set; }

    public bool Finished => _next >= _lines.Count;

    private void OnFrameStarting()
    {
        if (_releaseClickAt >= 0 && _host.Time.FrameCount >= _releaseClickAt)
        {
            _host.Input.ReportMouseButton(MouseButton.Left, false);
            _releaseClickAt = -1;
        }
        while (Failure is null && _next < _lines.Count && _since + _lines[_next].At <= _host.Time.RealTime + 1e-9)
        {
            if (_lines[_next].Action is ScriptAction.WaitScene or ScriptAction.WaitLog)
            {
                if (!Waited(_lines[_next]))
                {
                    return;
                }
                _since = _host.Time.RealTime;
                _next++;
                continue;
            }
            ScriptLine line = _lines[_next++];
            try
            {
                Run(line);
            }
            catch (ScriptException ex)
            {
                Failure = $"script line {line.LineNumber}: {ex.Message}";
                _host.Log.Write(Failure);
                _host.Quit();
            }
        }
    }

    private void Run(ScriptLine line)
    {
        switch (line.Action)
        {
            case ScriptAction.Tap:
                Tap(line.Args[0]);
                break;
            case ScriptAction.Press:
                _host.Input.ReportKey(line.Key, true);
                break;
            case ScriptAction.Release:
                _host.Input.ReportKey(line.Key, false);
                break;
            case ScriptAction.Call:
                Call(line.Args[0], line.Args[1]);
                break;
            case ScriptAction.Dump:
                Dump(line.Args[0]);
                break;
            case ScriptAction.Screenshot:
                Screenshot(line.Args[0]);
                break;
            case ScriptAction.Click:
                var at = new Vector2(float.Parse(line.Args[0], CultureInfo.InvariantCulture), float.Parse(line.Args[1], CultureInfo.InvariantCulture));
                _host.Input.ReportMousePosition(at);
                _host.Input.ReportMouseButton(MouseButton.Left, true);
                _releaseClickAt = (int)_host.Time.FrameCount + 2;
                break;
            case ScriptAction.Layout:
                Layout();
                break;
            case ScriptAction.Quit:
                _host.Quit();
                break;
        }
    }

    private void Screenshot(string path)
    {
        string shown = TextExcerpt.Of(path, 200);
        if (_screenshot is null)
        {
            _host.Log.Write($"screenshot skipped (no window): {shown}");
            return;
        }
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptException($"screenshot {shown}: its folder cannot be made ({ex.Message})");
        }
        // The window says itself when the picture is written, so a saved screenshot makes one line.
        if (!_screenshot(path))
        {
            _host.Log.Write($"screenshot skipped (no window): {shown}");
        }
    }

    /// <summary>Whether a wait line is over; a log wait hears the lines written from the moment it is reached.</summary>
    private bool Waited(ScriptLine wait)
    {
        if (wait.Action == ScriptAction.WaitScene)
        {
            return _host.ActiveScene.Name == wait.Args[0];
        }
        if (_awaitedLog is null)
        {
            _logSeen = false;
            _awaitedLog = wait.Args[0];
            return false;
        }
        if (!_logSeen)
        {
            return false;
        }
        _awaitedLog = null;
        return true;
    }

    private void OnLine(string line)
    {
        if (_awaitedLog is { } text && line.Contains(text, StringComparison.Ordinal))
        {
            _logSeen = true;
        }
    }

    private void Layout()
    {
        string screen = _host.ActiveScene.Name;
        List<string> faults = LayoutCheck.Faults(_host, _measureText);
        if (faults.Count == 0)
        {
            _host.Log.Write($"layout {screen}: ok");
        }
        foreach (string fault in faults)
        {
            _host.Log.Write($"layout {screen}: {fault}");
        }
    }

    private void Tap(string operation)
    {
        UiButton target = ButtonLookup.FirstBoundTo(_host.ActiveScene, operation)
            ?? throw new ScriptException($"no active button is bound to '{operation}'");
        target.Press();
    }

    private void Call(string className, string operation)
    {
        Component component = _host.ActiveScene.Components.FirstLiveOfClass(className)
            ?? throw new ScriptException($"no active component of class '{className}'");
        if (!OperationTable.Has(component, operation))
        {
            throw new ScriptException($"{className} has no operation '{operation}' without arguments");
        }
        _host.RunHook(component, operation, c => OperationTable.Invoke(c, operation));
    }

    private void Dump(string name)
    {
        SceneObject? found = null;
        foreach (SceneObject o in _host.ActiveScene.AllObjects())
        {
            if (o.Name == name)
            {
                found = o;
                break;
            }
        }
        if (found is null)
        {
            throw new ScriptException($"no object named '{name}'");
        }
        Vector3 p = found.Transform.Position;
        _host.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"dump {name} {p.X:0.###} {p.Y:0.###} {p.Z:0.###} {(found.ActiveInHierarchy ? "active" : "inactive")}"));
    }
}
