using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// The animation controller of a character or prop: named triggers, integers, booleans and floats that
/// the game sets and reads, and, when it has a <see cref="Graph"/> and a <see cref="Skeleton"/>, the
/// state machine that plays the character's clips on its bones. The animation system advances it once
/// a frame in game time, after the components' per-frame step and the scheduled calls, so a paused game
/// does not animate. A disabled controller holds its pose.
/// </summary>
public class AnimationController : Component, IWarmUp
{
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);

    private AnimationGraph? _graph;
    private SkeletonDefinition? _skeleton;
    private AnimationState? _state;
    private float _stateSeconds;
    private float _fadeSeconds;
    private float _fadeElapsed;

    // Bound to the current skeleton; rebuilt when it changes or the character is copied.
    private Transform?[] _bones = [];
    private BonePose[] _rest = [];
    private BonePose[] _output = [];
    private BonePose[] _fadeFrom = [];
    private BonePose[] _scratchA = [];
    private BonePose[] _scratchB = [];
    private Dictionary<AnimationClip, int[]> _maps = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Transform, BonePose> _restByBone = new(ReferenceEqualityComparer.Instance);
    private Dictionary<SkeletonDefinition, SkeletonBinding> _bindings = new(ReferenceEqualityComparer.Instance);
    private bool _bound;

    /// <summary>The states this controller plays; setting it starts at the graph's entry state.</summary>
    public AnimationGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            EnterState(value?.EntryState, fade: 0f);
        }
    }

    /// <summary>The bones this controller drives; changing it rebinds to another model and keeps the state.</summary>
    public SkeletonDefinition? Skeleton
    {
        get => _skeleton;
        set
        {
            _skeleton = value;
            _bound = false;
        }
    }

    /// <summary>When true, the clips' own motion carries the character's object; when false, only the game moves it.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Playback speed of the whole controller.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The base layer's current state.</summary>
    public AnimationStateInfo CurrentState
    {
        get
        {
            if (_state is null)
            {
                return AnimationStateInfo.None;
            }
            float length = StateLength(_state);
            return new AnimationStateInfo(_state.Name, _state.Tag, length > 0f ? _stateSeconds / length : 0f, length);
        }
    }

    /// <summary>True while the controller is cross-fading into the current state.</summary>
    public bool IsFading => _fadeSeconds > 0f && _fadeElapsed < _fadeSeconds;

    /// <summary>The pose this controller last gave bone <paramref name="bone"/> of its skeleton.</summary>
    public BonePose PoseOf(string bone)
    {
        int i = _skeleton?.IndexOf(bone) ?? -1;
        return i >= 0 && i < _output.Length ? _output[i] : BonePose.Identity;
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public void SetInteger(string name, int value) => _ints[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out int v) ? v : 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : 0f;

    /// <summary>Starts the state named <paramref name="stateName"/> at once, without a fade.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>Cross-fades into the state named <paramref name="stateName"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        AnimationState target = _graph?.Find(stateName)
            ?? throw new ArgumentException($"'{Owner.Name}' has no animation state named '{stateName}'.", nameof(stateName));
        EnterState(target, seconds);
    }

    /// <summary>
    /// Binds the bones of <paramref name="skeleton"/> and maps the graph's clips onto them now, at load, so
    /// that a later switch of <see cref="Skeleton"/> to it (a change of form in play) allocates nothing.
    /// </summary>
    public void BindAhead(SkeletonDefinition skeleton)
    {
        if (!_bindings.TryGetValue(skeleton, out SkeletonBinding? binding) || binding.IsStale)
        {
            _bindings[skeleton] = MakeBinding(skeleton);
        }
    }

    /// <summary>Binds the bones and maps the clips at load rather than at the first advance in play, and
    /// makes room for every parameter the graph's transitions read (and a few the game sets besides).</summary>
    public void WarmUp()
    {
        int parameters = 4;
        if (_graph is not null)
        {
            foreach (AnimationState state in _graph.States)
            {
                foreach (AnimationTransition t in state.Transitions)
                {
                    parameters += t.Conditions.Count;
                }
            }
            foreach (AnimationTransition t in _graph.FromAnyState)
            {
                parameters += t.Conditions.Count;
            }
        }
        _triggers.EnsureCapacity(parameters);
        _bools.EnsureCapacity(parameters);
        _ints.EnsureCapacity(parameters);
        _floats.EnsureCapacity(parameters);
        if (_skeleton is not null && !_bound)
        {
            Bind();
        }
    }

    protected internal override void OnCopied()
    {
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
        _ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        _maps = new Dictionary<AnimationClip, int[]>(ReferenceEqualityComparer.Instance);
        _restByBone = new Dictionary<Transform, BonePose>(ReferenceEqualityComparer.Instance);
        _bindings = new Dictionary<SkeletonDefinition, SkeletonBinding>(ReferenceEqualityComparer.Instance);
        _bones = [];
        _bound = false;
    }

    /// <summary>Moves the state machine on by <paramref name="seconds"/> of game time and poses the bones.</summary>
    internal void Advance(float seconds)
    {
        if (_graph is null || _state is null)
        {
            return;
        }
        float dt = seconds * Speed;
        _stateSeconds += dt * _state.Speed;
        _fadeElapsed += dt;
        TryTransitions();
        if (_skeleton is null)
        {
            return;
        }
        if (!_bound)
        {
            Bind();
        }
        PoseBones(dt);
    }

    private void TryTransitions()
    {
        IReadOnlyList<AnimationTransition> any = _graph!.FromAnyState;
        for (int i = 0; i < any.Count; i++)
        {
            AnimationTransition t = any[i];
            if ((t.Target != _state || t.CanRestartTarget) && Passes(t))
            {
                Fire(t);
                return;
            }
        }
        IReadOnlyList<AnimationTransition> own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Passes(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool Passes(AnimationTransition t)
    {
        if (t.ExitTime is { } exit && CurrentState.NormalizedTime < exit)
        {
            return false;
        }
        IReadOnlyList<TransitionCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }
        return true;
    }

    private bool Holds(in TransitionCondition c) => c.Kind switch
    {
        ConditionKind.Trigger => _triggers.Contains(c.Parameter),
        ConditionKind.IsTrue => GetBool(c.Parameter),
        ConditionKind.IsFalse => !GetBool(c.Parameter),
        ConditionKind.Above => NumberOf(c.Parameter) > c.Threshold,
        ConditionKind.Below => NumberOf(c.Parameter) < c.Threshold,
        ConditionKind.Equals => GetInteger(c.Parameter) == (int)c.Threshold,
        ConditionKind.NotEquals => GetInteger(c.Parameter) != (int)c.Threshold,
        _ => false,
    };

    private float NumberOf(string parameter) =>
        _floats.TryGetValue(parameter, out float f) ? f : GetInteger(parameter);

    private void Fire(AnimationTransition t)
    {
        IReadOnlyList<TransitionCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Kind == ConditionKind.Trigger)
            {
                _triggers.Remove(conditions[i].Parameter);
            }
        }
        EnterState(t.Target, t.FadeSeconds);
    }

    private void EnterState(AnimationState? state, float fade)
    {
        _state = state;
        _stateSeconds = 0f;
        _fadeSeconds = fade;
        _fadeElapsed = 0f;
        if (_output.Length > 0)
        {
            Array.Copy(_output, _fadeFrom, _output.Length);
        }
    }

    private void Bind()
    {
        SkeletonDefinition skeleton = _skeleton!;
        int n = skeleton.BoneNames.Length;
        if (_output.Length != n)
        {
            _output = new BonePose[n];
            _fadeFrom = new BonePose[n];
            _scratchA = new BonePose[n];
            _scratchB = new BonePose[n];
            Array.Fill(_output, BonePose.Identity);
            Array.Fill(_fadeFrom, BonePose.Identity);
        }
        if (!_bindings.TryGetValue(skeleton, out SkeletonBinding? binding) || binding.IsStale)
        {
            binding = MakeBinding(skeleton);
            _bindings[skeleton] = binding;
        }
        _bones = binding.Bones;
        _rest = binding.Rest;
        _maps = binding.Maps;
        _bound = true;
    }

    private SkeletonBinding MakeBinding(SkeletonDefinition skeleton)
    {
        SceneObject? root = skeleton.ModelRoot is null ? Owner : Owner.FindDescendant(skeleton.ModelRoot);
        int n = skeleton.BoneNames.Length;
        var binding = new SkeletonBinding(new Transform?[n], new BonePose[n]);
        for (int i = 0; i < n; i++)
        {
            Transform? bone = root?.FindDescendant(skeleton.BoneNames[i])?.Transform;
            binding.Bones[i] = bone;
            if (bone is not null)
            {
                if (!_restByBone.TryGetValue(bone, out BonePose rest))
                {
                    rest = new BonePose(bone.LocalPosition, bone.LocalRotation);
                    _restByBone[bone] = rest;
                }
                binding.Rest[i] = rest;
            }
        }
        // Every clip the graph can reach is mapped now, so that entering a state for the first time in
        // play allocates nothing.
        if (_graph is not null)
        {
            foreach (AnimationState state in _graph.States)
            {
                if (state.Clip is { } clip)
                {
                    MapOf(clip, skeleton, binding);
                }
                else if (state.Blend is { } tree)
                {
                    foreach (BlendTreeChild child in tree.Children)
                    {
                        MapOf(child.Clip, skeleton, binding);
                    }
                }
            }
        }
        return binding;
    }

    private void PoseBones(float dt)
    {
        AnimationState state = _state!;
        Vector3 rootVelocity = SampleState(state, _output);
        if (IsFading)
        {
            float w = _fadeElapsed / _fadeSeconds;
            for (int i = 0; i < _output.Length; i++)
            {
                _output[i] = BonePose.Blend(_fadeFrom[i], _output[i], w);
            }
        }
        for (int i = 0; i < _bones.Length; i++)
        {
            Transform? bone = _bones[i];
            if (bone is null)
            {
                continue;
            }
            bone.LocalPosition = _rest[i].Offset + _output[i].Offset;
            bone.LocalRotation = _rest[i].Rotation * _output[i].Rotation;
        }
        if (ApplyRootMotion && rootVelocity != Vector3.Zero)
        {
            Transform.Position += Transform.TransformDirection(rootVelocity) * dt;
        }
    }

    /// <summary>Samples the state into <paramref name="into"/>; returns its root velocity.</summary>
    private Vector3 SampleState(AnimationState state, BonePose[] into)
    {
        Array.Fill(into, BonePose.Identity);
        if (state.Clip is { } clip)
        {
            clip.Sample(_stateSeconds, MapOf(clip), into);
            return clip.RootVelocity;
        }
        BlendTree tree = state.Blend!;
        (int first, int second, float w) = tree.Weights(GetFloat(tree.Parameter));
        AnimationClip a = tree.Children[first].Clip;
        AnimationClip b = tree.Children[second].Clip;
        float fraction = _stateSeconds / StateLength(state);
        Array.Fill(_scratchA, BonePose.Identity);
        Array.Fill(_scratchB, BonePose.Identity);
        a.Sample(fraction * a.Length, MapOf(a), _scratchA);
        b.Sample(fraction * b.Length, MapOf(b), _scratchB);
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = BonePose.Blend(_scratchA[i], _scratchB[i], w);
        }
        return Vector3.Lerp(a.RootVelocity, b.RootVelocity, w);
    }

    private float StateLength(AnimationState state)
    {
        if (state.Clip is { } clip)
        {
            return clip.Length;
        }
        BlendTree tree = state.Blend!;
        (int first, int second, float w) = tree.Weights(GetFloat(tree.Parameter));
        return float.Lerp(tree.Children[first].Clip.Length, tree.Children[second].Clip.Length, w);
    }

    private int[] MapOf(AnimationClip clip) => MapOf(clip, _skeleton!, _bones, _maps);

    private static int[] MapOf(AnimationClip clip, SkeletonDefinition skeleton, SkeletonBinding binding) =>
        MapOf(clip, skeleton, binding.Bones, binding.Maps);

    private static int[] MapOf(AnimationClip clip, SkeletonDefinition skeleton, Transform?[] bones, Dictionary<AnimationClip, int[]> maps)
    {
        if (!maps.TryGetValue(clip, out int[]? map))
        {
            map = new int[clip.BoneNames.Length];
            for (int i = 0; i < map.Length; i++)
            {
                int slot = skeleton.IndexOf(clip.BoneNames[i]);
                map[i] = slot >= 0 && bones[slot] is not null ? slot : -1;
            }
            maps[clip] = map;
        }
        return map;
    }
}
