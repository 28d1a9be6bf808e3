/*
 * Keeps one hero figure and its power picture on show and stores the index as SelectedHorse at
 * each change, so the choice is already saved when ButtonNexLevel loads the level selection. The
 * first frame, the next and previous buttons and the numbered buttons all switch heroes through
 * ShowID. GOList and powerimg are read with the same index, so both must list the heroes in the
 * same order.
 */
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using OrvAdSdk;

namespace Game.Menus;

/// <summary>
/// The hero browser: one of the four heroes is shown with the picture of its powers, and the one shown
/// is the hero whose giant form the next level uses ("SelectedHorse"). Every visit starts at hero 0.
/// </summary>
public sealed class PlayerSelect_QM52 : Component
{
    public AudioClip? buttonSound;
    public SceneObject[] GOList = [];
    public int _currentID;
    public SceneObject[] playerunlock = [];
    public SceneObject? nextbtn;
    public int levelOpen;
    public SceneObject? Selectbtn;
    public SceneObject[] powerimg = [];
    public Transform? GOLocationSpot;

    private AudioSource? _audio;

    protected override void OnCreated() => _audio = GetComponent<AudioSource>();

    protected override void OnFirstFrame()
    {
        MoPubAds.showBanner2();
        MoPubAds.showBanner();
        MoPubAds.showAd(MoPubAds._interstitialOnGpEndId);
        powerimg[0].SetActive(true);
        Host.Prefs.SetInt(PrefKeys.SelectedHorse, 0);
        // The level selection's loading wait counts game time, so it must not inherit a frozen clock.
        Time.TimeScale = 1f;
        // ShowID hides only the entry at _currentID, so a figure left on in the scene has to be
        // turned off here.
        foreach (SceneObject figure in GOList)
        {
            figure?.SetActive(false);
        }
        levelOpen = 4;
        ShowID(0);
    }

    /// <summary>
    /// Each open display needs at least two children: the first is turned on, the second off.
    /// </summary>
    protected override void OnFrame()
    {
        int open = Math.Min(levelOpen, playerunlock.Length);
        for (int i = 0; i < open; i++)
        {
            Transform display = playerunlock[i].Transform;
            display.Children[0].Owner.SetActive(true);
            display.Children[1].Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Wraps one step past either end: with four heroes, 4 becomes 0 and -1 becomes 3. Callers must
    /// not pass more than GOList.Length.
    /// </summary>
    public void ShowID(int ID)
    {
        if (ID == GOList.Length)
        {
            ID = 0;
        }
        else if (ID < 0)
        {
            ID = GOList.Length - 1;
        }
        // The old entry is hidden before _currentID changes, because that index is what tells
        // which one is on.
        GOList[_currentID].SetActive(false);
        powerimg[_currentID].SetActive(false);
        _currentID = ID;
        GOList[_currentID].SetActive(true);
        powerimg[_currentID].SetActive(true);
        Host.Prefs.SetInt(PrefKeys.SelectedHorse, _currentID);
        Host.Log.Write("SelectePlayerNo " + Host.Prefs.GetInt(PrefKeys.SelectedHorse).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.Log.Write("_currentID No " + _currentID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ShowNext() => ShowID(_currentID + 1);

    public void ShowPrevious() => ShowID(_currentID - 1);

    public void OnPlayerbtn1() => OnPlayerButton(1);

    public void OnPlayerbtn2() => OnPlayerButton(2);

    public void OnPlayerbtn3() => OnPlayerButton(3);

    public void OnPlayerbtn4() => OnPlayerButton(4);

    public void powerimgsoff()
    {
        foreach (SceneObject picture in powerimg)
        {
            picture.SetActive(false);
        }
    }

    public void ButtonBack()
    {
        Click();
        Host.Scenes.Load(Scene.BuildIndex - 1);
    }

    public void ButtonNexLevel()
    {
        Click();
        Host.Scenes.Load(SceneNames.LevelSelection);
    }

    public void MissionS() => MoPubAds.showAd(MoPubAds._ModeSelectionId);

    public void GameModeS() => MoPubAds.showAd(MoPubAds._SingleVSMultiplayerId);

    public void PlayerModeS() { }

    /// <summary>
    /// The number k counts from 1, so button 3 shows index 2. Clearing all pictures before turning
    /// the chosen one on leaves no other visible.
    /// </summary>
    private void OnPlayerButton(int k)
    {
        Click();
        ShowID(k - 1);
        powerimgsoff();
        powerimg[k - 1].SetActive(true);
    }

    private void Click() => _audio?.PlayOneShot(buttonSound);
}
