using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A touch between two solid colliders, as seen by one of the two objects.</summary>
/// <param name="Collider">The other object's collider.</param>
/// <param name="OwnCollider">This object's collider.</param>
/// <param name="Point">Where they touch, in world space.</param>
/// <param name="Normal">Unit direction from the other collider towards this one.</param>
public readonly record struct Contact(Collider Collider, Collider OwnCollider, Vector3 Point, Vector3 Normal)
{
    public SceneObject Other => Collider.Owner;
}
