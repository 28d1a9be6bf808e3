using System.Xml.Linq;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// The attributes that both the shipped copy and the downloaded document carry, from "ShowNewVersionDialog"
/// to "MoreApps", in the order they are applied. Both parses start with their own "xmlURL" and "UnityAdID".
/// </summary>
public static class ConfigAttributes
{
    public static readonly IReadOnlyList<ConfigAttribute> Shared =
    [
        new("ShowNewVersionDialog", false, v => AdIDs.ShowNewVersionDialog = v),
        new("ShowMiniAdIconOnGameStart", false, v => AdIDs.ShowMiniAdIconOnGameStart = v),
        new("LoadingWaitTimeOnGameStart", false, v => AdIDs.LoadingWaitTimeOnGameStart = v),
        new("ForceDownloadNewGameOnCancelButtonClick", false, v => AdIDs.ForceDownloadNewGameOnCancelButtonClick = v),
        new("EnableDelayForbuttonsOnDialogs", false, v => AdIDs.EnableDelayForbuttonsOnDialogs = v),
        new("EnableDelayForLevelSelectionLoadingPanel", false, v => AdIDs.EnableDelayForLevelSelectionLoadingPanel = v),
        new("ShowBigBannerOnGameStart", false, v => AdIDs.ShowBigBannerOnGameStart = v),
        new("ShowBigBannerOnMainMenu", false, v => AdIDs.ShowBigBannerOnMainMenu = v),
        new("AdMobAppID", false, v => AdIDs.AdMobAppID = v),
        new("_bannerAdUnitId", true, v => AdIDs._bannerAdUnitId = v),
        new("_bannerAdUnit2Id", false, v => AdIDs._bannerAdUnit2Id = v),
        new("_BigBannerAdUnitId", true, v => AdIDs._BigBannerAdUnitId = v),
        new("_interstitialOnSelectionId", true, v => AdIDs._interstitialOnSelectionId = v),
        new("_interstitialOnGpEndId", true, v => AdIDs._interstitialOnGpEndId = v),
        new("_interstitialOnExit", true, v => AdIDs._interstitialOnExit = v),
        new("_VideoOnRewardId", true, v => AdIDs._VideoOnRewardId = v),
        new("_NativeAdID", true, v => AdIDs._NativeAdID = v),
        new("AdcolonyAppID_Android", false, v => AdIDs._AdcolonyAppID_Android = v),
        new("AdcolonyBannerID", false, v => AdIDs._AdcolonyBannerID = v),
        new("AdcolonyInterstitialID", false, v => AdIDs._AdcolonyInterstitialID = v),
        new("AdcolonyRewardedVideoID", false, v => AdIDs._AdcolonyRewardedVideoID = v),
        new("_LevelSelectionId", false, v => AdIDs._LevelSelectionId = v),
        new("_ModeSelectionId", false, v => AdIDs._ModeSelectionId = v),
        new("_SingleVSMultiplayerId", false, v => AdIDs._SingleVSMultiplayerId = v),
        new("SnapAndroidAppID", false, v => AdIDs._SnapAndroidAppID = v),
        new("privacyPolicy", false, v =>
        {
            AdIDs._privacyPolicy = v;
            PlatformServices.Host.Prefs.SetString("PrivacyPolicy", v);
        }),
        new("MoreApps", false, v =>
        {
            AdIDs._MoreApps = v;
            PlatformServices.Host.Prefs.SetString("MoreApps", v);
        }),
    ];

    /// <summary>The two switches that the downloaded document also copies into the preferences store.</summary>
    private static readonly HashSet<string> MirroredSwitches = new(StringComparer.Ordinal)
    {
        "EnableDelayForbuttonsOnDialogs",
        "EnableDelayForLevelSelectionLoadingPanel",
    };

    /// <summary>The value of attribute <paramref name="name"/> (exact name, no namespace), or null.</summary>
    public static string? Value(XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>Applies the shared attributes of one "IDs" element in order; false when a required one is
    /// missing (those before it stay applied, none after it is).</summary>
    public static bool ApplyShared(XElement ids, bool mirrorSwitchesToPreferences)
    {
        foreach (ConfigAttribute a in Shared)
        {
            string? value = Value(ids, a.Name);
            if (value is null)
            {
                if (a.Required)
                {
                    return false;
                }
                continue;
            }
            a.Store(value);
            if (mirrorSwitchesToPreferences && MirroredSwitches.Contains(a.Name))
            {
                PlatformServices.Host.Prefs.SetInt(a.Name, value == "1" ? 1 : 0);
            }
        }
        return true;
    }

    /// <summary>The direct children of the root named "IDs", in document order.</summary>
    public static IEnumerable<XElement> IdsElements(XElement root) => root.Elements("IDs");
}
