namespace OrvAdSdk;

/// <summary>
/// The identifier store: one value per configuration entry (ad units, switches, links). A null field is
/// absent, which readers tell apart from the empty string; a switch is on when its value is exactly "1".
/// The local copy's parse fills it first, then the remote document (or the built-in copy) overrides it.
/// </summary>
public static class AdIDs
{
    public static string? AdmobBannerID;
    public static string? AdmobInterID;
    public static string? LeadboltAppTrackerID;
    public static string? HeyZapPublisherKey;
    public static string? FlurryID;
    public static string? PackageName;
    public static string? GoogleAnalyticsID;
    public static string? AppName;
    public static string? AppBundleID;
    public static string? UnityAdID;
    public static string? StartAppID;

    /// <summary>Pass phrase of the enciphered local copy. It comes from the game's settings at start,
    /// never from a constant in code.</summary>
    public static string? Cipher_Passwords;

    public static string? ShowNewVersionDialog;
    public static string? ShowMiniAdIconOnGameStart;
    public static string? LoadingWaitTimeOnGameStart;
    public static string? ForceDownloadNewGameOnCancelButtonClick;
    public static string? EnableDelayForbuttonsOnDialogs;
    public static string? EnableDelayForLevelSelectionLoadingPanel;
    public static string? ShowBigBannerOnGameStart;
    public static string? ShowBigBannerOnMainMenu;
    public static string? AdMobAppID;

    public static string _bannerAdUnitId = "";
    public static string _bannerAdUnit2Id = "";
    public static string _BigBannerAdUnitId = "";
    public static string _interstitialOnSelectionId = "";
    public static string _interstitialOnGpEndId = "";
    public static string _interstitialOnExit = "";
    public static string _VideoOnRewardId = "";
    public static string _NativeAdID = "";
    public static string _AdcolonyAppID_Android = "";
    public static string _AdcolonyBannerID = "";
    public static string _AdcolonyInterstitialID = "";
    public static string _AdcolonyRewardedVideoID = "";
    public static string _LevelSelectionId = "";
    public static string _ModeSelectionId = "";
    public static string _SingleVSMultiplayerId = "";
    public static string _SnapAndroidAppID = "";
    public static string _privacyPolicy = "";
    public static string _MoreApps = "";

    /// <summary>True when a switch value is on: exactly "1".</summary>
    public static bool IsOn(string? value) => value == "1";

    /// <summary>Puts every field back to its value before any document was applied (a fresh run).</summary>
    internal static void Reset()
    {
        foreach (System.Reflection.FieldInfo f in typeof(AdIDs).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            f.SetValue(null, f.Name.StartsWith('_') ? "" : null);
        }
    }
}
