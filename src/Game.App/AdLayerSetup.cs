using Engine.Core;
using Engine.Net;
using Engine.Presentation;
using Game.Platform;
using Game.Platform.HouseAds;
using OrvAdSdk;

namespace Game.App;

/// <summary>Connects the ad layer to a host: the ad and analytics clients, the pass phrase, the link opener and,
/// headless, downloads (within a bounded wait) and picture decodes that finish within the frame that started them.</summary>
public static class AdLayerSetup
{
    /// <summary>How long a headless run waits for downloads in all: enough for a server on this machine, too
    /// little for a slow one to hold a scripted run.</summary>
    public static readonly TimeSpan HeadlessDownloadWait = TimeSpan.FromSeconds(4);

    public static void Install(GameHost host, GameSettings settings, bool headless)
    {
        IAdNetworkClient ads = settings.AdsEnabled ? new HouseAdClient(host, settings) : NullAdClient.Instance;
        var analytics = new FileAnalyticsClient(Path.Combine(host.Options.DataFolder, FileAnalyticsClient.FileName));
        PlatformServices.Install(host, ads, settings, analytics);
        AdIDs.Cipher_Passwords = settings.PassPhrase;
        host.Links = new DesktopLinkOpener(host.Log, new LinkPolicy(settings.StoreLinkTemplate), launch: !headless);
        WebRequests web = WebRequests.Of(host);
        web.SettleEachFrame = headless;
        web.SettleBudget = HeadlessDownloadWait;
        PictureDecoder.Of(host).SettleEachFrame = headless;
        host.Log.Write($"settings: {settings}");
    }
}
