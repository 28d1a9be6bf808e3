using Engine.Core;
using Engine.Scheduling;
using Engine.UI;

namespace Engine.Scenes;

/// <summary>
/// A piece of behaviour attached to a scene object. The engine calls the hooks below, in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component is added to an active object, or when its object
/// first becomes active (while a scene or copy is being built, after the whole build).</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes enabled and its object active in the hierarchy.</item>
/// <item><see cref="OnFirstFrame"/>: once, at the start of the first frame in which it is live, before any other per-frame hook.</item>
/// <item><see cref="OnFixedStep"/>: every fixed step of 0.02 s of game time (none while the time scale is 0).</item>
/// <item><see cref="OnFrame"/>: every frame; then due scheduled calls and timed sequences run.</item>
/// <item><see cref="OnLateFrame"/>: every frame, after every component's <see cref="OnFrame"/>.</item>
/// <item><see cref="OnInterface"/>: twice a frame, a layout pass then a draw pass of the immediate-mode interface.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being live; its timed sequences stop.</item>
/// <item><see cref="OnRemoved"/>: once, when the component or its object is destroyed (if it was created).</item>
/// <item><see cref="OnQuit"/>: when the application quits while the component exists.</item>
/// </list>
/// A component that is disabled, or whose object is inactive, receives none of the per-frame hooks.
/// All hooks run on the main thread.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Sequence>? _sequences;

    protected Component() => (HookFlags, Order, TypeIndex) = HookTable.For(GetType());

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    public GameHost Host => Owner.Scene.Host;

    public Clock Time => Owner.Scene.Host.Time;

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    /// <summary>Whether the component wants its hooks; it also needs its object active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            // Before it is attached (set up in AddComponent's configure step) there is nothing to tell.
            if (Owner is not null)
            {
                Scene.Components.Refresh(this);
            }
        }
    }

    /// <summary>True while the component is enabled, created, not removed and its object active in the hierarchy.</summary>
    public bool IsLive { get; internal set; }

    public bool IsRemoved { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>Creation sequence number within its scene; ties in execution order are broken by it.</summary>
    internal long Sequence { get; set; }

    internal Hooks HookFlags { get; }

    /// <summary>Execution order of the component's type.</summary>
    internal int Order { get; }

    /// <summary>The component's type among all component types, for <see cref="ComponentKind{T}"/>.</summary>
    internal int TypeIndex { get; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    // ----- hooks -----

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnInterface(InterfacePass pass) { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnRemoved() { }

    protected internal virtual void OnQuit() { }

    /// <summary>After a fixed step in which a collider of this object first touched another solid collider.</summary>
    protected internal virtual void OnContactEnter(Physics.Contact contact) { }

    /// <summary>After the fixed step in which a collider of this object and a trigger began to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>After every later fixed step in which the overlap with the trigger goes on.</summary>
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }

    /// <summary>After the fixed step in which the overlap with the trigger ended.</summary>
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Runs on a fresh copy made from a template, after its references are remapped and before
    /// <see cref="OnCreated"/>; components holding runtime handles clear them here.</summary>
    protected internal virtual void OnCopied() { }

    // ----- scheduled calls -----

    /// <summary>Calls the parameterless operation <paramref name="operation"/> of this component after
    /// <paramref name="seconds"/> of game time. Calls due at the same moment run in scheduling order.</summary>
    public void Schedule(string operation, float seconds) =>
        Host.Scheduler.Schedule(this, operation, seconds);

    /// <summary>True while a call of <paramref name="operation"/> is pending.</summary>
    public bool IsScheduled(string operation) => Host.Scheduler.IsPending(this, operation);

    // ----- timed sequences -----

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine)
    {
        var sequence = new Sequence(this, routine);
        (_sequences ??= []).Add(sequence);
        Host.Sequences.Start(sequence);
        return sequence;
    }

    /// <summary>Starts the sequence returned by the parameterless operation named <paramref name="operation"/>.</summary>
    public Sequence StartSequence(string operation) => StartSequence(OperationTable.InvokeSequence(this, operation));

    public void StopAllSequences()
    {
        if (_sequences is null)
        {
            return;
        }
        foreach (Sequence s in _sequences)
        {
            s.Stop();
        }
        _sequences.Clear();
    }

    // By reference, in a loop: the list's own search would make the sequence type's comparer at the first end in play.
    internal void ForgetSequence(Sequence sequence)
    {
        for (int i = 0; _sequences is not null && i < _sequences.Count; i++)
        {
            if (ReferenceEquals(_sequences[i], sequence))
            {
                _sequences.RemoveAt(i);
                return;
            }
        }
    }

    internal void ResetRuntimeState()
    {
        IsLive = false;
        IsRemoved = false;
        IsCreated = false;
        HasStarted = false;
        _sequences = null;
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}
