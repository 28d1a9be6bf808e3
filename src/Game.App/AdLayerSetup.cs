using Engine.Core;
using Engine.Net;
using Engine.Presentation;
using Game.Platform;
using Game.Platform.HouseAds;
using OrvAdSdk;

namespace Game.App;

/// <summary>Connects the ad layer to a host: the ad and analytics clients, the pass phrase, the link opener and,
/// headless, downloads and picture decodes that finish within the frame that started them.</summary>
public static class AdLayerSetup
{
    public static void Install(GameHost host, GameSettings settings, bool headless)
    {
        IAdNetworkClient ads = settings.AdsEnabled ? new HouseAdClient(host, settings) : NullAdClient.Instance;
        var analytics = new FileAnalyticsClient(Path.Combine(host.Options.DataFolder, FileAnalyticsClient.FileName));
        Platform.Platform.Install(host, ads, settings, analytics);
        AdIDs.Cipher_Passwords = settings.PassPhrase;
        host.Links = new DesktopLinkOpener(host.Log, new LinkPolicy(settings.StoreLinkTemplate), launch: !headless);
        WebRequests.Of(host).SettleEachFrame = headless;
        PictureDecoder.Of(host).SettleEachFrame = headless;
        host.Log.Write($"settings: {settings}");
    }
}
