/*
 * Derives a box's extents and physics shape from size times scale; setting the size calls Changed,
 * so a live collider's body gets rebuilt.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is multiplied by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; Changed(); } }

    protected override Vector3 LocalHalfExtents(Vector3 scale) => _size * scale * 0.5f;

    internal override RigidBodyShape CreateCoreShape(Vector3 scale)
    {
        // Each side is at least 0.001, so a flat size such as (1, 0, 1) still has volume.
        Vector3 s = Vector3.Max(_size * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
