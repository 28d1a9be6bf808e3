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

    /// <summary>The pose last exchanged with the transform, to notice when game code moved the object.</summary>
    public Vector3 SyncedPosition { get; set; }

    public Quaternion SyncedRotation { get; set; }
}
