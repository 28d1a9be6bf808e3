using Engine.Automation;
using Engine.Core;
using Game.Bot;
using Game.Core;
using Game.Platform;
using Game.Scenes;

namespace Game.App;

/// <summary>
/// The game's set-up before its first frame: the run's composition (the ad layer, the scenes), the player's
/// settings, the script, the stop signals and the bot, then the first scene. A windowed run does it on a worker
/// while the window opens; the host is the worker's alone until it is done.
/// </summary>
internal sealed class GameStart : IDisposable
{
    private StopSignals? _stop;
    private AutoPilot? _bot;

    /// <summary>Why the game cannot start (an unknown scene), or null.</summary>
    public string? Error { get; private init; }

    public ScriptRunner? Runner { get; private init; }

    public static GameStart Run(GameHost host, AppOptions options, GameSettings settings, IReadOnlyList<ScriptLine>? script,
        IFrontEnd frontEnd, Func<string, bool>? screenshot)
    {
        AdLayerSetup.Install(host, settings, options.Headless);
        PlayerSettings.Apply(host);

        string scene = options.Scene ?? (options.Autoplay ? SceneNames.GamePlay : host.Scenes.NameAt(0));
        if (host.Scenes.IndexOf(scene) < 0)
        {
            return new GameStart
            {
                Error = $"no scene named '{scene}'; the scenes are {string.Join(", ", Enumerable.Range(0, host.Scenes.Count).Select(host.Scenes.NameAt))}",
            };
        }
        if (options.Level is { } level)
        {
            GlobalScripts.CurrLevelIndex = level;
        }

        var start = new GameStart { Runner = script is null ? null : new ScriptRunner(host, script, screenshot, frontEnd.MeasureText) };
        try
        {
            start._stop = StopSignals.Install(host);
            start._bot = options.Autoplay ? AutoPilot.Attach(host, quitWhenDone: true) : null;
            host.Start(scene);
        }
        catch
        {
            start.Dispose();
            throw;
        }
        return start;
    }

    public void Dispose()
    {
        _bot?.Dispose();
        _stop?.Dispose();
    }
}
