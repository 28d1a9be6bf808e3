using Engine.Animation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// The hero's visual effect: its effect object (the transformation burst) comes on each time the hero's
/// animation enters the change of form; the form change switches it off when it completes.
/// </summary>
public sealed class VisualEffect : Component
{
    public const string TriggerState = "Firethrow";

    public SceneObject? effectObject;

    private AnimationController? _anim;
    private bool _wasPlaying;

    protected override void OnCreated() => _anim = GetComponent<AnimationController>();

    protected override void OnLateFrame()
    {
        bool playing = _anim is not null && _anim.CurrentState.IsName(TriggerState);
        if (playing && !_wasPlaying && effectObject is not null)
        {
            // A second change under way restarts the burst.
            effectObject.SetActive(false);
            effectObject.SetActive(true);
        }
        _wasPlaying = playing;
    }
}
