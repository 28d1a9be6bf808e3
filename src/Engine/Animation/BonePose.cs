using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// One bone's pose relative to its rest: an offset added to the rest position and a rotation applied
/// after the rest rotation. The identity pose leaves the bone at rest.
/// </summary>
public readonly record struct BonePose(Vector3 Offset, Quaternion Rotation)
{
    public static readonly BonePose Identity = new(Vector3.Zero, Quaternion.Identity);

    public static BonePose Blend(in BonePose a, in BonePose b, float weight) =>
        new(Vector3.Lerp(a.Offset, b.Offset, weight), Quaternion.Slerp(a.Rotation, b.Rotation, weight));
}
