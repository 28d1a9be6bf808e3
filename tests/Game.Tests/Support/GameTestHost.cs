using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Sound;
using TestHosting;

namespace Game.Tests.Support;

/// <summary>The whole game on a headless host over a fresh data folder, set up for a new run as the program sets itself up.</summary>
public sealed class GameTestHost : HeadlessHost
{
    /// <summary>One bank for every test host, as the game's sounds take a while to make.</summary>
    public static readonly SoundBank Sounds = new();

    public GameTestHost(string? dataFolder = null, IAdNetworkClient? ads = null)
        : this(new GameRun { Ads = ads is null ? null : _ => ads }, dataFolder)
    {
    }

    /// <summary>The game set up for <paramref name="run"/>, as the program sets itself up.</summary>
    public GameTestHost(GameRun run, string? dataFolder = null)
        : base("game-tests", dataFolder) => GameComposition.Compose(Host, run.Sounds is null ? run with { Sounds = Sounds } : run);

    public Scene Scene => Host.ActiveScene;

    /// <summary>Starts the gameplay scene on level <paramref name="level"/> and runs its first frame.</summary>
    public GameTestHost PlayLevel(int level)
    {
        GlobalScripts.CurrLevelIndex = level;
        Host.Start(SceneNames.GamePlay);
        Frames(1);
        return this;
    }

    /// <summary>Presses the first live button bound to <paramref name="operation"/>, as a player would.</summary>
    public void Tap(string operation)
    {
        UiButton button = ButtonLookup.FirstBoundTo(Scene, operation)
            ?? throw new InvalidOperationException($"no active button is bound to '{operation}'");
        Assert.True(button.Press());
    }

    public bool IsActive(string name) =>
        Scene.AllObjects().FirstOrDefault(o => o.Name == name) is { ActiveInHierarchy: true };
}
