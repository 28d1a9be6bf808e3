using Engine.Scenes;

namespace Game.Menus;

/// <summary>A button that opens a fixed link through the desktop, such as a promoted game's store page.</summary>
public sealed class LinkButton : Component
{
    public string url = "";

    public void Open() => Host.Links.Open(url);
}
