using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>Headings about the vertical axis, in degrees, as the enemies turn and report them.</summary>
internal static class Headings
{
    /// <summary>The object's heading, 0 to 360 degrees.</summary>
    public static float Of(Transform t) => t.EulerAngles.Y;

    /// <summary>The signed angle, -180 to 180 degrees, that turns heading <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }
        return d;
    }

    /// <summary>Turns the object to look at <paramref name="target"/>'s x and z at its own height.</summary>
    public static void FaceFlat(Transform t, Vector3 target)
    {
        Vector3 at = t.Position;
        var flat = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
        if (flat.LengthSquared() > 1e-8f)
        {
            t.Rotation = Rotations.LookRotation(flat);
        }
    }

    /// <summary>Moves the heading towards the one that looks at <paramref name="target"/> by <paramref name="fraction"/>
    /// of the shorter arc, keeping pitch and roll.</summary>
    public static void TurnTowards(Transform t, Vector3 target, float fraction)
    {
        Vector3 at = t.Position;
        var flat = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }
        float wanted = Rotations.ToEuler(Rotations.LookRotation(flat)).Y;
        Vector3 euler = t.EulerAngles;
        euler.Y += Delta(euler.Y, wanted) * Math.Clamp(fraction, 0f, 1f);
        t.EulerAngles = euler;
    }
}
