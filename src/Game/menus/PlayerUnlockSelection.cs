using Engine.Presentation;
using Engine.Scenes;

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
        levelOpen = OpenLevels.Normalize(Host, MostOpen);
    }

    protected override void OnFrame()
    {
        LockMarks.Open(levelsContent, levelOpen);
        bool exists = _currentID >= 0 && _currentID < playerunlock.Length && playerunlock[_currentID] is not null;
        nextbtn.SetActive(exists);
    }
}
