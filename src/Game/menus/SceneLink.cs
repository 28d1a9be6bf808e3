using Engine.Scenes;

namespace Game.Menus;

/// <summary>A button's way to a scene that no controller of its screen leads to (the shop, the main menu from an ad).</summary>
public sealed class SceneLink : Component
{
    public string sceneName = "";

    public void Open() => Host.Scenes.Load(sceneName);
}
