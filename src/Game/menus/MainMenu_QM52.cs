using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using OrvAdSdk;

namespace Game.Menus;

/// <summary>
/// The main menu: play and continue lead on to the character selection, feedback opens the game's own
/// store page, privacy and more games open the configured links, and exit asks first. While the exit
/// dialog is open the big banner takes the standard banner's place.
/// </summary>
public sealed class MainMenu_QM52 : Component
{
    /// <summary>Handles of the phone build's platform classes; the desktop has none.</summary>
    public object? exitClass;
    public object? exitClassObject;

    public SceneObject dialogexit = null!;
    public SceneObject play = null!;
    public SceneObject feedback = null!;
    public SceneObject exitbt = null!;
    public SceneObject playerobj1 = null!;
    public AudioClip? buttonSound;
    public bool Exitadd;

    public static bool ads;
    public static bool mainmenufirst;
    public static bool adsalternative = true;
    public static string BundleIdentifier = "";

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        ads = mainmenufirst = false;
        adsalternative = true;
        BundleIdentifier = "";
    }

    private AudioSource? _audio;

    protected override void OnCreated() => _audio = GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        MoPubAds.hideBigBanner();
        MoPubAds.showBanner2();
        MoPubAds.showBanner();
        MoPubAds.showAd(MoPubAds._interstitialOnSelectionId);
        Host.Log.Write("HBB Menue");
        BundleIdentifier = Host.Prefs.GetString(PrefKeys.BundleIdentifier);
    }

    public void Play()
    {
        Click();
        Host.Scenes.Load(Scene.BuildIndex + 1);
    }

    public void Continue() => Play();

    /// <summary>The store page is read at the press, so a configuration stored after the menu opened is used.</summary>
    public void FeedBack()
    {
        Click();
        Host.Links.Open("market://details?id=" + Host.Prefs.GetString(PrefKeys.BundleIdentifier));
    }

    public void privacypolicybtn() => Host.Links.Open(Host.Prefs.GetString(PrefKeys.PrivacyPolicy));

    public void moreapps()
    {
        Click();
        Host.Links.Open(Host.Prefs.GetString(PrefKeys.MoreApps));
    }

    public void Exit()
    {
        Click();
        dialogexit.SetActive(true);
        MoPubAds.hideBanner();
        MoPubAds.showBigBanner();
        Host.Log.Write("SBB Exit");
        SetMenuShown(false);
    }

    public void ButtonYes()
    {
        Click();
        Host.Quit();
    }

    public void ButtonNo()
    {
        MoPubAds.hideBigBanner();
        MoPubAds.showBanner();
        Host.Log.Write("HBB Exit");
        Click();
        dialogexit.SetActive(false);
        SetMenuShown(true);
    }

    private void SetMenuShown(bool shown)
    {
        play.SetActive(shown);
        feedback.SetActive(shown);
        exitbt.SetActive(shown);
        playerobj1.SetActive(shown);
    }

    private void Click() => _audio?.PlayOneShot(buttonSound);
}
