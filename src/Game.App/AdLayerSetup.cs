using Engine.Core;
using Game.Platform;
using Game.Platform.HouseAds;

namespace Game.App;

/// <summary>The program's run of the game: the ad and analytics clients that the settings ask for and, headless,
/// downloads (within a bounded wait) and picture decodes that finish within the frame that started them; and the
/// link opener of the desktop.</summary>
public static class AdLayerSetup
{
    /// <summary>How long a headless run waits for downloads in all: enough for a server on this machine, too
    /// little for a slow one to hold a scripted run.</summary>
    public static readonly TimeSpan HeadlessDownloadWait = TimeSpan.FromSeconds(4);

    public static GameRun Run(GameHost host, GameSettings settings, bool headless) => new()
    {
        Settings = settings,
        Ads = settings.AdsEnabled ? h => new HouseAdClient(h, settings) : _ => NullAdClient.Instance,
        Analytics = new FileAnalyticsClient(Path.Combine(host.Options.DataFolder, FileAnalyticsClient.FileName)),
        SettleEachFrame = headless,
        DownloadWait = HeadlessDownloadWait,
    };

    public static void Install(GameHost host, GameSettings settings, bool headless)
    {
        GameComposition.Compose(host, Run(host, settings, headless));
        host.Links = new DesktopLinkOpener(host.Log, new LinkPolicy(settings.StoreLinkTemplate), launch: !headless);
        host.Log.Write($"settings: {settings}");
    }
}
