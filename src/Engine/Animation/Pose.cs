using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>A keyframed pose: the bones it moves, each with its offset and rotation from rest.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, BonePose> _bones = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, BonePose> Bones => _bones;

    /// <summary>Turns <paramref name="bone"/> by Euler degrees from its rest rotation.</summary>
    public Pose Turn(string bone, float x, float y = 0f, float z = 0f)
    {
        BonePose old = _bones.GetValueOrDefault(bone, BonePose.Identity);
        _bones[bone] = old with { Rotation = Rotations.FromEuler(x, y, z) };
        return this;
    }

    /// <summary>Moves <paramref name="bone"/> away from its rest position.</summary>
    public Pose Shift(string bone, float x, float y, float z)
    {
        BonePose old = _bones.GetValueOrDefault(bone, BonePose.Identity);
        _bones[bone] = old with { Offset = new Vector3(x, y, z) };
        return this;
    }

    public BonePose this[string bone] => _bones.GetValueOrDefault(bone, BonePose.Identity);

    /// <summary>A copy of this pose with the bones of <paramref name="over"/> replacing its own.</summary>
    public Pose With(Pose over)
    {
        var result = new Pose();
        foreach (KeyValuePair<string, BonePose> b in _bones)
        {
            result._bones[b.Key] = b.Value;
        }
        foreach (KeyValuePair<string, BonePose> b in over._bones)
        {
            result._bones[b.Key] = b.Value;
        }
        return result;
    }
}
