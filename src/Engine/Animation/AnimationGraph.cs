namespace Engine.Animation;

/// <summary>
/// The states and transitions of a kind of character, shared by every controller that plays it. The
/// first state added is where a controller starts. Transitions from any state are tried before those
/// of the current state.
/// </summary>
public sealed class AnimationGraph(string name)
{
    private readonly List<AnimationState> _states = [];
    private readonly List<AnimationTransition> _fromAny = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimationState> States => _states;

    public IReadOnlyList<AnimationTransition> FromAnyState => _fromAny;

    public AnimationState? EntryState => _states.Count > 0 ? _states[0] : null;

    public AnimationState AddState(string name, AnimationClip clip, string tag = "") => Add(new AnimationState(name, tag, clip, null));

    public AnimationState AddState(string name, BlendTree blend, string tag = "") => Add(new AnimationState(name, tag, null, blend));

    public AnimationTransition FromAny(AnimationState target)
    {
        var t = new AnimationTransition(target);
        _fromAny.Add(t);
        return t;
    }

    public AnimationState? Find(string stateName)
    {
        foreach (AnimationState s in _states)
        {
            if (s.Name == stateName)
            {
                return s;
            }
        }
        return null;
    }

    private AnimationState Add(AnimationState state)
    {
        if (Find(state.Name) is not null)
        {
            throw new ArgumentException($"The graph '{Name}' already has a state named '{state.Name}'.");
        }
        _states.Add(state);
        return state;
    }
}
