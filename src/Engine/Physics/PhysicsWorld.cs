using Engine.Core;
using Engine.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics of the active scene on a Jitter2 world, stepped by the host once per fixed step of 0.02 s
/// on the main thread (single-threaded, so that a run is repeatable). One fixed step:
/// <list type="number">
/// <item>bodies are built or rebuilt for the objects whose colliders or rigid body changed;</item>
/// <item>kinematic and static bodies take their objects' poses; a dynamic body that game code moved is placed there;</item>
/// <item>the world advances by the step;</item>
/// <item>dynamic bodies write their poses to their objects;</item>
/// <item>contact hooks run for the pairs that began touching, then trigger hooks (enter, stay, exit).</item>
/// </list>
/// Hooks run after the world has finished its step, so handlers may move, add and remove bodies.
/// Add it in <see cref="FrameSystemSlot.Physics"/> with <see cref="GameHost.AddSystem"/>; every scene change starts an empty world.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, IDisposable
{
    private readonly List<BodyEntry> _entries = [];
    private readonly Dictionary<SceneObject, BodyEntry> _entryOf = [];
    private readonly Dictionary<SceneObject, BodyEntry> _keptAside = [];
    private readonly Dictionary<RigidBodyShape, Collider> _colliderOf = [];
    private readonly List<SceneObject> _changed = [];
    private readonly HashSet<SceneObject> _changedSet = [];
    private World _world;

    public PhysicsWorld()
    {
        _world = CreateWorld();
        _rayPre = RayPreFilter;
        _sweepPre = SweepPreFilter;
        _beginCollide = OnBeginCollide;
    }

    /// <summary>Number of bodies in the world (static level geometry included).</summary>
    public int BodyCount => _entries.Count;

    /// <summary>Fixed steps taken since the world was created.</summary>
    public long StepCount { get; private set; }

    /// <summary>The underlying world, for measurements.</summary>
    internal World World => _world;

    void IFrameSystem.FixedStep(float stepLength) => Step(stepLength);

    void IFrameSystem.SceneLoaded(Scene scene)
    {
        _world.Dispose();
        _world = CreateWorld();
        foreach (BodyEntry e in _entries)
        {
            Detach(e);
        }
        _entries.Clear();
        _entryOf.Clear();
        _keptAside.Clear();
        _colliderOf.Clear();
        _triggers.Clear();
        _overlapsNow.Clear();
        _overlapsBefore.Clear();
        _orderNow.Clear();
        _orderBefore.Clear();
        _beganNow.Clear();
        for (int i = _changed.Count - 1; i >= 0; i--)
        {
            if (_changed[i].Scene != scene || _changed[i].IsDestroyed)
            {
                _changedSet.Remove(_changed[i]);
                _changed.RemoveAt(i);
            }
        }
        // Only a scene with bodies that fall and get pushed about piles up contacts to make room for; a menu,
        // whose figures are moved by hand, starts without the wait.
        // Set while the tree is empty, so that no pairs are made again.
        if (HasTriggers())
        {
            FilterTriggers();
        }
        if (HasDynamicBodies())
        {
            WarmPools(_world);
        }
        _placed.Clear();
        ApplyChanges();
        KeepAsideSwitchedOff(scene);
        ReserveEventRoom();
    }

    /// <summary>
    /// Room for the overlaps and first contacts the scene is likely to report, made while it loads, so
    /// that the first seconds of play do not grow the sets.
    /// </summary>
    private void ReserveEventRoom()
    {
        int overlaps = Math.Max(64, _triggers.Count * 8);
        int contacts = Math.Max(64, _entries.Count * 2);
        _overlapsNow.EnsureCapacity(overlaps);
        _overlapsBefore.EnsureCapacity(overlaps);
        _orderNow.Capacity = Math.Max(_orderNow.Capacity, overlaps);
        _orderBefore.Capacity = Math.Max(_orderBefore.Capacity, overlaps);
        _candidates.Capacity = Math.Max(_candidates.Capacity, contacts);
        _reportable.Capacity = Math.Max(_reportable.Capacity, contacts);
        // What was kept aside at load comes back in play (a hit box at every blow, a zone at its turn), beside
        // the bodies live already: room among them for every one, so that the lists never grow in play.
        int bodies = _entries.Count + _keptAside.Count, shapes = _colliderOf.Count;
        foreach (BodyEntry kept in _keptAside.Values)
        {
            shapes += kept.Kept.Count;
        }
        _entries.Capacity = Math.Max(_entries.Capacity, bodies);
        _entryOf.EnsureCapacity(bodies);
        _changed.Capacity = Math.Max(_changed.Capacity, bodies);
        _changedSet.EnsureCapacity(bodies);
        _colliderOf.EnsureCapacity(shapes);
        _placed.Capacity = Math.Max(_placed.Capacity, bodies);
        // The tree holds a leaf per shape and as many branch nodes, with room to spare as things move.
        _solidLeaves.Reserve(bodies * 4 + 64);
        _beganSeen.EnsureCapacity(contacts);
        _beganNow.Capacity = Math.Max(_beganNow.Capacity, contacts);
    }

    private bool HasTriggers()
    {
        for (int i = 0; i < _changed.Count; i++)
        {
            IReadOnlyList<Component> parts = _changed[i].Components;
            for (int p = 0; p < parts.Count; p++)
            {
                if (parts[p] is Collider { IsLive: true, IsTrigger: true })
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool HasDynamicBodies()
    {
        for (int i = 0; i < _changed.Count; i++)
        {
            if (_changed[i].GetComponent<RigidBody>() is { IsLive: true, Kind: BodyKind.Dynamic })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A new world keeps the records of touching pairs and islands in pools that fill on first use, that is
    /// seconds into play when things first meet or part. Pairs of boxes that touch for a step and then part,
    /// far below everything and gone before the scene's bodies arrive, fill them at load.
    /// </summary>
    private static void WarmPools(World world)
    {
        const int Pairs = 32;
        var bodies = new Jitter2.Dynamics.RigidBody[Pairs * 2];
        for (int i = 0; i < bodies.Length; i++)
        {
            Jitter2.Dynamics.RigidBody body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.Position = new JVector(i / 2 * 4f, -10_000f + i % 2 * 0.9f, 0f);
            body.AffectedByGravity = false;
            bodies[i] = body;
        }
        world.Step(0.02f, multiThread: false);
        // Then they part, so that islands split as well.
        for (int i = 1; i < bodies.Length; i += 2)
        {
            bodies[i].Position += new JVector(0f, 0f, 50f);
        }
        world.Step(0.02f, multiThread: false);
        world.Step(0.02f, multiThread: false);
        foreach (Jitter2.Dynamics.RigidBody body in bodies)
        {
            world.Remove(body);
        }
    }

    [ThreadStatic]
    private static bool _deepContactsWarm;

    /// <summary>
    /// The world's solver for shapes that sink into each other (a body landing, a character pushed out of a
    /// wall) builds its working space, 35 KB, on a thread's first such contact, which in play may come seconds
    /// in: a giant walking into a policeman. One made-up contact on the first step builds it then, on the thread
    /// that steps and queries. That is not always the one that loaded the scene: a windowed start builds its
    /// first scene on a worker while the window opens.
    /// </summary>
    private static void WarmDeepContacts()
    {
        if (_deepContactsWarm)
        {
            return;
        }
        _deepContactsWarm = true;
        JQuaternion identity = JQuaternion.Identity;
        JVector first = JVector.Zero, second = new(0.1f, 0.2f, 0f);
        NarrowPhase.MprEpa(new BoxShape(1f), new CapsuleShape(0.3f, 1f), identity, identity, first, second,
            out _, out _, out _, out _);
    }

    /// <summary>Advances the world by one fixed step and delivers its contact and trigger hooks.</summary>
    public void Step(float stepLength)
    {
        WarmDeepContacts();
        ApplyChanges();
        PushPoses(stepLength);
        _world.Step(stepLength, multiThread: false);
        StepCount++;
        PullPoses();
        DeliverContacts();
        DeliverTriggers();
    }

    /// <summary>The body carrying the object's colliders, if it has one.</summary>
    internal Jitter2.Dynamics.RigidBody? BodyOf(SceneObject owner)
    {
        ApplyChanges();
        return _entryOf.TryGetValue(owner, out BodyEntry? e) ? e.Body : null;
    }

    /// <summary>Queues the object for a rebuild of its body before the next step or query.</summary>
    internal void MarkChanged(SceneObject owner)
    {
        if (_changedSet.Add(owner))
        {
            _changed.Add(owner);
        }
    }

    // Kept in a field: the tree takes a delegate, and one made per world would be garbage at every scene change.
    private static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> PairFilter = KeepsPair;

    /// <summary>
    /// Which pairs the world's broad phase keeps for collision: never two shapes of one body, and never a
    /// trigger, which does not push and whose overlaps are found after the step by its own test. Rejected
    /// here, a crowd of sensing agents adds no pairs for the world to look at every step.
    /// </summary>
    private bool _filtersTriggers;

    /// <summary>
    /// Puts the trigger filter on the world before its first trigger enters: the tree asks its filter about
    /// every pair at every step, so a world without triggers keeps the tree's own plain test.
    /// </summary>
    private void FilterTriggers()
    {
        if (!_filtersTriggers)
        {
            _filtersTriggers = true;
            _world.DynamicTree.Filter = PairFilter;
        }
    }

    private static bool KeepsPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
        {
            return true;
        }
        return a.RigidBody != b.RigidBody && !IsTriggerShape(a) && !IsTriggerShape(b);
    }

    // The tree must answer alike when a pair is made and when it is dropped. A collider whose trigger setting
    // changes is rebuilt before the next step or query, and its old body lets go of its shapes before it
    // leaves the world, so that all its pairs are kept, that is, all dropped.
    private static bool IsTriggerShape(RigidBodyShape shape) =>
        shape.RigidBody.Tag is BodyEntry { Triggers: > 0 } entry && entry.ColliderOf(shape) is { IsTrigger: true };

    public void Dispose() => _world.Dispose();

    private World CreateWorld()
    {
        var world = new World();
        _filtersTriggers = false;
        world.SubstepCount = 2;
        return world;
    }
}
