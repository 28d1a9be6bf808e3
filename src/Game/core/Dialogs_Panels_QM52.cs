using Engine.Animation;
using Engine.Presentation;
using Engine.Scenes;
using OrvAdSdk;

namespace Game.Core;

/// <summary>
/// The panels that stop a level: pause, success, failure (also the time's-up dialog) and the rating
/// panel, with the interface groups hidden while one is open. The success dialog records the win: the
/// level index moves on and the open-level count rises. Success and failure open once per level; the
/// first to arrive wins.
/// </summary>
[ExecutionOrder(-90)]
public sealed class Dialogs_Panels_QM52 : Component
{
    public static Dialogs_Panels_QM52 instance = null!;
    public static bool rateUsFlag;

    public SceneObject successPanel = null!;
    public SceneObject failedPanel = null!;
    public SceneObject pausedPanel = null!;
    public SceneObject? GameControls;
    public SceneObject RateUsPanel = null!;
    public SceneObject? outerr;

    public static bool isGameOver;
    public static bool ads;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        instance = null!;
        rateUsFlag = isGameOver = ads = false;
    }

    public SceneObject PauseBtn = null!;
    public SceneObject? mobileControls;
    public AudioClip? lvlComplete;
    public AudioClip? lvlFail;
    public AudioClip? buttonSound;
    public bool diaCalled;
    public bool levelStart;

    /// <summary>The success dialog's line that says what the win paid.</summary>
    public Engine.UI.UiText? rewardText;

    private AudioSource? _audio;

    protected override void OnCreated()
    {
        instance = this;
        _audio = GetComponent<AudioSource>();
    }

    protected override void OnFirstFrame()
    {
        isGameOver = false;
        diaCalled = false;
        levelStart = false;
        rateUsFlag = false;
    }

    public void ClearUI() => SetGameplayUi(false);

    public void ShowUI() => SetGameplayUi(true);

    /// <summary>The ad placements every dialog requests when it opens.</summary>
    public void ShowAdd()
    {
        MoPubAds.showAd(MoPubAds._interstitialOnGpEndId);
        MoPubAds.showBanner2();
        MoPubAds.hideBanner();
        MoPubAds.showBigBanner();
    }

    public void Dia_Paused()
    {
        Host.Log.Write("SBB DP");
        PlayClip(buttonSound);
        Time.TimeScale = 0f;
        GameControls?.SetActive(false);
        pausedPanel.SetActive(true);
        ClearUI();
        _audio?.Stop();
        ShowAdd();
        StartButtonDelay();
    }

    public void Dia_Resume()
    {
        ResumeAdsAndClick();
        PauseBtn.SetActive(true);
        ShowUI();
        GameControls?.SetActive(true);
        pausedPanel.SetActive(false);
    }

    /// <summary>Resume bound straight to the dialog: unfreezes and restarts the music, leaving the panel to its own button.</summary>
    public void Btn_Resume()
    {
        ResumeAdsAndClick();
        PauseBtn.SetActive(true);
        Time.TimeScale = 1f;
        ShowUI();
        MainCameraAudio()?.Play();
    }

    public void Dia_Success()
    {
        Host.Prefs.SetInt(PrefKeys.InventoryStoredToLoad, 0);
        Host.Log.Write("SBB DS");
        if (!diaCalled)
        {
            diaCalled = true;
            isGameOver = true;
            ClearUI();
            AudioSource? music = MainCameraAudio();
            if (music is not null)
            {
                music.Stop();
                music.Enabled = false;
            }
            PlayClip(lvlComplete);
            successPanel.SetActive(true);

            GlobalScripts.CurrLevelIndex++;
            int open = GlobalScripts.CurrLevelIndex + 1;
            if (Host.Prefs.GetInt(PrefKeys.Tank1) < open)
            {
                Host.Prefs.SetInt(PrefKeys.Tank1, open);
            }
            RaiseLevelOpen(this);
            int reward = Game.Menus.LevelRewards.CreditWin(Host.Prefs, Host.Log, Scene.Name, GlobalScripts.CurrLevelIndex - 1);
            if (rewardText is not null)
            {
                rewardText.Text = "+$" + reward.ToString(System.Globalization.CultureInfo.InvariantCulture) + " cash";
            }

            PauseBtn.SetActive(false);
            Host.Log.Write(Host.Prefs.GetInt(PrefKeys.Cash).ToString(System.Globalization.CultureInfo.InvariantCulture));
            rateUsFlag = false;
            Time.TimeScale = 0f;
        }
        StartButtonDelay();
        ShowAdd();
    }

    public void Dia_Failed()
    {
        Host.Log.Write("SBB DF");
        MainCameraAudio()?.Stop();
        if (!diaCalled)
        {
            diaCalled = true;
            isGameOver = true;
            PlayClip(lvlFail);
            GameControls?.SetActive(false);
            ClearUI();
            failedPanel.SetActive(true);
            ShowAdd();
            PauseBtn.SetActive(false);
            Time.TimeScale = 0f;
        }
        StartButtonDelay();
    }

    public void Dia_TimesUp()
    {
        Host.Log.Write("SBB DT");
        Host.Prefs.SetInt(PrefKeys.InventoryStoredToLoad, 0);
        StopAllSequences();
        Time.TimeScale = 0f;
        GameControls?.SetActive(false);
        PauseBtn.SetActive(false);
        ClearUI();
        failedPanel.SetActive(true);
        ShowAdd();
        StartButtonDelay();
    }

    public void Btn_Restart()
    {
        Host.Prefs.SetInt(PrefKeys.InventoryStoredToLoad, 0);
        Host.Log.Write("HBB BR");
        PlayClip(buttonSound);
        Time.TimeScale = 1f;
    }

    public void Btn_Main()
    {
        PlayClip(buttonSound);
        Host.Log.Write("HBB BM");
    }

    public void Btn_Next()
    {
        Host.Log.Write("HBB BN");
        Time.TimeScale = 1f;
        PlayClip(buttonSound);
    }

    public void Dia_Rate() { }

    public void PlayGame() { }

    public void HideBanner() { }

    /// <summary>Raises "LevelOpen" to the gameplay scene's build index when it is below that index plus one.</summary>
    internal static void RaiseLevelOpen(Component from)
    {
        int buildIndex = from.Scene.BuildIndex;
        if (from.Host.Prefs.GetInt(PrefKeys.LevelOpen) < buildIndex + 1)
        {
            from.Host.Prefs.SetInt(PrefKeys.LevelOpen, buildIndex);
        }
    }

    private void SetGameplayUi(bool active)
    {
        mobileControls?.SetActive(active);
        PauseBtn.SetActive(active);
        GameControls?.SetActive(active);
    }

    private void ResumeAdsAndClick()
    {
        MoPubAds.hideBanner2();
        MoPubAds.hideBigBanner();
        MoPubAds.showBanner();
        Host.Log.Write("HBB BResume");
        PlayClip(buttonSound);
    }

    /// <summary>With the configuration's button delay on, the open dialog's "Outer" row animates its buttons in.</summary>
    private void StartButtonDelay()
    {
        if (Host.Prefs.GetInt(PrefKeys.EnableDelayForbuttonsOnDialogs) != 1)
        {
            return;
        }
        outerr = Scene.Find("Outer");
        if (outerr?.GetComponent<AnimationController>() is { } animation)
        {
            animation.Enabled = true;
        }
    }

    private void PlayClip(AudioClip? clip) => _audio?.PlayOneShot(clip);

    private AudioSource? MainCameraAudio() => Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>();
}
