using Engine.Core;

namespace Game.Platform;

/// <summary>
/// What the game's class-wide parts reach the engine and the outside kits through: the host that runs
/// the game and the ad network client. The application installs them once at start; tests install their own.
/// </summary>
public static class PlatformServices
{
    private static GameHost? _host;

    public static GameHost Host => _host ?? throw new InvalidOperationException("The game has no host installed yet.");

    public static bool HasHost => _host is not null;

    /// <summary>The ad network client behind the ad placements.</summary>
    public static IAdNetworkClient Ads { get; private set; } = NullAdClient.Instance;

    public static IAnalyticsClient Analytics { get; private set; } = NullAnalyticsClient.Instance;

    public static GameSettings Settings { get; private set; } = new();

    /// <summary>Set by the bootstrap once the configuration is read: the screen should not sleep or dim.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>Back to no host and no clients, as in a fresh process.</summary>
    internal static void Reset()
    {
        _host = null;
        Ads = NullAdClient.Instance;
        Analytics = NullAnalyticsClient.Instance;
        Settings = new GameSettings();
        KeepScreenAwake = false;
    }

    public static void Install(GameHost host, IAdNetworkClient? ads = null, GameSettings? settings = null, IAnalyticsClient? analytics = null)
    {
        _host = host;
        Ads = ads ?? new LoggingAdClient(host);
        Settings = settings ?? new GameSettings();
        Analytics = analytics ?? NullAnalyticsClient.Instance;
        KeepScreenAwake = false;
    }
}
