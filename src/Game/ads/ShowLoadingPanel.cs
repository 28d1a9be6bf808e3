using Engine.Scenes;
using Engine.UI;

namespace OrvAdSdk;

/// <summary>
/// The loading panel of the start-up scene. A spinner turns until the configuration has arrived; then the
/// panel copies two switches into the preferences store and either offers the maker's newer game or goes
/// straight to the native-ad loading panel. Offline, or after 41 seconds, the next scene loads.
/// </summary>
public sealed class ShowLoadingPanel : Component
{
    public const float TimeoutSeconds = 41f;

    /// <summary>The decision is taken once per run.</summary>
    public static bool adsAlreadyShown;

    public SceneObject? DownloadNewGameDialog;
    public SceneObject? Loading_Panel_NativeAd;
    public SceneObject? Spinner;
    public float time;

    protected override void OnFrame()
    {
        if (time > TimeoutSeconds && Host.ActiveScene.BuildIndex == 0)
        {
            StopAllSequences();
            Host.Scenes.Load(1);
        }
        else
        {
            time += Time.FrameLength;
        }
    }

    protected override void OnInterface(InterfacePass pass)
    {
        int position = Host.ActiveScene.BuildIndex;
        if (!UtilsOrvSdk.isInternetConnected() && position == 0)
        {
            Host.Scenes.Load(1);
        }
        if (string.IsNullOrEmpty(AdIDs._bannerAdUnitId) || position != 0)
        {
            return;
        }
        if (adsAlreadyShown)
        {
            return;
        }
        adsAlreadyShown = true;
        try
        {
            Host.Prefs.SetInt("EnableDelayForbuttonsOnDialogs", AdIDs.EnableDelayForbuttonsOnDialogs == "1" ? 1 : 0);
            Host.Prefs.SetInt("EnableDelayForLevelSelectionLoadingPanel", AdIDs.EnableDelayForLevelSelectionLoadingPanel == "1" ? 1 : 0);
            if (AdIDs.ShowNewVersionDialog == "1")
            {
                DownloadNewGameDialog!.SetActive(true);
            }
            else
            {
                DownloadNewGameDialog!.SetActive(false);
                ShowNativeAdPanel();
            }
            Spinner!.SetActive(false);
        }
        catch (NullReferenceException)
        {
            // A scene without one of the panels skips the rest of the decision; the time-out still moves on.
        }
    }

    /// <summary>The download button of the new-version dialog.</summary>
    public void OpenNewGameStoreLink()
    {
        ShowNativeAdPanel();
        Host.Links.Open(MiniADdIcon2_script.miniicon_url);
        DownloadNewGameDialog?.SetActive(false);
    }

    /// <summary>The cancel button of the new-version dialog.</summary>
    public void CanceledNewGameStoreLink()
    {
        ShowNativeAdPanel();
        DownloadNewGameDialog?.SetActive(false);
        if (AdIDs.ForceDownloadNewGameOnCancelButtonClick == "1")
        {
            Host.Links.Open(MiniADdIcon2_script.miniicon_url);
        }
    }

    private void ShowNativeAdPanel()
    {
        Loading_Panel_NativeAd!.SetActive(true);
        Loading_Panel_NativeAd.GetComponent<NativeAdScene>()!.Enabled = true;
    }
}
