using System.Runtime.CompilerServices;
using Engine.UI;

namespace Engine.Scenes;

/// <summary>
/// The components of one scene in execution order, and the dispatch of their lifecycle hooks.
/// New components join the ordered list at the start of the next phase, so a phase never sees the list
/// change under it; removed ones are dropped at the end of the frame.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Scene _scene;
    private readonly List<Component> _ordered = [];
    private readonly List<Component> _added = [];
    private readonly List<Component> _toStart = [];
    private readonly List<Component> _startingNow = [];
    private long _nextSequence;
    private bool _anyRemoved;

    // The hooks' delegates, made with the registry's type. A lambda at each call site would be made the first
    // time that site runs, and some first run in play: the first object destroyed allocated three.
    private static readonly Action<Component> Created = static x => x.OnCreated();
    private static readonly Action<Component> Enabled = static x => x.OnEnabled();
    private static readonly Action<Component> Disabled = static x => x.OnDisabled();
    private static readonly Action<Component> Removed = static x => x.OnRemoved();
    private static readonly Action<Component> FirstFrame = static x => x.OnFirstFrame();
    private static readonly Action<Component> FixedStep = static x => x.OnFixedStep();
    private static readonly Action<Component> Frame = static x => x.OnFrame();
    private static readonly Action<Component> LateFrame = static x => x.OnLateFrame();
    private static readonly Action<Component> Quit = static x => x.OnQuit();
    private static readonly Predicate<Component> WasRemoved = static x => x.IsRemoved;

    internal ComponentRegistry(Scene scene) => _scene = scene;

    /// <summary>Number of registered, not removed components.</summary>
    public int Count => _ordered.Count + _added.Count;

    internal void Register(Component component)
    {
        component.Sequence = _nextSequence++;
        _added.Add(component);
        if (_scene.IsBuilding)
        {
            _scene.NoteBuilt(component);
            return;
        }
        Refresh(component);
    }

    /// <summary>Brings a component's created and live state in line with its object and enabled flag.</summary>
    internal void Refresh(Component c)
    {
        if (c.IsRemoved || _scene.IsBuilding)
        {
            return;
        }
        bool objectActive = c.Owner.ActiveInHierarchy && !c.Owner.IsDestroyed;
        if (objectActive && !c.IsCreated)
        {
            c.IsCreated = true;
            _scene.Host.RunHook(c, "OnCreated", Created);
            if (c.IsRemoved)
            {
                return;
            }
            objectActive = c.Owner.ActiveInHierarchy && !c.Owner.IsDestroyed;
        }
        bool live = objectActive && c.Enabled && c.IsCreated;
        if (live == c.IsLive)
        {
            return;
        }
        c.IsLive = live;
        if (live)
        {
            if (!c.HasStarted && !_toStart.Contains(c))
            {
                _toStart.Add(c);
            }
            _scene.Host.RunHook(c, "OnEnabled", Enabled);
        }
        else
        {
            c.StopAllSequences();
            _scene.Host.RunHook(c, "OnDisabled", Disabled);
        }
    }

    /// <summary>Removes a component now: it is disabled, told of its removal and never called again.</summary>
    internal void Remove(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }
        if (c.IsLive)
        {
            c.IsLive = false;
            c.StopAllSequences();
            _scene.Host.RunHook(c, "OnDisabled", Disabled);
        }
        c.IsRemoved = true;
        if (c.IsCreated)
        {
            _scene.Host.RunHook(c, "OnRemoved", Removed);
        }
        c.StopAllSequences();
        c.Owner.RemoveComponent(c);
        _toStart.Remove(c);
        _anyRemoved = true;
    }

    /// <summary>Activates every component of the scene once its build is complete, in execution order.</summary>
    internal void RegisterPendingBuild(List<Component> components)
    {
        components.Sort(CompareOrder);
        foreach (Component c in components)
        {
            Refresh(c);
        }
    }

    internal void RunFirstFrames()
    {
        Merge();
        if (_toStart.Count == 0)
        {
            return;
        }
        _startingNow.AddRange(_toStart);
        _toStart.Clear();
        _startingNow.Sort(CompareOrder);
        foreach (Component c in _startingNow)
        {
            // One that is no longer live starts when it next becomes live.
            if (!c.IsLive || c.HasStarted)
            {
                continue;
            }
            c.HasStarted = true;
            if ((c.HookFlags & Hooks.FirstFrame) != 0)
            {
                _scene.Host.RunHook(c, "OnFirstFrame", FirstFrame);
            }
        }
        _startingNow.Clear();
    }

    internal void RunFixedStep() => Run(Hooks.FixedStep, "OnFixedStep", FixedStep);

    internal void RunFrame() => Run(Hooks.Frame, "OnFrame", Frame);

    internal void RunLateFrame() => Run(Hooks.LateFrame, "OnLateFrame", LateFrame);

    internal void RunInterface(InterfacePass pass)
    {
        Merge();
        for (int i = 0; i < _ordered.Count; i++)
        {
            Component c = _ordered[i];
            if (c.IsLive && c.HasStarted && (c.HookFlags & Hooks.Interface) != 0)
            {
                try
                {
                    c.OnInterface(pass);
                }
                catch (Exception ex)
                {
                    _scene.Host.ReportHookError(c, "OnInterface", ex);
                }
            }
        }
    }

    internal void RunQuit()
    {
        Merge();
        for (int i = 0; i < _ordered.Count; i++)
        {
            Component c = _ordered[i];
            if (c.IsCreated && !c.IsRemoved && (c.HookFlags & Hooks.Quit) != 0)
            {
                _scene.Host.RunHook(c, "OnQuit", Quit);
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> with the live components of type <typeparamref name="T"/>, in execution order.</summary>
    public void CollectLive<T>(List<T> into) where T : class
    {
        into.Clear();
        Merge();
        for (int i = 0; i < _ordered.Count; i++)
        {
            Component c = _ordered[i];
            if (c.IsLive && ComponentKind<T>.Of(c))
            {
                into.Add(Unsafe.As<T>(c));
            }
        }
    }

    /// <summary>The first live component whose class is named <paramref name="className"/>, in hierarchy order.</summary>
    public Component? FirstLiveOfClass(string className)
    {
        Merge();
        Component? best = null;
        foreach (Component c in _ordered)
        {
            if (c.IsLive && c.GetType().Name == className && (best is null || c.Sequence < best.Sequence))
            {
                best = c;
            }
        }
        return best;
    }

    internal void DropRemoved()
    {
        if (!_anyRemoved)
        {
            return;
        }
        _ordered.RemoveAll(WasRemoved);
        _added.RemoveAll(WasRemoved);
        _anyRemoved = false;
    }

    private void Run(Hooks hook, string name, Action<Component> call)
    {
        Merge();
        for (int i = 0; i < _ordered.Count; i++)
        {
            Component c = _ordered[i];
            if (c.IsLive && c.HasStarted && (c.HookFlags & hook) != 0)
            {
                _scene.Host.RunHook(c, name, call);
            }
        }
    }

    private void Merge()
    {
        if (_added.Count == 0)
        {
            return;
        }
        foreach (Component c in _added)
        {
            if (c.IsRemoved)
            {
                continue;
            }
            int index = _ordered.BinarySearch(c, Comparer);
            _ordered.Insert(index < 0 ? ~index : index, c);
        }
        _added.Clear();
    }

    private static readonly Comparer<Component> Comparer = Comparer<Component>.Create(CompareOrder);

    private static int CompareOrder(Component a, Component b)
    {
        int order = a.Order.CompareTo(b.Order);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    }
}
