using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.Scenes;
using OrvAdSdk;
using TestHosting;

namespace Game.Tests.Support;

/// <summary>The whole game on a headless host over a fresh data folder, with the class-wide state of a new run.</summary>
public sealed class GameTestHost : HeadlessHost
{
    public GameTestHost(string? dataFolder = null, IAdNetworkClient? ads = null)
        : base("game-tests", dataFolder)
    {
        GlobalScripts.Reset();
        Game.Missions.Firechecker.Reset();
        Platform.Platform.Install(Host, ads);
        AdLayerState.ResetForNewRun();
        GameScenes.Register(Host);
    }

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
