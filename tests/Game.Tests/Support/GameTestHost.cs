using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Platform;
using OrvAdSdk;

namespace Game.Tests.Support;

/// <summary>The whole game on a headless host over a fresh data folder, with the class-wide state of a new run.</summary>
public sealed class GameTestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameTestHost(string? dataFolder = null, IAdNetworkClient? ads = null)
        : this(new GameRun { Ads = ads is null ? null : _ => ads }, dataFolder)
    {
    }

    /// <summary>The game set up for <paramref name="run"/>, as the program sets itself up.</summary>
    public GameTestHost(GameRun run, string? dataFolder = null)
    {
        Folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { DataFolder = Folder, LogEcho = null, LogFileName = null }) { RethrowHookErrors = true };
        Host.Log.KeepLines();
        GameComposition.Compose(Host, run);
    }

    public GameHost Host { get; }

    public string Folder { get; }

    public Scene Scene => Host.ActiveScene;

    public IReadOnlyList<string> Log => Host.Log.Lines;

    /// <summary>Starts the gameplay scene on level <paramref name="level"/> and runs its first frame.</summary>
    public GameTestHost PlayLevel(int level)
    {
        GlobalScripts.CurrLevelIndex = level;
        Host.Start(SceneNames.GamePlay);
        Frames(1);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    /// <summary>Presses the first live button bound to <paramref name="operation"/>, as a player would.</summary>
    public void Tap(string operation)
    {
        UiButton button = ButtonLookup.FirstBoundTo(Scene, operation)
            ?? throw new InvalidOperationException($"no active button is bound to '{operation}'");
        Assert.True(button.Press());
    }

    public bool IsActive(string name) =>
        Scene.AllObjects().FirstOrDefault(o => o.Name == name) is { ActiveInHierarchy: true };

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
