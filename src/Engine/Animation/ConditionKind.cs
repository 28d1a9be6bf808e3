namespace Engine.Animation;

/// <summary>What a transition condition asks of its parameter.</summary>
public enum ConditionKind
{
    /// <summary>The trigger is set; it is taken when the transition fires.</summary>
    Trigger,
    IsTrue,
    IsFalse,
    /// <summary>The float or integer is above the threshold.</summary>
    Above,
    /// <summary>The float or integer is below the threshold.</summary>
    Below,
    /// <summary>The integer equals the threshold.</summary>
    Equals,
    NotEquals,
}
