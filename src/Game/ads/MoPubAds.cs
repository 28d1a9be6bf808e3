/*
 * Requests, shows and removes the game's ads through the platform's ad client, and keeps the live
 * ad objects in static fields shared by the whole game. Identifiers are read through Slots, a
 * private copy of AdIDs, so a later change to AdIDs is not seen until ResetForNewRun drops that
 * copy. NativeAdScene drives the start-up order: big banner, interstitial table, rewarded video,
 * then the swap to the standard banner. showAd serves only what load_InterstitialAds has put in
 * the table, so that load must come first.
 */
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
    /// <summary>
    /// Null while no standard banner is held; initBanner replaces it and hideBanner destroys and
    /// clears it.
    /// </summary>
    public static IBannerView? bannerView;
    public static IBannerView? BigbannerView;
    /// <summary>
    /// Keyed by ad-unit identifier; null until load_InterstitialAds has built a complete table.
    /// </summary>
    public static Dictionary<string, IFullScreenAd>? dictionary_interstitialAd;
    public static IFullScreenAd? rewardedAd;
    public static int counter;

    /// <summary>
    /// Setting this changes what showBanner requests next but not AdIDs, and ResetForNewRun
    /// discards the change. The other properties over Slots work alike.
    /// </summary>
    public static string _bannerAdUnitId
    {
        get => Slots._bannerAdUnitId;
        set => Slots._bannerAdUnitId = value;
    }

    public static string _bannerAdUnitId2
    {
        get => Slots._bannerAdUnitId2;
        set => Slots._bannerAdUnitId2 = value;
    }

    public static string _BigBannerAdUnitId
    {
        get => Slots._BigBannerAdUnitId;
        set => Slots._BigBannerAdUnitId = value;
    }

    /// <summary>
    /// A plain field outside the copied identifiers: CopyFrom does not fill it and ResetForNewRun
    /// leaves it as it is.
    /// </summary>
    public static string _interstitialOnStartId = "";
    public static string _interstitialOnSelectionId
    {
        get => Slots._interstitialOnSelectionId;
        set => Slots._interstitialOnSelectionId = value;
    }

    public static string _interstitialOnGpEndId
    {
        get => Slots._interstitialOnGpEndId;
        set => Slots._interstitialOnGpEndId = value;
    }

    public static string _interstitialOnExit
    {
        get => Slots._interstitialOnExit;
        set => Slots._interstitialOnExit = value;
    }

    public static string _AdcolonyAppID_Android
    {
        get => Slots._AdcolonyAppID_Android;
        set => Slots._AdcolonyAppID_Android = value;
    }

    public static string _AdcolonyBannerID
    {
        get => Slots._AdcolonyBannerID;
        set => Slots._AdcolonyBannerID = value;
    }

    public static string _AdcolonyInterstitialID
    {
        get => Slots._AdcolonyInterstitialID;
        set => Slots._AdcolonyInterstitialID = value;
    }

    public static string _AdcolonyRewardedVideoID
    {
        get => Slots._AdcolonyRewardedVideoID;
        set => Slots._AdcolonyRewardedVideoID = value;
    }

    public static string _LevelSelectionId
    {
        get => Slots._LevelSelectionId;
        set => Slots._LevelSelectionId = value;
    }

    public static string _ModeSelectionId
    {
        get => Slots._ModeSelectionId;
        set => Slots._ModeSelectionId = value;
    }

    public static string _SingleVSMultiplayerId
    {
        get => Slots._SingleVSMultiplayerId;
        set => Slots._SingleVSMultiplayerId = value;
    }

    public static string _SnapAndroidAppID
    {
        get => Slots._SnapAndroidAppID;
        set => Slots._SnapAndroidAppID = value;
    }

    public static string _interstitialOnPause = "";
    public static string _VideoOnRewardId
    {
        get => Slots._VideoOnRewardId;
        set => Slots._VideoOnRewardId = value;
    }

    public static string _NativeAdID
    {
        get => Slots._NativeAdID;
        set => Slots._NativeAdID = value;
    }

    public static string? _UnityAdID
    {
        get => Slots._UnityAdID;
        set => Slots._UnityAdID = value;
    }

    public static string _HeyZappVideoRewardId = "";
    public static string _interstitialOnExtra1 = "";
    public static string _interstitialOnExtra2 = "";
    public static string _interstitialOnExtra3 = "";
    public static string _interstitialOnExtra4 = "";
    public static string _interstitialOnDefault = "";
    /// <summary>
    /// Location codes are strings; getAdPosition falls back to this one when no identifier matches.
    /// </summary>
    public static string _locDefault = "0";
    public static string _locMainMenuScene = "1";
    public static string _locSelectionScene = "2";
    public static string _locGameOver = "3";
    public static string _locGamePause = "4";
    public static string _locGameExit = "5";
    public static string _locExtra1 = "6";
    public static string _locExtra2 = "7";
    public static string _locExtra3 = "8";
    public static string _locExtra4 = "9";

    /// <summary>
    /// Null means that the next read of Slots takes a new copy.
    /// </summary>
    private static MoPubIdentifiers? _slots;

    // An explicit static constructor makes the copy happen at the class's first use, not earlier.
    static MoPubAds() => _slots = MoPubIdentifiers.CopyFrom();

    /// <summary>Forgets every ad and the copied identifiers, which are copied again at the next use: a fresh run.</summary>
    internal static void ResetForNewRun()
    {
        // The copy is dropped, not refilled here, so the next run picks up what AdIDs holds at its
        // own first use.
        _slots = null;
        bannerView = BigbannerView = null;
        dictionary_interstitialAd = null;
        rewardedAd = null;
        bannerInit = banner2Init = BigbannerInit = false;
        counter = 0;
    }

    /// <summary>The identifiers as copied from <see cref="AdIDs"/> at the first use in this run. Every operation
    /// touches it, since any use of the class, not only a read of an identifier, takes the copy.</summary>
    private static MoPubIdentifiers Slots => _slots ??= MoPubIdentifiers.CopyFrom();

    private static IAdNetworkClient Client => PlatformServices.Ads;

    // ----- banners -----

    public static void initBanner(string AdUnitID)
    {
        _ = Slots;
        // The old banner goes first, so repeated calls leave one banner in the corner and not a
        // stack of them.
        bannerView?.Destroy();
        bannerView = Client.CreateBanner(AdUnitID, AdSize.Banner, AdPosition.TopLeft);
        bannerView.LoadAd(AdRequest.Default);
    }

    public static void initBigBanner(string AdUnitID)
    {
        _ = Slots;
        BigbannerView?.Destroy();
        // A failure is not caught here: NativeAdScene.Load_Ads relies on the exception to fall
        // back to the standard banner.
        BigbannerView = Client.CreateBanner(AdUnitID, AdSize.MediumRectangle, AdPosition.TopLeft);
        BigbannerView.LoadAd(AdRequest.Default);
    }

    public static void showBanner() => initBanner(_bannerAdUnitId);

    public static void showBigBanner() => initBigBanner(_BigBannerAdUnitId);

    public static void hideBanner()
    {
        _ = Slots;
        bannerView?.Destroy();
        bannerView = null;
    }

    public static void hideBigBanner()
    {
        _ = Slots;
        BigbannerView?.Destroy();
        // NativeAdScene can call this on one interface pass after another; with the field cleared,
        // the repeats skip Destroy.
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
        // Reading these properties also takes the identifier copy, so this method needs no
        // separate read of Slots.
        string[] ids = [_interstitialOnSelectionId, _interstitialOnGpEndId, _interstitialOnExit, _LevelSelectionId];
        var loaded = new List<IFullScreenAd>(ids.Length);
        foreach (string id in ids)
        {
            // All the requests go out before the table is built, so a duplicate identifier found
            // below holds none of them back.
            IFullScreenAd ad = Client.CreateInterstitial(id);
            ad.LoadAd(AdRequest.Default);
            loaded.Add(ad);
        }
        var table = new Dictionary<string, IFullScreenAd>(StringComparer.Ordinal);
        for (int i = 0; i < ids.Length; i++)
        {
            // The identifiers must differ. With "a", "b", "a", "c" the insert fails at i = 2 and
            // the method returns, leaving dictionary_interstitialAd as it was: null on a first
            // load, otherwise the previous table.
            if (!table.TryAdd(ids[i], loaded[i]))
            {
                PlatformServices.Host.Log.Write($"Exception: An item with the same key has already been added. Key: {ids[i]}");
                return;
            }
        }
        // Published only when complete, so showAd cannot meet a half-filled table.
        dictionary_interstitialAd = table;
    }

    public static void showAd(string AdUnitID)
    {
        // These two placements are refused before the lookup, so they show nothing even if their
        // identifier equals a loaded one.
        if (AdUnitID == _ModeSelectionId || AdUnitID == _SingleVSMultiplayerId)
        {
            return;
        }
        if (dictionary_interstitialAd is null || !dictionary_interstitialAd.TryGetValue(AdUnitID, out IFullScreenAd? ad))
        {
            return;
        }
        // An ad that is still loading stays in the table, and a later call with the same
        // identifier can show it.
        if (!ad.IsLoaded())
        {
            return;
        }
        ad.Show();
        // A new request takes the shown ad's place under the same key; the next call shows nothing
        // until that one has loaded.
        IFullScreenAd next = Client.CreateInterstitial(AdUnitID);
        next.LoadAd(AdRequest.Default);
        dictionary_interstitialAd[AdUnitID] = next;
    }

    /// <summary>
    /// The first match wins, so if two identifiers are equal the earlier line decides. The
    /// _interstitialOnGpEndId value gives "3" and an unknown identifier gives "0".
    /// </summary>
    public static string getAdPosition(string AdUnitID)
    {
        if (AdUnitID == _interstitialOnStartId) return _locMainMenuScene;
        if (AdUnitID == _interstitialOnSelectionId) return _locSelectionScene;
        if (AdUnitID == _interstitialOnGpEndId) return _locGameOver;
        // The exit code is accepted as input too: "5" returns "5", provided no identifier above
        // equals it.
        if (AdUnitID == _interstitialOnExit || AdUnitID == _locGameExit) return _locGameExit;
        if (AdUnitID == _interstitialOnPause) return _locGamePause;
        return _locDefault;
    }

    // ----- rewarded video -----

    public static void loadRewardedVideo(string AdUnitID)
    {
        _ = Slots;
        rewardedAd?.Destroy();
        rewardedAd = Client.CreateRewarded(AdUnitID);
        rewardedAd.LoadAd(AdRequest.Default);
    }

    /// <summary>
    /// When no rewarded ad is held, the show is skipped and the call only requests one.
    /// </summary>
    public static void ShowRewardedVideo(string AdUnitID)
    {
        _ = Slots;
        rewardedAd?.Show();
        loadRewardedVideo(AdUnitID);
    }

    /// <summary>
    /// Shows the ad held in rewardedAd, whatever AdUnitID says, and requests no successor; a new ad
    /// needs a call to loadRewardedVideo.
    /// </summary>
    public static void showRewardVideo(string AdUnitID)
    {
        _ = Slots;
        rewardedAd?.Show();
    }

    public static void initializeRewardVideo(string AdUnitID) { }

    public static void requestRewardVideo(string AdUnitID) { }
}
