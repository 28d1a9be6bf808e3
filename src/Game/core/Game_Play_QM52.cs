/*
 * Steers a level through Time.TimeScale and the dialogs: the start gate and pause set the scale to
 * 0, and play, resume and restart set it back to 1. LevelHandler_QM52 reports a win through
 * OnSuccessAfter and TimeController_QM52 reports a timeout through OnFail, both by way of the
 * static instance. Leaving or replaying loads a scene, while the level index lives on in
 * GlobalScripts.
 */
using Engine.Presentation;
using Engine.Scenes;
using OrvAdSdk;

namespace Game.Core;

/// <summary>
/// The one controller of the gameplay scene: the start gate, pause and resume, restart and leaving, and
/// the two outcomes of a level. Every other part reports success and failure through
/// <see cref="OnSuccessAfter"/>, <see cref="OnSuccess"/>, <see cref="OnFailAfter"/> and <see cref="OnFail"/>.
/// </summary>
[ExecutionOrder(-100)]
public sealed class Game_Play_QM52 : Component
{
    /// <summary>
    /// Null until OnCreated runs and again after Reset; a newly created controller replaces the
    /// previous one.
    /// </summary>
    public static Game_Play_QM52 instance = null!;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => instance = null!;

    public SceneObject PlayButton = null!;
    public SceneObject CAdd = null!;
    public float TimeDelay;
    public bool GamePlayed;
    public float time;
    public SceneObject obj1 = null!;
    public SceneObject Controls = null!;

    private static Dialogs_Panels_QM52 Dialogs => Dialogs_Panels_QM52.instance;

    protected override void OnCreated()
    {
        instance = this;
        // This has to come before Startfunc sets the scale to 0, or the gate would not hold the
        // level.
        Time.TimeScale = 1f;
    }

    protected override void OnFirstFrame()
    {
        MoPubAds.hideBanner();
        MoPubAds.showBigBanner();
        MoPubAds.showBanner2();
        MoPubAds.showAd(MoPubAds._interstitialOnGpEndId);
    }

    /// <summary>The start gate: the level waits, frozen, behind its Play button.</summary>
    public void Startfunc()
    {
        MainCameraAudio()?.Stop();
        Time.TimeScale = 0f;
        PlayButton.SetActive(true);
    }

    /// <summary>
    /// Opens the gate and swaps the banners that OnFirstFrame put up for the one shown during play.
    /// </summary>
    public void StartGame()
    {
        StartTheGamePlay();
        MoPubAds.hideBanner2();
        MoPubAds.hideBigBanner();
        MoPubAds.showBanner();
        Host.Log.Write("HBB PlayBtn");
    }

    /// <summary>
    /// Undoes Startfunc's freeze and restarts the camera audio it stopped.
    /// </summary>
    public void StartTheGamePlay()
    {
        Time.TimeScale = 1f;
        Dialogs.ShowUI();
        MainCameraAudio()?.Play();
        GamePlayed = true;
    }

    /// <summary>
    /// Takes the controls away at once, one second before the success dialog; OnFailAfter leaves
    /// them in place until OnFail runs.
    /// </summary>
    public void OnSuccessAfter()
    {
        Controls.SetActive(false);
        // Index 2 is the third level, tested before the win moves the index on. OnRated, or a
        // second OnLater, makes the condition false.
        if (GlobalScripts.CurrLevelIndex == 2 && Host.Prefs.GetInt(PrefKeys.RateSeen) < 2 && Host.Prefs.GetInt(PrefKeys.Rated) != 1)
        {
            Host.Log.Write("rateShow");
        }
        Schedule(nameof(OnSuccess), 1f);
    }

    public void OnSuccess()
    {
        Dialogs.Dia_Success();
        Dialogs_Panels_QM52.RaiseLevelOpen(this);
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the delay comes from the caller alone.
    /// </summary>
    public void OnFailAfter(float time) => Schedule(nameof(OnFail), time);

    public void OnFail()
    {
        Controls.SetActive(false);
        Dialogs.Dia_Failed();
    }

    public void OnTapPause()
    {
        Controls.SetActive(false);
        Time.TimeScale = 0f;
        Dialogs.Dia_Paused();
    }

    public void OnTapResume()
    {
        Time.TimeScale = 1f;
        Dialogs.Dia_Resume();
    }

    public void OnTapRestart()
    {
        Time.TimeScale = 1f;
        Dialogs.Btn_Restart();
        Host.Scenes.Load(Scene.Name);
    }

    /// <summary>Replays the level just won: the success dialog already moved the index on, so step it back.</summary>
    public void OnTapRestartOnSuccess()
    {
        Time.TimeScale = 1f;
        Dialogs.Btn_Restart();
        // Must precede the load, because the new scene's LevelHandler_QM52 reads the index when
        // created: after winning level 2 it stands at 3, and 3 - 1 replays 2.
        GlobalScripts.CurrLevelIndex--;
        Host.Scenes.Load(Scene.Name);
    }

    public void OnTapMain()
    {
        Dialogs.Btn_Main();
        Time.TimeScale = 1f;
        Host.Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>
    /// Goes through the main menu, not straight into another level; the index is left as the win
    /// set it.
    /// </summary>
    public void OnTapNext()
    {
        Dialogs.Btn_Next();
        Host.Scenes.Load(SceneNames.MainMenu);
    }

    protected override void OnQuit() => Host.Prefs.SetInt(PrefKeys.InventoryStoredToLoad, 1);

    public void OnRated()
    {
        Dialogs_Panels_QM52.rateUsFlag = true;
        Dialogs.RateUsPanel.SetActive(false);
        Host.Prefs.SetInt(PrefKeys.Rated, 1);
        Dialogs.Dia_Success();
    }

    /// <summary>
    /// Counts one postponement: RateSeen going from 1 to 2 ends the "&lt; 2" test in
    /// OnSuccessAfter.
    /// </summary>
    public void OnLater()
    {
        Dialogs.RateUsPanel.SetActive(false);
        Dialogs.Dia_Success();
        Host.Prefs.SetInt(PrefKeys.RateSeen, Host.Prefs.GetInt(PrefKeys.RateSeen) + 1);
    }

    public void closeCAdds()
    {
        // The on-screen controls return only if obj1 is active in the hierarchy and the dialogs
        // have such controls.
        if (obj1.ActiveInHierarchy && Dialogs.mobileControls is not null)
        {
            Dialogs.mobileControls.SetActive(true);
        }
        CAdd.SetActive(false);
        Dialogs.PauseBtn.SetActive(true);
        Time.TimeScale = 1f;
    }

    public void ShowAltAdds() { }

    public void OnSuccessRate() { }

    /// <summary>
    /// Null when no object has the camera tag or it carries no AudioSource; callers then skip the
    /// sound.
    /// </summary>
    private AudioSource? MainCameraAudio() => Scene.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>();
}
