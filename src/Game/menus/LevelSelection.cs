/*
 * Brings the stored open count into 1..3 on creation, then unlocks that many entries through
 * LockMarks on every frame. MissionLevelButton sets the level index first and then calls
 * ChangeScene, which swaps the list for the loading panel and loads the named scene. The chosen
 * name is kept in a static field, so it outlives this component.
 */
using System.Globalization;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Menus;

/// <summary>
/// The missions row: a list whose entries are scenes of their own, loaded by name. Entries open by
/// "LevelOpen" (one to three).
/// </summary>
public sealed class LevelSelection : Component
{
    private const int MostOpen = 3;

    public AudioClip? buttonSound;
    public SceneObject loading = null!;
    public SceneObject bg = null!;
    public SceneObject scroll = null!;
    public SceneObject btns = null!;
    public SceneObject[] levelsContent = [];
    public static string levelLoaded = "";
    public static int levelloadedNo;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        levelLoaded = "";
        levelloadedNo = 0;
    }
    public int levelOpen;
    public object? exitClass;
    public object? exitClassObject;

    private AudioSource? _audio;

    protected override void OnCreated()
    {
        _audio = GetComponent<AudioSource>();
        int stored = Host.Prefs.GetInt(PrefKeys.LevelOpen);
        Host.Log.Write("Levlssss" + stored.ToString(CultureInfo.InvariantCulture));
        // A stored 0 becomes 1, so the first mission can be played; 7 becomes 3, while 1 and 2
        // stay as stored.
        if (stored <= 0)
        {
            Host.Prefs.SetInt(PrefKeys.LevelOpen, 1);
        }
        else if (stored > MostOpen - 1)
        {
            Host.Prefs.SetInt(PrefKeys.LevelOpen, MostOpen);
        }
        levelOpen = Host.Prefs.GetInt(PrefKeys.LevelOpen);
        Host.Log.Write(levelOpen.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFirstFrame() => MainMenu_QM52.mainmenufirst = true;

    /// <summary>
    /// The preference is read only in OnCreated, so a count stored later shows when this screen is
    /// next created.
    /// </summary>
    protected override void OnFrame() => LockMarks.Open(levelsContent, levelOpen);

    public void OnBtnBack()
    {
        Click();
        // Relies on the previous screen standing directly before this one in the build order.
        Host.Scenes.Load(Scene.BuildIndex - 1);
    }

    public void ChangeScene(string sceneName)
    {
        Click();
        OnLoading();
        levelLoaded = sceneName;
        Host.Scenes.Load(levelLoaded);
    }

    public void OnLoading()
    {
        loading.SetActive(true);
        bg.SetActive(false);
        scroll.SetActive(false);
        btns.SetActive(false);
    }

    private void Click() => _audio?.PlayOneShot(buttonSound);
}
