using System.Globalization;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// The native-ad loading panel of the start-up scene. Once the loading panel enables it, it shows or hides
/// the first cross-promotion icon, starts the ad client once per run, asks for the start-up placements,
/// switches analytics on and, after the configured wait, swaps the big banner for the standard one and
/// moves on. Offline it moves on at once; a watchdog moves on after 31 seconds whatever happens.
/// </summary>
public sealed class NativeAdScene : Component
{
    public const float WatchdogSeconds = 31f;
    public const float DefaultWaitSeconds = 6f;

    /// <summary>True until the ad client has been started in this run.</summary>
    public static bool isPluginsLoaded = true;

    public SceneObject? MiniAdIcon1;
    public bool adsAlreadyShown;
    public float time;
    public bool _consentDialogLoaded;
    public string _status = "";

    public SceneObject? AdPanel;
    public UiText? advertiserName;
    public UiText? socialContext;
    public UiText? body;
    public UiText? sponsored;
    public UiText? status;
    public SceneObject? mediaView;
    public UiImage? iconImage;
    public UiButton? callToActionButton;
    public SceneObject? adManager;
    public bool _canCollectPersonalInfo;
    public bool _shouldShowConsentDialog;
    public bool? _isGdprApplicable = false;
    public bool _isGdprForced;

    public bool ConsentDialogLoaded
    {
        get => _consentDialogLoaded;
        set
        {
            _consentDialogLoaded = value;
            if (value)
            {
                _status = "Consent dialog loaded";
            }
        }
    }

    protected override void OnCreated() => _consentDialogLoaded = false;

    protected override void OnInterface(InterfacePass pass)
    {
        int position = Host.ActiveScene.BuildIndex;
        if (!UtilsOrvSdk.isInternetConnected() && position == 0)
        {
            Host.Scenes.Load(position + 1);
        }
        if (position != 0)
        {
            return;
        }
        showHideMiniAdIcon();
        if (AdIDs.ShowBigBannerOnGameStart != "1")
        {
            MoPubAds.hideBigBanner();
        }
        if (!adsAlreadyShown && !string.IsNullOrEmpty(AdIDs._interstitialOnSelectionId))
        {
            initialization();
            adsAlreadyShown = true;
        }
    }

    protected override void OnFrame()
    {
        if (time > WatchdogSeconds && Host.ActiveScene.BuildIndex == 0)
        {
            StopAllSequences();
            Host.Scenes.Load(1);
        }
        else
        {
            time += Time.FrameLength;
        }
    }

    public void showHideMiniAdIcon()
    {
        if (AdIDs.ShowMiniAdIconOnGameStart is not { } show || MiniAdIcon1 is null)
        {
            return;
        }
        MiniAdIcon1.SetActive(show == "1");
    }

    public void initialization()
    {
        if (!isPluginsLoaded)
        {
            return;
        }
        isPluginsLoaded = false;
        ConfigureAdUnits();
    }

    public void ConfigureAdUnits()
    {
        string[] banners = [MoPubAds._bannerAdUnitId, MoPubAds._bannerAdUnitId2, MoPubAds._BigBannerAdUnitId];
        string[] interstitials =
        [
            MoPubAds._interstitialOnGpEndId, MoPubAds._interstitialOnExit, MoPubAds._interstitialOnSelectionId,
            MoPubAds._ModeSelectionId, MoPubAds._SingleVSMultiplayerId, MoPubAds._LevelSelectionId,
        ];
        string[] rewarded = [MoPubAds._VideoOnRewardId];
        UtilsOrvSdk.Log($"ad units: banners {string.Join(", ", banners)}; interstitials {string.Join(", ", interstitials)}; rewarded {string.Join(", ", rewarded)}");
        PlatformServices.Ads.Initialize(states =>
        {
            foreach ((string adapter, AdapterState state) in states)
            {
                UtilsOrvSdk.Log($"Adapter: {adapter}, state: {state}");
            }
            Load_Ads("");
        });
    }

    public void Load_Ads(string adUnitId)
    {
        try
        {
            MoPubAds.initBigBanner(MoPubAds._BigBannerAdUnitId);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            MoPubAds.initBanner(MoPubAds._bannerAdUnitId);
        }
        Ignoring(MoPubAds.load_InterstitialAds);
        Ignoring(() => MoPubAds.loadRewardedVideo(MoPubAds._VideoOnRewardId));
        IAnalyticsClient analytics = PlatformServices.Analytics;
        analytics.CheckAndFixDependenciesAsync()
            .ContinueWith(_ => analytics.SetAnalyticsCollectionEnabled(true), TaskScheduler.Default);
        StartSequence(delay17seconds());
    }

    public IEnumerator<Wait> delay17seconds()
    {
        yield return Wait.Seconds(WaitSeconds(AdIDs.LoadingWaitTimeOnGameStart));
        MoPubAds.hideBigBanner();
        MoPubAds.initBanner(MoPubAds._bannerAdUnitId);
        Host.Scenes.Load(Host.ActiveScene.BuildIndex + 1);
    }

    /// <summary>The configured wait in seconds, read with the machine's number conventions; 6 when absent or not a number.</summary>
    public static float WaitSeconds(string? configured) =>
        configured is not null && float.TryParse(configured, NumberStyles.Float, CultureInfo.CurrentCulture, out float seconds) && float.IsFinite(seconds)
            ? seconds
            : DefaultWaitSeconds;

    public void NextScene() => Host.Scenes.Load("NativeBannerAdScene");

    public void UpdateStatusLabel(string message) => _status = message;

    public void ClearStatusLabel() => _status = "";

    public static bool IsAdUnitArrayNullOrEmpty(IReadOnlyList<string>? adUnitArray) => adUnitArray is null || adUnitArray.Count == 0;

    public void SdkInitialized() { }

    public void loadinterstitials() { }

    public void showiads() { }

    public void Log(string s) { }

    private static void Ignoring(Action request)
    {
        try
        {
            request();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A refused start-up placement is skipped; the game never waits on or retries an ad.
        }
    }
}
