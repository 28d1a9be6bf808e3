using Game.Platform;

namespace OrvAdSdk;

/// <summary>The ad layer's class-wide state, put back as it is when the program starts (tests run many "runs" in one process).</summary>
internal static class AdLayerState
{
    public static void Reset()
    {
        AdIDs.Reset();
        PavondraAds.Reset();
        GameStartScript.Reset();
        UtilsOrvSdk.Reset();
        NetworkHandler.Reset();
        ConfigDownload.Reset();
        ShowLoadingPanel.adsAlreadyShown = false;
        NativeAdScene.isPluginsLoaded = true;
        MiniADdIcon_script.ResetSlot();
        MiniADdIcon2_script.ResetSlot();
        MiniADdIcon3_script.ResetSlot();
        MiniADdIcon4_script.ResetSlot();
        MiniADdIcon5_script.ResetSlot();
        MoPubAds.ResetForNewRun();
    }

    /// <summary>Puts the run's settings into the ad layer: the pass phrase of the configuration files.</summary>
    public static void Apply(GameSettings settings) =>
        AdIDs.Cipher_Passwords = settings.PassPhrase.Length > 0 ? settings.PassPhrase : null;
}
