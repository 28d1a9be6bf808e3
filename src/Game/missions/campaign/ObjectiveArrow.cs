using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions.Campaign;

/// <summary>
/// Keeps the direction arrow over the hero's head and gives its <see cref="TargetPod"/> the current
/// objective's target as it changes: the next policeman, the key, the door, the way out.
/// Runs in the late step, after the hero and the enemies have moved.
/// </summary>
public sealed class ObjectiveArrow : Component
{
    public TargetPod pod = null!;
    public float height = 3.4f;

    private SceneObject? _hero;

    protected override void OnFirstFrame() => _hero = Scene.FindWithTag(Tags.Player);

    protected override void OnLateFrame()
    {
        if (_hero is null)
        {
            return;
        }
        Vector3 at = _hero.Transform.Position;
        Transform.Position = at + new Vector3(0f, height, 0f);
        SceneObject? target = ObjectiveTarget.Current(LevelHandler_QM52.instance, at);
        if (target is not null && target != pod.arrowTarget)
        {
            pod.setarowtarget(target);
        }
        pod.Owner.SetActive(target is not null);
    }
}
