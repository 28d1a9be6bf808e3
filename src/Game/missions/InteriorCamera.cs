using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Player;

namespace Game.Missions;

/// <summary>
/// A room the hero's camera would not fit behind it in: while the player is inside this trigger, the orbit
/// camera comes in close and looks down from higher up, and it goes back to its own distance and tilt on
/// the way out.
/// </summary>
public sealed class InteriorCamera : Component
{
    /// <summary>The camera's distance for a body of size 1, inside.</summary>
    public float distance = 1.9f;

    /// <summary>The downward tilt inside, in degrees.</summary>
    public float pitch = 32f;

    private OrbitCamera? _view;
    private float _outsideDistance;
    private float _outsidePitch;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_view is not null || !other.Owner.CompareTag(Tags.Player) || other.Owner.GetComponent<BasicBehaviour>()?.playerCamera is not { } view)
        {
            return;
        }
        _view = view;
        _outsideDistance = view.distance;
        _outsidePitch = view.pitch;
        view.distance = distance;
        view.pitch = pitch;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_view is null || !other.Owner.CompareTag(Tags.Player))
        {
            return;
        }
        _view.distance = _outsideDistance;
        _view.pitch = _outsidePitch;
        _view = null;
    }
}
