using System.Numerics;
using Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A kinematic body that jumps farther than this in one step was placed, not moved: it is teleported
    // rather than swept through whatever lies between.
    private const float TeleportDistance = 2f;

    // Dynamic bodies that game code placed this step, written back even if the world let them sleep.
    private readonly List<BodyEntry> _placed = [];

    /// <summary>Builds the bodies of every object whose colliders or rigid body changed, in the order of the changes.</summary>
    internal void ApplyChanges()
    {
        if (_changed.Count == 0)
        {
            return;
        }
        for (int i = 0; i < _changed.Count; i++)
        {
            Rebuild(_changed[i]);
        }
        _changed.Clear();
        _changedSet.Clear();
    }

    private void Rebuild(SceneObject owner)
    {
        if (_entryOf.TryGetValue(owner, out BodyEntry? old))
        {
            old.Component?.KeepMotion(old.Body);
            // A still or kinematic body is kept for the object's return (a hit box switched on for each blow);
            // a falling one is built afresh, with its motion carried over.
            bool keep = !owner.IsDestroyed && old.Kind != BodyKind.Dynamic;
            if (keep)
            {
                KeepAside(old);
            }
            Detach(old);
            if (!keep)
            {
                _world.Remove(old.Body);
            }
            _entries.Remove(old);
            _entryOf.Remove(owner);
        }
        if (!owner.IsDestroyed && !owner.ActiveInHierarchy)
        {
            return;
        }
        if (_keptAside.TryGetValue(owner, out BodyEntry? kept))
        {
            if (!owner.IsDestroyed && !HasLiveCollider(owner))
            {
                return;
            }
            _keptAside.Remove(owner);
            if (!owner.IsDestroyed && TryBringBack(kept))
            {
                return;
            }
            _world.Remove(kept.Body);
        }
        if (owner.IsDestroyed)
        {
            return;
        }
        RigidBody? component = owner.GetComponent<RigidBody>() is { IsLive: true } rb ? rb : null;
        BodyEntry? entry = null;
        IReadOnlyList<Component> parts = owner.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not Collider { IsLive: true } collider)
            {
                continue;
            }
            entry ??= CreateEntry(owner, component);
            Attach(entry, collider, collider.CreateShape());
        }
        if (entry is null)
        {
            return;
        }
        FinishBody(entry);
        _entries.Add(entry);
        _entryOf[owner] = entry;
    }

    /// <summary>
    /// Takes the shapes of a still or kinematic body off it (so it meets nothing) and keeps body and shapes
    /// until the object or its colliders come back: a hit box switched on for every blow then costs no new
    /// body or shape.
    /// </summary>
    private void KeepAside(BodyEntry entry)
    {
        entry.Kept.Clear();
        foreach (Collider c in entry.Colliders)
        {
            if (c.Shape is { } shape)
            {
                entry.Kept.Add((c, shape, c.ShapeMadeFor.Scale, c.ShapeMadeFor.Version));
                entry.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }
        if (entry.Kind == BodyKind.Kinematic)
        {
            entry.Body.Velocity = JVector.Zero;
            entry.Body.AngularVelocity = JVector.Zero;
            // Still while it waits; its kind comes back with it.
            entry.Body.MotionType = MotionType.Static;
        }
        _keptAside[entry.Owner] = entry;
    }

    /// <summary>
    /// Makes, kept aside, the bodies of what the scene holds switched off as it loads (a zone whose turn
    /// has not come, a fist's hit box, a spawner's waiting copies), so that their first switching on in
    /// play brings a body back rather than building one. Falling bodies are left to be built then.
    /// </summary>
    private void KeepAsideSwitchedOff(Scene scene)
    {
        int keptTriggers = 0;
        foreach (SceneObject o in scene.AllObjects())
        {
            if (o.IsDestroyed || _entryOf.ContainsKey(o) || _keptAside.ContainsKey(o) || o.GetComponent<Collider>() is null)
            {
                continue;
            }
            RigidBody? component = o.GetComponent<RigidBody>();
            if (component?.Kind == BodyKind.Dynamic)
            {
                continue;
            }
            BodyEntry entry = CreateEntry(o, component);
            entry.Body.BeginCollide -= _beginCollide;
            entry.Body.MotionType = MotionType.Static;
            IReadOnlyList<Component> parts = o.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Collider collider)
                {
                    RigidBodyShape shape = collider.CreateShape();
                    entry.Kept.Add((collider, shape, collider.ShapeMadeFor.Scale, collider.ShapeMadeFor.Version));
                    keptTriggers += collider.IsTrigger ? 1 : 0;
                }
            }
            // Room for the colliders it brings back, in the entry and in the body (its shapes put on and
            // taken off again, as when it is switched off), so that switching it on allocates nothing.
            entry.Colliders.EnsureCapacity(entry.Kept.Count);
            foreach ((_, RigidBodyShape shape, _, _) in entry.Kept)
            {
                entry.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
            foreach ((_, RigidBodyShape shape, _, _) in entry.Kept)
            {
                entry.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
            _keptAside[o] = entry;
        }
        _triggers.EnsureCapacity(_triggers.Count + keptTriggers);
    }

    private static bool HasLiveCollider(SceneObject owner)
    {
        IReadOnlyList<Component> parts = owner.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Collider { IsLive: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Puts a kept body back when the object returns with the same colliders, unchanged and at the
    /// same scale; otherwise (false) the body is built anew.</summary>
    private bool TryBringBack(BodyEntry entry)
    {
        SceneObject owner = entry.Owner;
        RigidBody? component = owner.GetComponent<RigidBody>() is { IsLive: true } rb ? rb : null;
        if (component != entry.Component || (component?.Kind ?? BodyKind.Static) != entry.Kind)
        {
            return false;
        }
        IReadOnlyList<Component> parts = owner.Components;
        int n = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not Collider { IsLive: true } collider)
            {
                continue;
            }
            if (n >= entry.Kept.Count || entry.Kept[n].Collider != collider || entry.Kept[n].Version != collider.Version
                || entry.Kept[n].Scale != collider.Transform.LossyScale)
            {
                return false;
            }
            n++;
        }
        if (n != entry.Kept.Count || n == 0)
        {
            return false;
        }
        entry.Colliders.Clear();
        entry.Triggers = 0;
        foreach ((Collider collider, RigidBodyShape shape, _, _) in entry.Kept)
        {
            Attach(entry, collider, shape);
        }
        entry.Kept.Clear();
        entry.SyncedPosition = owner.Transform.Position;
        entry.SyncedRotation = owner.Transform.Rotation;
        entry.SyncedChanges = -1;
        entry.Placed = false;
        entry.Body.Position = entry.SyncedPosition.ToJ();
        entry.Body.Orientation = entry.SyncedRotation.ToJ();
        entry.Body.BeginCollide += _beginCollide;
        FinishBody(entry);
        _entries.Add(entry);
        _entryOf[owner] = entry;
        return true;
    }

    private void Attach(BodyEntry entry, Collider collider, RigidBodyShape shape)
    {
        collider.Shape = shape;
        _colliderOf[shape] = collider;
        entry.Colliders.Add(collider);
        // Counted before the shape enters the world, whose broad phase asks at once whether it is a trigger.
        if (collider.IsTrigger)
        {
            FilterTriggers();
            _triggers.Add(collider);
            entry.Triggers++;
        }
        entry.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private BodyEntry CreateEntry(SceneObject owner, RigidBody? component)
    {
        Jitter2.Dynamics.RigidBody body = _world.CreateRigidBody();
        BodyKind kind = component?.Kind ?? BodyKind.Static;
        var entry = new BodyEntry(owner, body, kind, component) { SyncedPosition = owner.Transform.Position, SyncedRotation = owner.Transform.Rotation };
        body.Tag = entry;
        body.Position = entry.SyncedPosition.ToJ();
        body.Orientation = entry.SyncedRotation.ToJ();
        body.BeginCollide += _beginCollide;
        return entry;
    }

    private static void FinishBody(BodyEntry entry)
    {
        Jitter2.Dynamics.RigidBody body = entry.Body;
        body.Friction = 0.5f;
        RigidBody? component = entry.Component;
        if (entry.Kind == BodyKind.Dynamic && component is not null)
        {
            body.SetMassInertia(component.Mass);
            if (component.FreezeRotation)
            {
                body.SetMassInertia(JSymmetricMatrix.Zero, 1f / component.Mass, setAsInverse: true);
            }
            body.AffectedByGravity = component.UseGravity;
        }
        body.MotionType = entry.Kind switch
        {
            BodyKind.Dynamic => MotionType.Dynamic,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        if (component is not null)
        {
            component.Handle = body;
            component.TakePending(body);
        }
    }

    private void Detach(BodyEntry entry)
    {
        foreach (Collider c in entry.Colliders)
        {
            if (c.Shape is { } shape)
            {
                _colliderOf.Remove(shape);
            }
            c.Shape = null;
            _triggers.Remove(c);
        }
        entry.Body.BeginCollide -= _beginCollide;
        if (entry.Component is { } rb && rb.Handle == entry.Body)
        {
            rb.Handle = null;
        }
    }

    /// <summary>Gives the world the poses that game code set on the objects since the last step.</summary>
    private void PushPoses(float stepLength)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            BodyEntry e = _entries[i];
            Transform t = e.Owner.Transform;
            if (e.Kind != BodyKind.Kinematic && t.Parent is null && t.Changes == e.SyncedChanges)
            {
                continue;
            }
            e.SyncedChanges = t.Changes;
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            bool moved = position != e.SyncedPosition || rotation != e.SyncedRotation;
            switch (e.Kind)
            {
                case BodyKind.Kinematic:
                    FollowTransform(e.Body, position, rotation, stepLength);
                    break;
                case BodyKind.Static or BodyKind.Dynamic when moved:
                    e.Body.Position = position.ToJ();
                    e.Body.Orientation = rotation.ToJ();
                    if (e.Kind == BodyKind.Dynamic && !e.Placed)
                    {
                        e.Placed = true;
                        _placed.Add(e);
                    }
                    break;
            }
            e.SyncedPosition = position;
            e.SyncedRotation = rotation;
        }
    }

    /// <summary>Sets the velocities that carry a kinematic body onto its object's pose in one step.</summary>
    private static void FollowTransform(Jitter2.Dynamics.RigidBody body, Vector3 position, Quaternion rotation, float stepLength)
    {
        Vector3 current = body.Position.ToNumerics();
        if (Vector3.Distance(current, position) > TeleportDistance)
        {
            body.Position = position.ToJ();
            body.Orientation = rotation.ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        body.Velocity = ((position - current) / stepLength).ToJ();
        Quaternion delta = rotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
        if (delta.W < 0f)
        {
            delta = -delta;
        }
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-6f)
        {
            body.AngularVelocity = JVector.Zero;
            return;
        }
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        body.AngularVelocity = (axis * (angle / stepLength)).ToJ();
    }

    /// <summary>
    /// Writes the poses of the dynamic bodies back to their objects: those the world moved, read from its
    /// list of awake bodies so that a pile at rest costs nothing, and those game code placed.
    /// </summary>
    private void PullPoses()
    {
        ReadOnlySpan<Jitter2.Dynamics.RigidBody> awake = _world.RigidBodies.Active;
        for (int i = 0; i < awake.Length; i++)
        {
            if (awake[i].Tag is BodyEntry { Kind: BodyKind.Dynamic } e)
            {
                Pull(e);
            }
        }
        for (int i = 0; i < _placed.Count; i++)
        {
            if (_placed[i].Placed)
            {
                Pull(_placed[i]);
            }
        }
        _placed.Clear();
    }

    private static void Pull(BodyEntry e)
    {
        e.Placed = false;
        Vector3 position = e.Body.Position.ToNumerics();
        Quaternion rotation = Quaternion.Normalize(e.Body.Orientation.ToNumerics());
        Transform t = e.Owner.Transform;
        t.Position = position;
        t.Rotation = rotation;
        e.SyncedPosition = t.Position;
        e.SyncedRotation = t.Rotation;
        e.SyncedChanges = t.Changes;
    }
}
