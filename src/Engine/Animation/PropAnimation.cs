using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Named clips played one at a time on a prop ("open", "close" on a door). A clip's bones are the
/// prop's descendants by name; a bone named like the prop's own object moves the prop itself. The last
/// pose of a clip that does not loop stays until another clip plays.
/// </summary>
public sealed class PropAnimation : Component
{
    private Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private Dictionary<Transform, BonePose> _rest = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _playing;
    private float _seconds;
    private Transform?[] _bones = [];
    private BonePose[] _pose = [];
    private int[] _map = [];

    /// <summary>The clip played last, or null.</summary>
    public string? Current => _playing?.Name;

    /// <summary>True while a clip plays (a clip that does not loop stops at its end).</summary>
    public bool IsPlaying => _playing is not null && (_playing.Loop || _seconds < _playing.Length);

    public PropAnimation Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string clipName) => _clips.ContainsKey(clipName);

    /// <summary>Plays the clip named <paramref name="clipName"/> from its start; false when the prop has none.</summary>
    public bool Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out AnimationClip? clip))
        {
            return false;
        }
        _playing = clip;
        _seconds = 0f;
        int n = clip.BoneNames.Length;
        _bones = new Transform?[n];
        _pose = new BonePose[n];
        _map = new int[n];
        for (int i = 0; i < n; i++)
        {
            string name = clip.BoneNames[i];
            Transform? bone = name == Owner.Name ? Transform : Owner.FindDescendant(name)?.Transform;
            _bones[i] = bone;
            _map[i] = bone is null ? -1 : i;
            if (bone is not null && !_rest.ContainsKey(bone))
            {
                _rest[bone] = new BonePose(bone.LocalPosition, bone.LocalRotation);
            }
        }
        return true;
    }

    protected internal override void OnCopied()
    {
        _clips = new Dictionary<string, AnimationClip>(_clips, StringComparer.Ordinal);
        _rest = new Dictionary<Transform, BonePose>(ReferenceEqualityComparer.Instance);
        _playing = null;
        _bones = [];
    }

    internal void Advance(float seconds)
    {
        if (_playing is null || (!_playing.Loop && _seconds >= _playing.Length))
        {
            return;
        }
        _seconds += seconds;
        _playing.Sample(_seconds, _map, _pose);
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is { } bone)
            {
                BonePose rest = _rest[bone];
                bone.LocalPosition = rest.Offset + _pose[i].Offset;
                bone.LocalRotation = rest.Rotation * _pose[i].Rotation;
            }
        }
    }
}
