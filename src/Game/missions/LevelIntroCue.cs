using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// Shows the level intro at the end of the level's first frame, once the set-up, the tracker and the
/// characters have taken their first-frame values: an intro shown while the scene is still being built
/// would start the objectives before the tracker has read its level.
/// </summary>
[ExecutionOrder(1000)]
public sealed class LevelIntroCue : Component
{
    public SceneObject intro = null!;

    protected override void OnFirstFrame() => intro.SetActive(true);
}
