namespace Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Target"/>: it fires when every condition
/// holds and, with an exit time, once the state has played that fraction of its length. The new state
/// cross-fades in from the pose shown at that moment over <see cref="FadeSeconds"/>.
/// </summary>
public sealed class AnimationTransition(AnimationState target)
{
    private readonly List<TransitionCondition> _conditions = [];

    public AnimationState Target { get; } = target;

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>Normalized time the source state must reach first, or null to leave at any time.</summary>
    public float? ExitTime { get; private set; }

    public float FadeSeconds { get; private set; } = 0.15f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanRestartTarget { get; private set; }

    public AnimationTransition OnTrigger(string trigger) => Add(new(trigger, ConditionKind.Trigger));

    public AnimationTransition WhenTrue(string parameter) => Add(new(parameter, ConditionKind.IsTrue));

    public AnimationTransition WhenFalse(string parameter) => Add(new(parameter, ConditionKind.IsFalse));

    public AnimationTransition WhenAbove(string parameter, float threshold) => Add(new(parameter, ConditionKind.Above, threshold));

    public AnimationTransition WhenBelow(string parameter, float threshold) => Add(new(parameter, ConditionKind.Below, threshold));

    public AnimationTransition WhenEquals(string parameter, int value) => Add(new(parameter, ConditionKind.Equals, value));

    public AnimationTransition WhenNotEquals(string parameter, int value) => Add(new(parameter, ConditionKind.NotEquals, value));

    public AnimationTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimationTransition Fade(float seconds)
    {
        FadeSeconds = Math.Max(0f, seconds);
        return this;
    }

    public AnimationTransition AllowRestart()
    {
        CanRestartTarget = true;
        return this;
    }

    private AnimationTransition Add(TransitionCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }
}
