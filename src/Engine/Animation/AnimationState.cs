namespace Engine.Animation;

/// <summary>A state of an animation graph: a name, an optional tag, what it plays (one clip or a blend
/// tree) and its transitions out, tried in the order they were added.</summary>
public sealed class AnimationState
{
    private readonly List<AnimationTransition> _transitions = [];

    internal AnimationState(string name, string tag, AnimationClip? clip, BlendTree? blend)
    {
        Name = name;
        Tag = tag;
        Clip = clip;
        Blend = blend;
    }

    public string Name { get; }

    /// <summary>A label shared by related states ("HitTag"); empty when none.</summary>
    public string Tag { get; }

    public AnimationClip? Clip { get; }

    public BlendTree? Blend { get; }

    /// <summary>Playback speed of the state (1: as keyed).</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimationTransition> Transitions => _transitions;

    public AnimationTransition To(AnimationState target)
    {
        var t = new AnimationTransition(target);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => $"state '{Name}'";
}
