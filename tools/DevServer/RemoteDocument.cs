/*
 * Builds the XML that DevServer encodes as UTF-8 and serves at "/config.xml". The icon and
 * document links derive from the base URL passed in, so they follow the server's port; the other
 * values are fixed text. The base URL must end with a slash, since paths are appended directly.
 */
using System.Security;

namespace Stormjaw.DevServer;

/// <summary>The remote configuration document the server hands out, pointing at its own icons.</summary>
public static class RemoteDocument
{
    public static string Build(string baseUrl)
    {
        // Escapes the link for use inside an attribute. The path must match the one DevServer maps
        // for the main picture, and the index follows the order of PromotedGame.All: 0 fills
        // PackageA, 4 fills PackageE, so the list needs at least five entries.
        string Package(int i) => SecurityElement.Escape($"{baseUrl}icons/{PromotedGame.All[i].PackageName}.png");
        // The closing quotes' indentation is stripped from each line, which puts the XML
        // declaration at the very start, where XML demands it.
        return $"""
            <?xml version="1.0" encoding="utf-8"?>
            <Configuration>
              <IDs AdmobBanner="hbnaenr-r0m1e" AdmobInter="hnitsre-t0m1i" LeadboltAppTrackerID="lbedotl-rt0a1"
                   HeyZapPublisherKey="hzeyapk-ye0r1" GoogleAnalyticsID="gnaaaylt-is01" StartApp="sattarap-p0r1"
                   BackFillEnabled="true"
                   PackageA="{Package(0)}" PackageB="{Package(1)}" PackageC="{Package(2)}"
                   PackageD="{Package(3)}" PackageE="{Package(4)}"
                   UnityAdID="house-unity-remote"
                   ShowNewVersionDialog="0" ShowMiniAdIconOnGameStart="1" LoadingWaitTimeOnGameStart="1"
                   ForceDownloadNewGameOnCancelButtonClick="0" EnableDelayForbuttonsOnDialogs="1"
                   EnableDelayForLevelSelectionLoadingPanel="0" ShowBigBannerOnGameStart="1" ShowBigBannerOnMainMenu="1"
                   AdMobAppID="house-app-remote"
                   _bannerAdUnitId="house-banner" _bannerAdUnit2Id="house-banner-2" _BigBannerAdUnitId="house-big-banner"
                   _interstitialOnSelectionId="house-menu" _interstitialOnGpEndId="house-round-end"
                   _interstitialOnExit="house-exit" _VideoOnRewardId="house-reward" _NativeAdID="house-native"
                   _LevelSelectionId="house-levels"
                   privacyPolicy="https://stormjaw.example/privacy" MoreApps="https://stormjaw.example/games"
                   xmlURL="{SecurityElement.Escape(baseUrl)}config.xml" />
            </Configuration>
            """;
    }
}
