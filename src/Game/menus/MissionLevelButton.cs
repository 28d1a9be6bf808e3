using Engine.Scenes;
using Game.Core;

namespace Game.Menus;

/// <summary>A button of a missions grid: sets the level to play and has the missions list load its scene.</summary>
public sealed class MissionLevelButton : Component
{
    public LevelSelection selection = null!;
    public string sceneName = "";
    public int levelIndex;

    public void Choose()
    {
        GlobalScripts.CurrLevelIndex = levelIndex;
        selection.ChangeScene(sceneName);
    }
}
