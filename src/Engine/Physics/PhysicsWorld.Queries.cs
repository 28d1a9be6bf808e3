using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    // Query shapes are kept and resized, so that per-frame queries allocate nothing.
    private readonly SphereShape _querySphere = new(0.5f);
    private readonly CapsuleShape _queryCapsule = new(0.5f, 1f);
    private LayerMask _queryMask;
    private bool _queryTriggers;
    private Jitter2.Dynamics.RigidBody? _queryIgnore;
    private Predicate<Collider>? _queryAccept;

    /// <summary>The first collider on a layer of <paramref name="mask"/> that the ray meets within <paramref name="maxDistance"/>.
    /// Triggers are skipped unless <paramref name="hitTriggers"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }
        ApplyChanges();
        Vector3 dir = Vector3.Normalize(direction);
        SetQuery(mask ?? LayerMask.Everything, hitTriggers, null);
        if (!_world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, null,
                out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            || proxy is not RigidBodyShape shape || !_colliderOf.TryGetValue(shape, out Collider? collider))
        {
            return false;
        }
        hit = new RaycastHit(collider, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>The first collider on a layer of <paramref name="mask"/> that the ray meets within <paramref name="maxDistance"/>
    /// and that <paramref name="accept"/> takes; the ray passes through the others, even when it starts inside one.
    /// Triggers are skipped unless <paramref name="hitTriggers"/>. Keep the predicate in a field so that the query allocates nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool hitTriggers,
        Predicate<Collider> accept)
    {
        _queryAccept = accept;
        try
        {
            return Raycast(origin, direction, out hit, maxDistance, mask, hitTriggers);
        }
        finally
        {
            _queryAccept = null;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the colliders on layers of <paramref name="mask"/> that overlap
    /// the sphere, and returns their number. Triggers are left out unless <paramref name="hitTriggers"/>.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, bool hitTriggers = false)
    {
        results.Clear();
        ApplyChanges();
        LayerMask layers = mask ?? LayerMask.Everything;
        SphereShape sphere = _querySphere;
        sphere.Radius = MathF.Max(1e-4f, radius);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        JQuaternion identity = JQuaternion.Identity;
        JVector at = center.ToJ();
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || shape.RigidBody is not { } body
                || !_colliderOf.TryGetValue(shape, out Collider? collider)
                || (collider.IsTrigger && !hitTriggers) || !layers.Contains(collider.Owner.Layer))
            {
                continue;
            }
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, at, body.Position) && !results.Contains(collider))
            {
                results.Add(collider);
            }
        }
        return results.Count;
    }

    /// <summary>Sweeps an upright capsule from <paramref name="center"/> along <paramref name="motion"/> against solid
    /// colliders other than <paramref name="ignore"/>'s; returns the fraction of the motion before the first touch.</summary>
    internal bool SweepCapsule(float radius, float length, Vector3 center, Vector3 motion, Jitter2.Dynamics.RigidBody? ignore,
        out float fraction, out Vector3 normal, out Collider? collider)
    {
        fraction = 1f;
        normal = Vector3.Zero;
        collider = null;
        ApplyChanges();
        SetQuery(LayerMask.Everything.With(PhysicsLayers.IgnoreRaycast), false, ignore);
        JQuaternion upright = JQuaternion.Identity;
        if (!_world.DynamicTree.SweepCastCapsule(radius, length * 0.5f, upright, center.ToJ(), motion.ToJ(), 1f, _sweepPre, null,
                out IDynamicTreeProxy? proxy, out _, out _, out JVector n, out float lambda)
            || proxy is not RigidBodyShape shape)
        {
            return false;
        }
        _colliderOf.TryGetValue(shape, out collider);
        fraction = lambda;
        normal = n.ToNumerics();
        return true;
    }

    /// <summary>How far to move an upright capsule at <paramref name="center"/> so that it no longer sinks into
    /// solid colliders (other than <paramref name="ignore"/>'s) and stands <paramref name="margin"/> clear of
    /// them; zero when it is clear.</summary>
    internal Vector3 Depenetrate(float radius, float length, Vector3 center, Jitter2.Dynamics.RigidBody? ignore, float margin)
    {
        ApplyChanges();
        CapsuleShape capsule = _queryCapsule;
        capsule.Radius = radius;
        capsule.Length = MathF.Max(length, 1e-4f);
        float half = length * 0.5f + radius;
        var box = new JBoundingBox((center - new Vector3(radius, half, radius)).ToJ(), (center + new Vector3(radius, half, radius)).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        Vector3 push = Vector3.Zero;
        JQuaternion identity = JQuaternion.Identity;
        JVector at = center.ToJ();
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape shape || shape.RigidBody is not { } body || body == ignore
                || !_colliderOf.TryGetValue(shape, out Collider? other) || other.IsTrigger
                || body.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
            {
                continue;
            }
            if (NarrowPhase.MprEpa(capsule, shape, identity, body.Orientation, at, body.Position,
                    out _, out _, out JVector n, out float depth) && depth > 0f)
            {
                // The normal points from the other shape towards the capsule.
                push = Accumulate(push, -n.ToNumerics() * (depth + margin));
            }
        }
        return push;
    }

    private static Vector3 Accumulate(Vector3 sum, Vector3 push)
    {
        // Two walls at a corner each push along their own normal; taking the larger per axis avoids doubling.
        return new Vector3(Larger(sum.X, push.X), Larger(sum.Y, push.Y), Larger(sum.Z, push.Z));
    }

    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private void SetQuery(LayerMask mask, bool triggers, Jitter2.Dynamics.RigidBody? ignore)
    {
        _queryMask = mask;
        _queryTriggers = triggers;
        _queryIgnore = ignore;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    private bool SweepPreFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != _queryIgnore
        && _colliderOf.TryGetValue(shape, out Collider? c)
        && (_queryTriggers || !c.IsTrigger) && _queryMask.Contains(c.Owner.Layer)
        && (_queryAccept is null || _queryAccept(c));
}
