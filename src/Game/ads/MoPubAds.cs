using Engine.Scenes;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// The placement manager: the one place that asks the ad network client for ads. One standard banner,
/// one big banner, a table of preloaded interstitials and one rewarded video. The identifiers are copied
/// from <see cref="AdIDs"/> the first time the class is used and kept for the rest of the run.
/// Every request is fire-and-forget.
/// </summary>
public class MoPubAds : Component
{
    public static bool bannerInit;
    public static bool banner2Init;
    public static bool BigbannerInit;
    public static IBannerView? bannerView;
    public static IBannerView? BigbannerView;
    public static Dictionary<string, IFullScreenAd>? dictionary_interstitialAd;
    public static IFullScreenAd? rewardedAd;
    public static int counter;

    public static string _bannerAdUnitId = null!;
    public static string _bannerAdUnitId2 = null!;
    public static string _BigBannerAdUnitId = null!;
    public static string _interstitialOnStartId = null!;
    public static string _interstitialOnSelectionId = null!;
    public static string _interstitialOnGpEndId = null!;
    public static string _interstitialOnExit = null!;
    public static string _AdcolonyAppID_Android = null!;
    public static string _AdcolonyBannerID = null!;
    public static string _AdcolonyInterstitialID = null!;
    public static string _AdcolonyRewardedVideoID = null!;
    public static string _LevelSelectionId = null!;
    public static string _ModeSelectionId = null!;
    public static string _SingleVSMultiplayerId = null!;
    public static string _SnapAndroidAppID = null!;
    public static string _interstitialOnPause = null!;
    public static string _VideoOnRewardId = null!;
    public static string _NativeAdID = null!;
    public static string? _UnityAdID;
    public static string _HeyZappVideoRewardId = null!;
    public static string _interstitialOnExtra1 = null!;
    public static string _interstitialOnExtra2 = null!;
    public static string _interstitialOnExtra3 = null!;
    public static string _interstitialOnExtra4 = null!;
    public static string _interstitialOnDefault = null!;
    public static string _locDefault = null!;
    public static string _locMainMenuScene = null!;
    public static string _locSelectionScene = null!;
    public static string _locGameOver = null!;
    public static string _locGamePause = null!;
    public static string _locGameExit = null!;
    public static string _locExtra1 = null!;
    public static string _locExtra2 = null!;
    public static string _locExtra3 = null!;
    public static string _locExtra4 = null!;

    // An explicit static constructor makes the copy happen at the class's first use, not earlier.
    static MoPubAds() => CopyIdentifiers();

    /// <summary>Takes the identifiers from <see cref="AdIDs"/> again and forgets every ad: a fresh run.</summary>
    internal static void ResetForNewRun()
    {
        CopyIdentifiers();
        bannerView = BigbannerView = null;
        dictionary_interstitialAd = null;
        rewardedAd = null;
        bannerInit = banner2Init = BigbannerInit = false;
        counter = 0;
    }

    private static IAdNetworkClient Client => Platform.Ads;

    private static void CopyIdentifiers()
    {
        _bannerAdUnitId = AdIDs._bannerAdUnitId;
        _bannerAdUnitId2 = AdIDs._bannerAdUnit2Id;
        _BigBannerAdUnitId = AdIDs._BigBannerAdUnitId;
        _interstitialOnStartId = "";
        _interstitialOnSelectionId = AdIDs._interstitialOnSelectionId;
        _interstitialOnGpEndId = AdIDs._interstitialOnGpEndId;
        _interstitialOnExit = AdIDs._interstitialOnExit;
        _AdcolonyAppID_Android = AdIDs._AdcolonyAppID_Android;
        _AdcolonyBannerID = AdIDs._AdcolonyBannerID;
        _AdcolonyInterstitialID = AdIDs._AdcolonyInterstitialID;
        _AdcolonyRewardedVideoID = AdIDs._AdcolonyRewardedVideoID;
        _LevelSelectionId = AdIDs._LevelSelectionId;
        _ModeSelectionId = AdIDs._ModeSelectionId;
        _SingleVSMultiplayerId = AdIDs._SingleVSMultiplayerId;
        _SnapAndroidAppID = AdIDs._SnapAndroidAppID;
        _interstitialOnPause = "";
        _VideoOnRewardId = AdIDs._VideoOnRewardId;
        _NativeAdID = AdIDs._NativeAdID;
        _UnityAdID = AdIDs.UnityAdID;
        _HeyZappVideoRewardId = "";
        _interstitialOnExtra1 = _interstitialOnExtra2 = _interstitialOnExtra3 = _interstitialOnExtra4 = "";
        _interstitialOnDefault = "";
        _locDefault = "0";
        _locMainMenuScene = "1";
        _locSelectionScene = "2";
        _locGameOver = "3";
        _locGamePause = "4";
        _locGameExit = "5";
        _locExtra1 = "6";
        _locExtra2 = "7";
        _locExtra3 = "8";
        _locExtra4 = "9";
    }

    // ----- banners -----

    public static void initBanner(string AdUnitID)
    {
        bannerView?.Destroy();
        bannerView = Client.CreateBanner(AdUnitID, AdSize.Banner, AdPosition.TopLeft);
        bannerView.LoadAd(AdRequest.Default);
    }

    public static void initBigBanner(string AdUnitID)
    {
        BigbannerView?.Destroy();
        BigbannerView = Client.CreateBanner(AdUnitID, AdSize.MediumRectangle, AdPosition.TopLeft);
        BigbannerView.LoadAd(AdRequest.Default);
    }

    public static void showBanner() => initBanner(_bannerAdUnitId);

    public static void showBigBanner() => initBigBanner(_BigBannerAdUnitId);

    public static void hideBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public static void hideBigBanner()
    {
        BigbannerView?.Destroy();
        BigbannerView = null;
    }

    // The second banner slot is inactive; the screens still call it.
    public static void initBanner2(string AdUnitID) { }

    public static void showBanner2() { }

    public static void hideBanner2() { }

    public static void setBannerKeywords(string keywords) { }

    public static void destroyBanner() { }

    public static void destroyBigBanner() { }

    public static void destroyAd(string adLocation) { }

    public static void reportApplicationOpen() { }

    public static void showLogs(bool enable) { }

    // ----- interstitials -----

    public static void load_InterstitialAds()
    {
        string[] ids = [_interstitialOnSelectionId, _interstitialOnGpEndId, _interstitialOnExit, _LevelSelectionId];
        var loaded = new List<IFullScreenAd>(ids.Length);
        foreach (string id in ids)
        {
            IFullScreenAd ad = Client.CreateInterstitial(id);
            ad.LoadAd(AdRequest.Default);
            loaded.Add(ad);
        }
        var table = new Dictionary<string, IFullScreenAd>(StringComparer.Ordinal);
        for (int i = 0; i < ids.Length; i++)
        {
            if (!table.TryAdd(ids[i], loaded[i]))
            {
                Platform.Host.Log.Write($"Exception: An item with the same key has already been added. Key: {ids[i]}");
                return;
            }
        }
        dictionary_interstitialAd = table;
    }

    public static void showAd(string AdUnitID)
    {
        if (AdUnitID == _ModeSelectionId || AdUnitID == _SingleVSMultiplayerId)
        {
            return;
        }
        if (dictionary_interstitialAd is null || !dictionary_interstitialAd.TryGetValue(AdUnitID, out IFullScreenAd? ad))
        {
            return;
        }
        if (!ad.IsLoaded())
        {
            return;
        }
        ad.Show();
        IFullScreenAd next = Client.CreateInterstitial(AdUnitID);
        next.LoadAd(AdRequest.Default);
        dictionary_interstitialAd[AdUnitID] = next;
    }

    public static string getAdPosition(string AdUnitID)
    {
        if (AdUnitID == _interstitialOnStartId) return _locMainMenuScene;
        if (AdUnitID == _interstitialOnSelectionId) return _locSelectionScene;
        if (AdUnitID == _interstitialOnGpEndId) return _locGameOver;
        if (AdUnitID == _interstitialOnExit || AdUnitID == _locGameExit) return _locGameExit;
        if (AdUnitID == _interstitialOnPause) return _locGamePause;
        return _locDefault;
    }

    // ----- rewarded video -----

    public static void loadRewardedVideo(string AdUnitID)
    {
        rewardedAd?.Destroy();
        rewardedAd = Client.CreateRewarded(AdUnitID);
        rewardedAd.LoadAd(AdRequest.Default);
    }

    public static void ShowRewardedVideo(string AdUnitID)
    {
        rewardedAd?.Show();
        loadRewardedVideo(AdUnitID);
    }

    public static void showRewardVideo(string AdUnitID) => rewardedAd?.Show();

    public static void initializeRewardVideo(string AdUnitID) { }

    public static void requestRewardVideo(string AdUnitID) { }
}
