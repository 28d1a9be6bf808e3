using Engine.Scenes;
using Game.Core;

namespace Game.Missions.Campaign;

/// <summary>
/// Holds a barred gate shut until the objective with index <see cref="objective"/> is done (its key has
/// been turned in the lock), then takes the gate away with the sound of the bars. A negative index never opens.
/// </summary>
public sealed class GateLock : Component
{
    public int objective = -1;

    protected override void OnFrame()
    {
        if (objective >= 0 && LevelHandler_QM52.instance is { Started: true } tracker && tracker.Progress > objective)
        {
            if (Scene.FindWithTag(Tags.MainCamera)?.GetComponent<Engine.Presentation.AudioSource>() is { } audio)
            {
                audio.PlayOneShot(PropSounds.DoorSlide);
            }
            Owner.SetActive(false);
        }
    }
}
