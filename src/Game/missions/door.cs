using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>
/// The zone of a sliding door: the door (the object tagged "SF_Door") plays its "open" clip when something
/// enters and "close" when it leaves, with the slide's sound. The door of the zone is the one among the
/// zone's own surroundings (its parent's descendants), so a level can have several; only a scene with a
/// single, unrelated door falls back to the first one tagged in the scene. The door closes when the last
/// one standing in the zone has left, not when the first of two walks out, and its own sliding panel counts
/// for no one.
/// </summary>
#pragma warning disable CS8981 // The scene data binds the class by this name.
public sealed class door : Component
#pragma warning restore CS8981
{
    public SceneObject? thedoor;
    public AudioClip? slideSound = PropSounds.DoorSlide;

    private readonly List<Collider> _inside = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOwnPart(other))
        {
            return;
        }
        if (!_inside.Contains(other))
        {
            _inside.Add(other);
        }
        if (_inside.Count == 1)
        {
            Play("open");
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOwnPart(other))
        {
            return;
        }
        _inside.Remove(other);
        // Whoever died or vanished inside never walks out: they no longer hold the door.
        _inside.RemoveAll(static c => !c.IsLive);
        if (_inside.Count == 0)
        {
            Play("close");
        }
    }

    /// <summary>The door's own panel slides through its zone; it holds nothing open.</summary>
    private bool IsOwnPart(Collider other) => Owner.Parent is { } around && other.Transform.IsChildOf(around.Transform);

    /// <summary>How many colliders stand in the zone.</summary>
    public int Occupants => _inside.Count;

    private void Play(string clip)
    {
        thedoor = FindDoor();
        if (thedoor?.GetComponent<PropAnimation>() is not { } animation)
        {
            return;
        }
        animation.Play(clip);
        Host.Audio.PlayAt(slideSound, thedoor.Transform.Position);
    }

    private SceneObject? FindDoor()
    {
        SceneObject? around = Owner.Parent;
        return (around is null ? null : FindTagged(around.Transform)) ?? Scene.FindWithTag(Tags.SF_Door);
    }

    private static SceneObject? FindTagged(Transform t)
    {
        foreach (Transform child in t.Children)
        {
            if (child.Owner.CompareTag(Tags.SF_Door))
            {
                return child.Owner;
            }
            if (FindTagged(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
