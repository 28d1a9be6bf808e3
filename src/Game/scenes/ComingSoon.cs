using Engine.Scenes;
using Game.Core;

namespace Game.Scenes;

/// <summary>Stands in for a screen that is not playable yet: says so and offers the way back.</summary>
public sealed class ComingSoon : Component
{
    public void Back() => Host.Scenes.Load(SceneNames.MainMenu);
}
