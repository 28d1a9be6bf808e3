using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Game.Core;
using OrvAdSdk;

namespace Game.Menus;

/// <summary>
/// The campaign's level grid. Levels open one after another by winning them ("Tank1", at most ten);
/// a press on an open level records its index and loads the gameplay scene behind the loading panel,
/// after a 10-second wait when the configuration asks for one.
/// </summary>
public sealed class Levels_Selection_QM52 : Component
{
    private const int MostOpen = 10;

    public SceneObject loading = null!;
    public AudioClip? buttonSound;
    public int levelOpen;
    public SceneObject[] levelsContent = [];

    private AudioSource? _audio;

    protected override void OnCreated() => _audio = GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        MoPubAds.showBanner2();
        MoPubAds.showBanner();
        MoPubAds.showAd(MoPubAds._LevelSelectionId);
        levelOpen = OpenLevels.Normalize(Host, MostOpen);
    }

    protected override void OnFrame() => LockMarks.Open(levelsContent, levelOpen);

    public void OnBtnBack()
    {
        Click();
        Host.Scenes.Load(Scene.BuildIndex - 1);
    }

    public void OnBtnLevel1()
    {
        ChooseLevel(1);
        Host.Log.Write("SBB Level");
    }

    public void OnBtnLevel2() => ChooseLevel(2);

    public void OnBtnLevel3() => ChooseLevel(3);

    public void OnBtnLevel4() => ChooseLevel(4);

    public void OnBtnLevel5() => ChooseLevel(5);

    public void OnBtnLevel6() => ChooseLevel(6);

    public void OnBtnLevel7() => ChooseLevel(7);

    public void OnBtnLevel8() => ChooseLevel(8);

    public void OnBtnLevel9() => ChooseLevel(9);

    public void OnBtnLevel10() => ChooseLevel(10);

    public void OnBtnLevel11() => ChooseLevel(11);

    public void OnBtnLevel12() => ChooseLevel(12);

    public void OnLoading()
    {
        if (Host.Prefs.GetInt(PrefKeys.EnableDelayForLevelSelectionLoadingPanel) == 1)
        {
            Host.Log.Write("InDelayy");
            StartSequence(loading_Scn());
            Host.Log.Write("SBB level");
        }
        else
        {
            Host.Scenes.Load(SceneNames.GamePlay);
        }
        loading.SetActive(true);
    }

    public IEnumerator<Wait> loading_Scn()
    {
        yield return Wait.Seconds(10);
        Host.Log.Write("HBB Level");
        Host.Scenes.Load(SceneNames.GamePlay);
    }

    public void loadmainscene() => Host.Scenes.Load(SceneNames.GamePlay);

    // The load takes effect after this frame, so the index set after OnLoading is the one the level reads.
    private void ChooseLevel(int number)
    {
        Click();
        OnLoading();
        GlobalScripts.CurrLevelIndex = number - 1;
    }

    private void Click() => _audio?.PlayOneShot(buttonSound);
}
