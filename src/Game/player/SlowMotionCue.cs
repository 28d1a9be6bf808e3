using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// Shows <see cref="cue"/> (a tint over the view and its caption) while the fight runs slowed, so the
/// player sees that the gangster's slow-motion blow is under way; a paused or normal-speed game hides it.
/// </summary>
public sealed class SlowMotionCue : Component
{
    public SceneObject cue = null!;

    protected override void OnLateFrame()
    {
        float scale = Time.TimeScale;
        bool slowed = scale > 0f && scale < 1f;
        if (cue.ActiveSelf != slowed)
        {
            cue.SetActive(slowed);
        }
    }
}
