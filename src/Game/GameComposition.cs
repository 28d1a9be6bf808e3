using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;
using Game.Platform;
using Game.Scenes;
using OrvAdSdk;

namespace Game;

/// <summary>
/// Sets a host up for a new run of the game, the same way for the program and for every test host: the
/// game's class-wide state back to that of a fresh process, the game's words (actions, volumes, sounds), the
/// platform (ads, analytics, settings), the game's frame systems in their slots (the host makes its own) and
/// the scenes.
/// </summary>
public static class GameComposition
{
    /// <summary>Call once on a new host, before its first scene.</summary>
    public static void Compose(GameHost host, GameRun run)
    {
        GameStatics.Reset();
        if (run.RandomSeed is { } seed)
        {
            host.SeedRandom(seed);
        }
        GameHostSetup.Install(host, run.Sounds);
        IAdNetworkClient ads = run.Ads?.Invoke(host) ?? new LoggingAdClient(host);
        PlatformServices.Install(host, ads, run.Settings, run.Analytics);
        AdLayerState.Apply(run.Settings);

        if (ads is IFrameSystem client)
        {
            host.AddSystem(client, FrameSystemSlot.Clients);
        }
        host.AddSystem(new PhysicsWorld(), FrameSystemSlot.Physics);
        host.AddSystem(new NavigationSystem(), FrameSystemSlot.Navigation);
        host.Downloads.SettleEachFrame = run.SettleEachFrame;
        host.Downloads.SettleBudget = run.DownloadWait;
        host.Pictures.SettleEachFrame = run.SettleEachFrame;

        GameScenes.Register(host);
    }
}
