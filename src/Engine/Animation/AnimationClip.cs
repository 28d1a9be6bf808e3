using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A keyframed motion: a few poses at times within the clip, interpolated in between. Every key
/// covers the same bones (a bone that a key leaves out is at rest in that key). A looping clip
/// blends from its last key back into its first over the rest of its length.
/// </summary>
public sealed class AnimationClip
{
    private readonly float[] _times;
    private readonly BonePose[][] _values;

    public AnimationClip(string name, float length, bool loop, params PoseKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A clip needs at least one pose.", nameof(keys));
        }
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than zero seconds.");
        }
        Name = name;
        Length = length;
        Loop = loop;
        var bones = new List<string>();
        foreach (PoseKey key in keys)
        {
            foreach (string bone in key.Pose.Bones.Keys)
            {
                if (!bones.Contains(bone))
                {
                    bones.Add(bone);
                }
            }
        }
        BoneNames = [.. bones];
        PoseKey[] ordered = [.. keys.OrderBy(k => k.Time)];
        _times = new float[ordered.Length];
        _values = new BonePose[ordered.Length][];
        for (int k = 0; k < ordered.Length; k++)
        {
            _times[k] = Math.Clamp(ordered[k].Time, 0f, length);
            _values[k] = new BonePose[BoneNames.Length];
            for (int b = 0; b < BoneNames.Length; b++)
            {
                _values[k][b] = ordered[k].Pose[BoneNames[b]];
            }
        }
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The bones the clip moves, in the order of its samples.</summary>
    public string[] BoneNames { get; }

    /// <summary>How fast the clip carries its character, in the character's own axes (units per second),
    /// applied only while the controller applies root motion.</summary>
    public Vector3 RootVelocity { get; init; }

    /// <summary>A clip that holds one pose.</summary>
    public static AnimationClip Still(string name, Pose pose, float length = 1f, bool loop = true) =>
        new(name, length, loop, new PoseKey(0f, pose));

    /// <summary>Writes the clip's pose at <paramref name="seconds"/> into <paramref name="into"/>,
    /// bone <c>i</c> of the clip into slot <c>map[i]</c> (skipped when negative).</summary>
    public void Sample(float seconds, int[] map, BonePose[] into)
    {
        float t = Loop ? seconds % Length : Math.Min(seconds, Length);
        if (t < 0f)
        {
            t += Length;
        }
        int last = _times.Length - 1;
        int k0;
        int k1;
        float f;
        if (t < _times[0])
        {
            // Before the first key a looping clip is still coming back from its last one.
            k0 = Loop ? last : 0;
            k1 = 0;
            float span = Loop ? Length - _times[last] + _times[0] : 0f;
            f = span > 0f ? (t + Length - _times[last]) / span : 1f;
        }
        else if (t >= _times[last])
        {
            k0 = last;
            k1 = Loop ? 0 : last;
            float span = Length - _times[last] + _times[0];
            f = Loop && span > 0f ? (t - _times[last]) / span : 0f;
        }
        else
        {
            k0 = 0;
            while (t >= _times[k0 + 1])
            {
                k0++;
            }
            k1 = k0 + 1;
            f = (t - _times[k0]) / (_times[k1] - _times[k0]);
        }
        f = Smooth(f);
        BonePose[] a = _values[k0];
        BonePose[] b = _values[k1];
        for (int i = 0; i < a.Length; i++)
        {
            int slot = map[i];
            if (slot >= 0)
            {
                into[slot] = BonePose.Blend(a[i], b[i], f);
            }
        }
    }

    // Eased in and out between keys, so that poses settle instead of snapping at each key.
    private static float Smooth(float f) => f * f * (3f - 2f * f);

    public override string ToString() => $"clip '{Name}'";
}
