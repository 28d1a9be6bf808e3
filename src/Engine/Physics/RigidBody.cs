using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Puts its object's colliders under simulation. A dynamic body is moved by gravity, forces and contacts
/// and writes its object's transform after every fixed step; a kinematic one follows the transform and
/// pushes dynamic bodies aside; a static one stays where its object stands. Forces and torques apply
/// during the next fixed step; impulses change the velocity at once.
/// </summary>
public sealed class RigidBody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private bool _freezeRotation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingForce;
    private Vector3 _pendingTorque;

    public BodyKind Kind { get => _kind; set { _kind = value; Changed(); } }

    public bool IsKinematic => _kind == BodyKind.Kinematic;

    public bool UseGravity { get => _useGravity; set { _useGravity = value; if (Handle is { } b) b.AffectedByGravity = value; } }

    public float Mass { get => _mass; set { _mass = MathF.Max(1e-4f, value); Changed(); } }

    /// <summary>Keeps a dynamic body upright: contacts and torques do not turn it.</summary>
    public bool FreezeRotation { get => _freezeRotation; set { _freezeRotation = value; Changed(); } }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Handle is { } b ? b.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Handle is { } b && b.MotionType != Jitter2.Dynamics.MotionType.Static)
            {
                b.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is { } b ? b.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Handle is { } b && b.MotionType != Jitter2.Dynamics.MotionType.Static)
            {
                b.AngularVelocity = value.ToJ();
            }
        }
    }

    /// <summary>Adds a force (world axes) for the next fixed step.</summary>
    public void AddForce(Vector3 force)
    {
        // A body just switched to dynamic keeps its old handle until the next rebuild: the force waits for the new one.
        if (Handle is { MotionType: Jitter2.Dynamics.MotionType.Dynamic } b && _kind == BodyKind.Dynamic)
        {
            b.AddForce(force.ToJ());
            return;
        }
        _pendingForce += force;
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> divided by the mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_kind != BodyKind.Dynamic)
        {
            return;
        }
        if (Handle is { } b)
        {
            b.ApplyImpulse(impulse.ToJ());
            return;
        }
        _velocity += impulse / _mass;
    }

    /// <summary>Adds a torque about the world axes for the next fixed step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Handle is { MotionType: Jitter2.Dynamics.MotionType.Dynamic } b && _kind == BodyKind.Dynamic)
        {
            b.Torque += torque.ToJ();
            return;
        }
        _pendingTorque += torque;
    }

    /// <summary>Adds a torque about the object's own axes for the next fixed step.</summary>
    public void AddRelativeTorque(Vector3 torque) => AddTorque(Vector3.Transform(torque, Transform.Rotation));

    internal Jitter2.Dynamics.RigidBody? Handle { get; set; }

    /// <summary>The velocity, forces and torques given before the body existed, handed to it once.</summary>
    internal void TakePending(Jitter2.Dynamics.RigidBody body)
    {
        if (_kind == BodyKind.Static)
        {
            return;
        }
        body.Velocity = _velocity.ToJ();
        body.AngularVelocity = _angularVelocity.ToJ();
        if (_kind == BodyKind.Dynamic)
        {
            body.AddForce(_pendingForce.ToJ());
            body.Torque += _pendingTorque.ToJ();
        }
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
    }

    /// <summary>Keeps the motion of a body that is being rebuilt.</summary>
    internal void KeepMotion(Jitter2.Dynamics.RigidBody body)
    {
        _velocity = body.Velocity.ToNumerics();
        _angularVelocity = body.AngularVelocity.ToNumerics();
    }

    private void Changed()
    {
        if (Owner is not null && IsLive)
        {
            Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);
        }
    }

    protected internal override void OnEnabled() => Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);

    protected internal override void OnDisabled()
    {
        if (Handle is { } b)
        {
            KeepMotion(b);
        }
        Host.GetSystem<PhysicsWorld>()?.MarkChanged(Owner);
    }

    protected internal override void OnCopied()
    {
        Handle = null;
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
    }
}
