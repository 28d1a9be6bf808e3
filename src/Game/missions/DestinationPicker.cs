using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>
/// A destination zone of the rescue: the player walking in advances the mission, and the zone switches
/// itself off so that it counts once.
/// </summary>
public sealed class DestinationPicker : Component
{
    /// <summary>Scene fields kept for the scene's own use; the mission plays nothing through them.</summary>
    public AudioClip? button;
    public AudioSource? audio;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Player))
        {
            return;
        }
        Scene.FindWithTag(Tags.GameController)?.GetComponent<RescueController>()?.updatecontroles();
        Owner.SetActive(false);
        Host.Log.Write("player");
    }
}
