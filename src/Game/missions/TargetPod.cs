using Engine.Scenes;

namespace Game.Missions;

/// <summary>The direction arrow: every frame it turns to point its forward axis at the current goal.</summary>
public sealed class TargetPod : Component
{
    public SceneObject? arrowTarget;

    protected override void OnFrame()
    {
        if (arrowTarget is not null)
        {
            Transform.LookAt(arrowTarget.Transform.Position);
        }
    }

    public void setarowtarget(SceneObject target) => arrowTarget = target;
}
