/*
 * Selects how the house client presents, limits and closes an ad.
 */
namespace Game.Platform.HouseAds;

public enum HouseAdKind
{
    Banner,
    Interstitial,
    Rewarded,
}
