using System.Globalization;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Menus;

/// <summary>
/// A small unlock display: opens as many list buttons as levels are open (at most seven) and shows its
/// next button while the entry it looks at exists.
/// </summary>
public sealed class PlayerUnlockSelection : Component
{
    private const int MostOpen = 7;

    public AudioClip? buttonSound;
    public int levelOpen;
    public SceneObject[] levelsContent = [];
    public SceneObject?[] playerunlock = [];
    public SceneObject nextbtn = null!;
    public int _currentID;

    protected override void OnFirstFrame()
    {
        int stored = Host.Prefs.GetInt(PrefKeys.Tank1);
        Host.Log.Write("Open Tanks1 Level: " + stored.ToString(CultureInfo.InvariantCulture));
        if (stored <= 0)
        {
            Host.Prefs.SetInt(PrefKeys.Tank1, 1);
        }
        else if (stored > MostOpen - 1)
        {
            Host.Prefs.SetInt(PrefKeys.Tank1, MostOpen);
        }
        levelOpen = Host.Prefs.GetInt(PrefKeys.Tank1);
    }

    protected override void OnFrame()
    {
        LockMarks.Open(levelsContent, levelOpen);
        bool exists = _currentID >= 0 && _currentID < playerunlock.Length && playerunlock[_currentID] is not null;
        nextbtn.SetActive(exists);
    }
}
