using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An upright capsule collider: <see cref="Height"/> is the full height, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set { _radius = value; Changed(); } }

    public float Height { get => _height; set { _height = value; Changed(); } }

    /// <summary>Radius in the world, for the given object scale.</summary>
    internal float ScaledRadius(Vector3 scale) => MathF.Max(1e-3f, _radius * MathF.Max(scale.X, scale.Z));

    /// <summary>Length of the straight middle part in the world (the height less both caps).</summary>
    internal float ScaledLength(Vector3 scale) => MathF.Max(0f, _height * scale.Y - 2f * ScaledRadius(scale));

    protected override Vector3 LocalHalfExtents(Vector3 scale)
    {
        float r = ScaledRadius(scale);
        return new Vector3(r, ScaledLength(scale) * 0.5f + r, r);
    }

    internal override RigidBodyShape CreateCoreShape(Vector3 scale) => new CapsuleShape(ScaledRadius(scale), ScaledLength(scale));
}
