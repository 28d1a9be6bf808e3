/*
 * Holds one run's snapshot of the ad-unit identifiers, so that MoPubAds works with settled values
 * while AdIDs can still change. CopyFrom reads AdIDs into a new object, which MoPubAds keeps and
 * exposes through its identifier properties. A write to the snapshot does not reach AdIDs.
 */
namespace OrvAdSdk;

/// <summary>The placement manager's copy of the ad-unit identifiers, taken from <see cref="AdIDs"/> once per run.</summary>
internal sealed class MoPubIdentifiers
{
    public string _bannerAdUnitId = "";
    public string _bannerAdUnitId2 = "";
    public string _BigBannerAdUnitId = "";
    public string _interstitialOnSelectionId = "";
    public string _interstitialOnGpEndId = "";
    public string _interstitialOnExit = "";
    public string _AdcolonyAppID_Android = "";
    public string _AdcolonyBannerID = "";
    public string _AdcolonyInterstitialID = "";
    public string _AdcolonyRewardedVideoID = "";
    public string _LevelSelectionId = "";
    public string _ModeSelectionId = "";
    public string _SingleVSMultiplayerId = "";
    public string _SnapAndroidAppID = "";
    public string _VideoOnRewardId = "";
    public string _NativeAdID = "";
    /// <summary>
    /// Nullable like the property that exposes it, so readers must allow for no value.
    /// </summary>
    public string? _UnityAdID;

    /// <summary>
    /// Takes what AdIDs holds at the moment of the call, so a copy made before the configuration is
    /// applied keeps the earlier values. Two sources are spelled differently from the fields they
    /// fill: _bannerAdUnit2Id and UnityAdID.
    /// </summary>
    public static MoPubIdentifiers CopyFrom() => new()
    {
        _bannerAdUnitId = AdIDs._bannerAdUnitId,
        _bannerAdUnitId2 = AdIDs._bannerAdUnit2Id,
        _BigBannerAdUnitId = AdIDs._BigBannerAdUnitId,
        _interstitialOnSelectionId = AdIDs._interstitialOnSelectionId,
        _interstitialOnGpEndId = AdIDs._interstitialOnGpEndId,
        _interstitialOnExit = AdIDs._interstitialOnExit,
        _AdcolonyAppID_Android = AdIDs._AdcolonyAppID_Android,
        _AdcolonyBannerID = AdIDs._AdcolonyBannerID,
        _AdcolonyInterstitialID = AdIDs._AdcolonyInterstitialID,
        _AdcolonyRewardedVideoID = AdIDs._AdcolonyRewardedVideoID,
        _LevelSelectionId = AdIDs._LevelSelectionId,
        _ModeSelectionId = AdIDs._ModeSelectionId,
        _SingleVSMultiplayerId = AdIDs._SingleVSMultiplayerId,
        _SnapAndroidAppID = AdIDs._SnapAndroidAppID,
        _VideoOnRewardId = AdIDs._VideoOnRewardId,
        _NativeAdID = AdIDs._NativeAdID,
        _UnityAdID = AdIDs.UnityAdID,
    };
}
