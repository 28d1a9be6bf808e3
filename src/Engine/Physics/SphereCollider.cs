using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere collider; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    protected override Vector3 LocalHalfExtents(Vector3 scale) => new(_radius * MaxAxis(scale));

    internal override RigidBodyShape CreateCoreShape(Vector3 scale) => new SphereShape(MathF.Max(1e-3f, _radius * MaxAxis(scale)));

    private static float MaxAxis(Vector3 s) => MathF.Max(s.X, MathF.Max(s.Y, s.Z));
}
