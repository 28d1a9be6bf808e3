using Engine.Core;
using Game.Platform;
using Game.Sound;

namespace Game;

/// <summary>What a run of the game is set up with, for <see cref="GameComposition.Compose"/>: the program fills
/// it from its settings and command line, the test hosts with their own clients.</summary>
public sealed record GameRun
{
    /// <summary>The game's sounds; null: a bank of the host's own (clips never change, so hosts may share one).</summary>
    public SoundBank? Sounds { get; init; }

    /// <summary>The game's settings for the run.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>Makes the run's ad network client for the host; null: a client that only logs what it is asked.
    /// A client that is also a frame system runs in <see cref="FrameSystemSlot.Clients"/>.</summary>
    public Func<GameHost, IAdNetworkClient>? Ads { get; init; }

    /// <summary>The analytics client; null: none.</summary>
    public IAnalyticsClient? Analytics { get; init; }

    /// <summary>Whether each frame waits for the downloads and picture decodes under way (headless runs, whose clock
    /// outruns the wall clock), so that one started in a frame is handed back in that frame.</summary>
    public bool SettleEachFrame { get; init; }

    /// <summary>How long settling may wait for downloads over the whole run (null: no bound).</summary>
    public TimeSpan? DownloadWait { get; init; }

    /// <summary>The seed of the run's draws (<see cref="GameHost.Random"/>), which makes a run repeatable; null: unseeded.</summary>
    public int? RandomSeed { get; init; }
}
