using System.Numerics;
using Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a scene object. With a <see cref="RigidBody"/> on the same object it moves with
/// that body; without one it is static level geometry. A trigger detects overlaps but stops nothing.
/// The shape enters the physics world when the collider becomes live and leaves it when it stops being
/// live; its size is read at that moment (together with the object's scale).
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private bool _isTrigger;

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; Changed(); } }

    /// <summary>Reports overlaps through the trigger hooks instead of colliding.</summary>
    public bool IsTrigger { get => _isTrigger; set { _isTrigger = value; Changed(); } }

    /// <summary>The collider's box in world space, from its object's current transform.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector3 scale = Vector3.Abs(Transform.LossyScale);
            Vector3 center = Transform.TransformPoint(_center);
            return Bounds.AroundOriented(center, Transform.Rotation, LocalHalfExtents(scale));
        }
    }

    /// <summary>The rigid body moving this collider, or null for level geometry.</summary>
    public RigidBody? AttachedBody => Owner.GetComponent<RigidBody>() is { IsLive: true } body ? body : null;

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>Counts the changes of shape, active or not, so that a body kept aside knows whether its shape still fits.</summary>
    internal int Version { get; private set; }

    /// <summary>The change count and the object scale <see cref="Shape"/> was made for.</summary>
    internal (int Version, Vector3 Scale) ShapeMadeFor { get; private set; }

    /// <summary>Half-extents of the shape's box in its own axes, for the given object scale.</summary>
    protected abstract Vector3 LocalHalfExtents(Vector3 scale);

    /// <summary>The physics shape centred on the origin, sized for the given object scale.</summary>
    internal abstract RigidBodyShape CreateCoreShape(Vector3 scale);

    internal RigidBodyShape CreateShape()
    {
        ShapeMadeFor = (Version, Transform.LossyScale);
        RigidBodyShape core = CreateCoreShape(Vector3.Abs(Transform.LossyScale));
        Vector3 offset = _center * Transform.LossyScale;
        return offset == Vector3.Zero ? core : new TransformedShape(core, offset.ToJ(), JMatrix.Identity);
    }

    /// <summary>Tells the world to rebuild this object's body after a change of shape.</summary>
    protected void Changed()
    {
        Version++;
        if (Owner is not null && IsLive)
        {
            Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);
        }
    }

    protected internal override void OnEnabled() => Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);

    protected internal override void OnDisabled() => Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);

    protected internal override void OnCopied() => Shape = null;
}
