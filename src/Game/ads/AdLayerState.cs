using Game.Platform;

namespace OrvAdSdk;

/// <summary>The ad layer's class-wide state, put back as it is when the program starts (tests run many "runs" in one process).</summary>
internal static class AdLayerState
{
    public static void ResetForNewRun()
    {
        AdIDs.Reset();
        AdIDs.Cipher_Passwords = PlatformServices.Settings.PassPhrase.Length > 0 ? PlatformServices.Settings.PassPhrase : null;
        PavondraAds.Reset();
        GameStartScript.Reset();
        UtilsOrvSdk.isDebugOn = false;
        ShowLoadingPanel.adsAlreadyShown = false;
        NativeAdScene.isPluginsLoaded = true;
        MiniADdIcon_script.ResetSlot();
        MiniADdIcon2_script.ResetSlot();
        MiniADdIcon3_script.ResetSlot();
        MiniADdIcon4_script.ResetSlot();
        MiniADdIcon5_script.ResetSlot();
        MoPubAds.ResetForNewRun();
    }
}
