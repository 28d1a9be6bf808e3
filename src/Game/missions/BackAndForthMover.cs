using System.Numerics;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// Slides its object between <see cref="min"/> and <see cref="max"/> on one world axis, then back, for
/// ever. The progress <see cref="t"/> belongs to the class, so all objects of one mover class share it:
/// each adds its frame's share, and whichever sees it pass 1 swaps its own ends.
/// </summary>
/// <typeparam name="TSelf">The mover class, which owns its own <see cref="t"/>.</typeparam>
public abstract class BackAndForthMover<TSelf> : Component where TSelf : BackAndForthMover<TSelf>
{
    public float min = -1f;
    public float max = 1f;
    public static float t;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => t = 0f;

    /// <summary>0 for x, 2 for z.</summary>
    protected abstract int Axis { get; }

    /// <summary>How much <see cref="t"/> grows per second.</summary>
    protected abstract float Rate { get; }

    protected override void OnFrame()
    {
        Vector3 p = Transform.Position;
        float value = min + (max - min) * Math.Clamp(t, 0f, 1f);
        if (Axis == 0)
        {
            p.X = value;
        }
        else
        {
            p.Z = value;
        }
        Transform.Position = p;
        t += Rate * Time.FrameLength;
        if (t > 1f)
        {
            (min, max) = (max, min);
            t = 0f;
        }
    }
}
