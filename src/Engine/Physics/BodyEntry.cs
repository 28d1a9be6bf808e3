using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>The physics body of one scene object and the colliders whose shapes it carries.</summary>
internal sealed class BodyEntry(SceneObject owner, Jitter2.Dynamics.RigidBody body, BodyKind kind, RigidBody? component)
{
    public SceneObject Owner { get; } = owner;

    public Jitter2.Dynamics.RigidBody Body { get; } = body;

    public BodyKind Kind { get; } = kind;

    public RigidBody? Component { get; } = component;

    public List<Collider> Colliders { get; } = [];

    /// <summary>While the object is inactive and its body kept aside: each collider's shape, with the scale
    /// and the collider's change count the shape was made for.</summary>
    public List<(Collider Collider, Jitter2.Collision.Shapes.RigidBodyShape Shape, Vector3 Scale, int Version)> Kept { get; } = [];

    /// <summary>Colliders among <see cref="Colliders"/> that are triggers.</summary>
    public int Triggers { get; set; }

    /// <summary>The collider whose shape this is, if the body carries it.</summary>
    public Collider? ColliderOf(Jitter2.Collision.Shapes.RigidBodyShape shape)
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i].Shape == shape)
            {
                return Colliders[i];
            }
        }
        return null;
    }

    /// <summary>The pose last exchanged with the transform, to notice when game code moved the object.</summary>
    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; }

    /// <summary>The transform's change count when the pose was exchanged (-1: never).</summary>
    public int SyncedChanges { get; set; } = -1;

    /// <summary>Game code placed the body since its pose was last written back.</summary>
    public bool Placed { get; set; }
}
