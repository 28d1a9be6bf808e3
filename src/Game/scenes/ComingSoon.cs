using Engine.Scenes;
using Game.Core;

namespace Game.Scenes;

/// <summary>Stands in for a screen that is not playable yet: says so and offers the way back.</summary>
public sealed class ComingSoon : Component
{
    /// <summary>Position in the build order to move on to by itself, or -1 to wait for the player.</summary>
    public int continueTo = -1;

    public float continueAfter = 1f;

    protected override void OnFirstFrame()
    {
        if (continueTo >= 0)
        {
            Schedule(nameof(Continue), continueAfter);
        }
    }

    public void Continue() => Host.Scenes.Load(continueTo);

    public void Back() => Host.Scenes.Load(SceneNames.MainMenu);
}
