using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Navigation of the active scene: when a scene loads it bakes the walkable grid from the boxes of its
/// static, solid colliders, and once per frame (after the components' per-frame step and the scheduled
/// calls) it plans the paths that agents asked for and moves every live agent. Agents steer around each
/// other, and a move that would end on a blocked cell slides along it or stops. Add it in
/// <see cref="FrameSystemSlot.Navigation"/> with <see cref="GameHost.AddSystem"/>.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    // Agents closer than this, or heading to meet within the look-ahead, steer to their right.
    private const float LookAhead = 1.5f;
    private const float Margin = 0.1f;

    private readonly List<NavAgent> _agents = [];
    private readonly List<Bounds> _solids = [];
    private Vector3[] _desired = new Vector3[16];
    // How far each agent has moved on the ground since the grid was built, and the most of any.
    private float[] _shift = new float[16];
    private float _maxShift;
    private float _maxRadius;
    private float _maxSpeed;
    private readonly AgentGrid _grid = new();
    // An agent steers round at most this many of its nearest neighbours in reach, as a walker in a crowd
    // heeds those about it and not the whole square: the cost of an agent stays flat as the crowd thickens.
    internal const int MaxNeighbours = 12;
    // Past this many rings of cells the search reads the whole crowd instead.
    private const int MaxRings = 24;
    private readonly (int Agent, float DistanceSquared)[] _nearest = new (int, float)[MaxNeighbours];
    private int _nearCount;
    private readonly List<int> _near = new(64);
    // The agents' ground positions and velocities as the pass goes, so the neighbour loop reads arrays.
    private Vector3[] _at = new Vector3[16];
    private Vector3[] _velocity = new Vector3[16];
    private float[] _radius = new float[16];
    private float[] _speed = new float[16];

    public NavigationSystem(NavBakeSettings? settings = null)
    {
        Settings = settings ?? new NavBakeSettings();
        // The runtime makes its sorter for ints the first time it sorts some: here, not in the first frame
        // in which two agents stand close enough for separation to sort their pairs.
        Span<int> two = [1, 0];
        two.Sort();
        // Likewise its comparer of agents, first asked for when an agent leaves (a policeman falls): a scene
        // with a single agent never asked while they joined.
        _ = EqualityComparer<NavAgent>.Default;
    }

    public NavBakeSettings Settings { get; }

    /// <summary>The grid of the active scene; null before the first scene is loaded.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>Bakes the grid from the scene's static geometry as it stands now.</summary>
    public NavGrid Bake(Scene scene)
    {
        _solids.Clear();
        foreach (SceneObject o in scene.AllObjects())
        {
            IReadOnlyList<Component> parts = o.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Collider { IsLive: true, IsTrigger: false } c
                    && (c.AttachedBody is null || c.AttachedBody.Kind == BodyKind.Static))
                {
                    _solids.Add(c.Bounds);
                }
            }
        }
        Grid = NavGrid.Bake(_solids, Settings);
        foreach (NavAgent a in _agents)
        {
            if (a.HasPath)
            {
                a.NeedsPath = true;
            }
        }
        return Grid;
    }

    void IFrameSystem.SceneLoaded(Scene scene)
    {
        _agents.RemoveAll(a => a.Scene != scene);
        Bake(scene);
    }

    void IFrameSystem.Frame(float frameLength)
    {
        if (frameLength <= 0f || _agents.Count == 0)
        {
            return;
        }
        _maxRadius = 0f;
        _maxSpeed = 0f;
        for (int i = 0; i < _agents.Count; i++)
        {
            _desired[i] = Desired(_agents[i], frameLength);
            _maxRadius = MathF.Max(_maxRadius, _agents[i].Radius);
            _maxSpeed = MathF.Max(_maxSpeed, _agents[i].Speed);
            _at[i] = Flat(_agents[i].Transform.Position);
            _velocity[i] = Flat(_agents[i].Velocity);
            _radius[i] = _agents[i].Radius;
            _speed[i] = _agents[i].Speed;
        }
        StartShifts(SteeringCellSize());
        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent a = _agents[i];
            Vector3 from = a.Transform.Position;
            Move(a, Avoid(i, _desired[i]), frameLength);
            _at[i] = Flat(a.Transform.Position);
            _velocity[i] = Flat(a.Velocity);
            Shifted(i, Flat(a.Transform.Position - from).Length());
        }
        Separate();
    }

    /// <summary>
    /// Cells for the search for neighbours: about half the distance at which an agent of a crowd as thick as
    /// this one has its nearest neighbours, so that a search reads few cells and few agents beyond those it
    /// keeps; never wider than the farthest an agent looks, which a thin crowd finds in a ring or two.
    /// </summary>
    private float SteeringCellSize()
    {
        float widest = _maxRadius * 2f + Margin + LookAhead * _maxSpeed;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = 0; i < _agents.Count; i++)
        {
            minX = MathF.Min(minX, _at[i].X);
            maxX = MathF.Max(maxX, _at[i].X);
            minZ = MathF.Min(minZ, _at[i].Z);
            maxZ = MathF.Max(maxZ, _at[i].Z);
        }
        float areaPerAgent = (maxX - minX) * (maxZ - minZ) / _agents.Count;
        float nearest = MathF.Sqrt(areaPerAgent * MaxNeighbours / MathF.PI);
        return float.IsFinite(nearest) ? Math.Clamp(nearest * 0.5f, _maxRadius * 2f, widest) : widest;
    }

    /// <summary>Hashes the agents where they stand and clears their moves since.</summary>
    private void StartShifts(float cellSize)
    {
        _grid.Build(_agents, cellSize);
        Array.Clear(_shift, 0, _agents.Count);
        _maxShift = 0f;
    }

    private void Shifted(int index, float distance)
    {
        _shift[index] += distance;
        _maxShift = MathF.Max(_maxShift, _shift[index]);
    }

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
            Reserve(_agents.Count);
            _grid.Reserve(_agents.Count);
        }
    }

    // Grown as agents join (at scene load for a level's crowd) rather than in a frame, so that play
    // allocates nothing from its first frame.
    private void Reserve(int count)
    {
        if (_desired.Length >= count)
        {
            return;
        }
        _desired = new Vector3[count * 2];
        _shift = new float[count * 2];
        _at = new Vector3[count * 2];
        _velocity = new Vector3[count * 2];
        _radius = new float[count * 2];
        _speed = new float[count * 2];
        // Room for every agent as a neighbour, so a crowd that gathers later grows nothing.
        _near.Capacity = count * 2;
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    private Vector3 Desired(NavAgent a, float dt)
    {
        Vector3 pos = a.Transform.Position;
        if (a.NeedsPath)
        {
            Plan(a, pos);
        }
        if (!a.HasPath || a.Corners.Count == 0)
        {
            a.RemainingDistance = 0f;
            return Vector3.Zero;
        }
        float reach = MathF.Max(0.15f, a.Speed * dt * 1.5f);
        while (a.CornerIndex < a.Corners.Count - 1 && Flat(a.Corners[a.CornerIndex] - pos).Length() < reach)
        {
            a.CornerIndex++;
        }
        Vector3 toCorner = Flat(a.Corners[a.CornerIndex] - pos);
        float remaining = toCorner.Length();
        for (int i = a.CornerIndex + 1; i < a.Corners.Count; i++)
        {
            remaining += Flat(a.Corners[i] - a.Corners[i - 1]).Length();
        }
        a.RemainingDistance = remaining;
        if (a.IsStopped || remaining <= MathF.Max(a.StoppingDistance, 0.02f) || toCorner.LengthSquared() < 1e-8f)
        {
            return Vector3.Zero;
        }
        // Slow down in time to stop at the stopping distance.
        float speed = MathF.Min(a.Speed, MathF.Sqrt(2f * a.Acceleration * MathF.Max(0f, remaining - a.StoppingDistance)));
        return Vector3.Normalize(toCorner) * speed;
    }

    private void Plan(NavAgent a, Vector3 pos)
    {
        a.NeedsPath = false;
        a.PlannedFor = a.Destination;
        a.CornerIndex = 0;
        if (Grid is null)
        {
            a.Corners.Clear();
            a.Corners.Add(a.Destination);
            a.HasPath = true;
            return;
        }
        a.HasPath = Grid.FindPath(pos, a.Destination, a.Corners);
    }

    /// <summary>Bends <paramref name="desired"/> to pass other agents on the right, and away from any touching one.</summary>
    private Vector3 Avoid(int index, Vector3 desired)
    {
        NavAgent a = _agents[index];
        Vector3 pos = Flat(a.Transform.Position);
        Vector3 steer = Vector3.Zero;
        Nearest(index, pos);
        for (int k = 0; k < _nearCount; k++)
        {
            int j = _nearest[k].Agent;
            Vector3 offset = _at[j] - pos;
            float reach = a.Radius + _radius[j] + Margin;
            float distance = offset.Length();
            Vector3 relative = desired - _velocity[j];
            float closing = relative.LengthSquared();
            float t = closing < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(offset, relative) / closing, 0f, LookAhead);
            Vector3 closest = offset - relative * t;
            float miss = closest.Length();
            if (miss >= reach || (t <= 0f && distance >= reach))
            {
                continue;
            }
            Vector3 away;
            if (miss > 1e-3f)
            {
                away = -closest / miss;
            }
            else
            {
                // Head on: both keep to their right, so they never pick the same side.
                Vector3 dir = desired.LengthSquared() > 1e-6f ? Vector3.Normalize(desired) : Vector3.Normalize(offset);
                away = new Vector3(-dir.Z, 0f, dir.X);
            }
            float urgency = (reach - miss) / reach * (1f - t / (LookAhead + 1f));
            // Added up in the agents' order, so the sum does not hang on how the grid listed them.
            steer += away * (a.Speed * urgency * 1.5f);
        }
        Vector3 result = desired + steer;
        float max = MathF.Max(a.Speed, desired.Length());
        return result.LengthSquared() > max * max ? Vector3.Normalize(result) * max : result;
    }

    /// <summary>
    /// Finds the agents that may steer agent <paramref name="index"/>, those whose reach and look-ahead
    /// could meet its own, keeping the <see cref="MaxNeighbours"/> nearest: the grid is searched ring by
    /// ring outwards until no farther ring could hold a nearer one.
    /// </summary>
    private void Nearest(int index, Vector3 pos)
    {
        NavAgent a = _agents[index];
        _nearCount = 0;
        // Agents that moved already this pass may have come nearer than the grid saw them by their move.
        float range = a.Radius + _maxRadius + Margin + LookAhead * MathF.Max(0f, a.Speed + _maxSpeed) + _maxShift;
        float rings = MathF.Ceiling(range / _grid.CellSize) + 2f;
        if (!(rings <= MaxRings))
        {
            _grid.Query(pos, float.PositiveInfinity, -1, _near);
            Consider(index, pos);
        }
        for (int ring = 0; rings <= MaxRings && ring <= (int)rings; ring++)
        {
            float ringDistance = _grid.RingDistance(pos, ring);
            float clear = ringDistance - _maxShift;
            if (ringDistance > range || clear > 0f && _nearCount == MaxNeighbours && _nearest[MaxNeighbours - 1].DistanceSquared < clear * clear)
            {
                break;
            }
            _grid.Ring(pos, ring, _near);
            Consider(index, pos);
        }
        SortByAgent(_nearest, _nearCount);
    }

    /// <summary>Keeps those of the agents in <see cref="_near"/> that are in reach among the nearest found so far.</summary>
    private void Consider(int index, Vector3 pos)
    {
        NavAgent a = _agents[index];
        for (int k = 0; k < _near.Count; k++)
        {
            int j = _near[k];
            if (j == index)
            {
                continue;
            }
            Vector3 offset = _at[j] - pos;
            float d2 = offset.LengthSquared();
            if (_nearCount == MaxNeighbours && d2 > _nearest[MaxNeighbours - 1].DistanceSquared
                || offset.Length() > a.Radius + _radius[j] + Margin + LookAhead * (a.Speed + _speed[j]))
            {
                continue;
            }
            // Sorted by distance, and by index among equals, so that the set kept does not hang on the
            // order the grid lists the agents in.
            int at = _nearCount;
            while (at > 0 && (_nearest[at - 1].DistanceSquared > d2 || _nearest[at - 1].DistanceSquared == d2 && _nearest[at - 1].Agent > j))
            {
                at--;
            }
            if (at >= MaxNeighbours)
            {
                continue;
            }
            int last = Math.Min(_nearCount, MaxNeighbours - 1);
            for (int m = last; m > at; m--)
            {
                _nearest[m] = _nearest[m - 1];
            }
            _nearest[at] = (j, d2);
            _nearCount = Math.Min(_nearCount + 1, MaxNeighbours);
        }
    }

    private static void SortByAgent((int Agent, float DistanceSquared)[] nearest, int count)
    {
        for (int i = 1; i < count; i++)
        {
            (int Agent, float DistanceSquared) p = nearest[i];
            int j = i - 1;
            while (j >= 0 && nearest[j].Agent > p.Agent)
            {
                nearest[j + 1] = nearest[j];
                j--;
            }
            nearest[j + 1] = p;
        }
    }

    private void Move(NavAgent a, Vector3 desired, float dt)
    {
        Vector3 change = desired - Flat(a.Velocity);
        float maxChange = a.Acceleration * dt;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }
        Vector3 velocity = Flat(a.Velocity) + change;
        if (a.RootMotion)
        {
            a.Velocity = velocity;
            return;
        }
        Transform t = a.Transform;
        Vector3 from = t.Position;
        Vector3 to = Constrain(from, from + velocity * dt);
        if (Grid is not null && Grid.IsWalkable(to))
        {
            to.Y = Grid.GroundHeight(to);
        }
        t.Position = to;
        a.Velocity = Flat(to - from) / dt;
        Turn(a, velocity, dt);
    }

    /// <summary>The point nearest to <paramref name="to"/> that a step from <paramref name="from"/> may reach without entering a blocked cell.</summary>
    private Vector3 Constrain(Vector3 from, Vector3 to)
    {
        if (Grid is null || !Grid.IsWalkable(from) || Grid.IsWalkable(to))
        {
            return to;
        }
        var alongX = new Vector3(to.X, to.Y, from.Z);
        if (Grid.IsWalkable(alongX))
        {
            return alongX;
        }
        var alongZ = new Vector3(from.X, to.Y, to.Z);
        return Grid.IsWalkable(alongZ) ? alongZ : from;
    }

    private static void Turn(NavAgent a, Vector3 velocity, float dt)
    {
        if (velocity.LengthSquared() < 0.01f)
        {
            return;
        }
        Quaternion wanted = Mathematics.Rotations.LookRotation(velocity);
        a.Transform.Rotation = Mathematics.Rotations.RotateTowards(a.Transform.Rotation, wanted, a.AngularSpeed * dt);
    }

    /// <summary>Pushes apart agents that still overlap after moving, never onto a blocked cell.</summary>
    private void Separate()
    {
        // The pass's copy of the agents' places, kept as the pushes move them.
        for (int i = 0; i < _agents.Count; i++)
        {
            _at[i] = Flat(_agents[i].Transform.Position);
        }
        _grid.Build(_agents, _maxRadius * 2f);
        // How far agent i may be pushed while its pairs are worked through before they are looked up again.
        float allowed = _maxRadius;
        for (int i = 0; i < _agents.Count; i++)
        {
            NavAgent a = _agents[i];
            if (a.RootMotion)
            {
                continue;
            }
            // The pairs (i, j > i) in order, as a loop over all would take them. The grid follows every push,
            // so a query allows only for agent i's own pushes since it was made; once they have taken it
            // farther than that, the rest of the pairs is looked up again. A jostle elsewhere in the crowd
            // widens no one's search.
            int last = i;
            bool again = true;
            while (again)
            {
                again = false;
                Vector3 from = Flat(a.Transform.Position);
                _grid.Query(from, _maxRadius * 2f + allowed, last, _near);
                _near.Sort();
                for (int k = 0; k < _near.Count; k++)
                {
                    int j = _near[k];
                    last = j;
                    Separate(i, j);
                    if (Vector3.DistanceSquared(Flat(a.Transform.Position), from) > allowed * allowed)
                    {
                        again = true;
                        break;
                    }
                }
            }
        }
    }

    private void Separate(int i, int j)
    {
        // Most of the pairs the grid lists stand apart, as the pass's own copy of their places tells without
        // reading either agent.
        if ((_at[j] - _at[i]).Length() >= _radius[i] + _radius[j])
        {
            return;
        }
        NavAgent a = _agents[i], b = _agents[j];
        if (b.RootMotion)
        {
            return;
        }
        Vector3 pa = a.Transform.Position, pb = b.Transform.Position;
        Vector3 offset = Flat(pb - pa);
        float reach = a.Radius + b.Radius;
        float distance = offset.Length();
        if (distance >= reach)
        {
            return;
        }
        Vector3 dir = distance > 1e-4f ? offset / distance : new Vector3(1f, 0f, 0f);
        Vector3 push = dir * ((reach - distance) * 0.5f);
        Vector3 toA = Constrain(pa, pa - push), toB = Constrain(pb, pb + push);
        a.Transform.Position = toA;
        b.Transform.Position = toB;
        _at[i] = Flat(a.Transform.Position);
        _at[j] = Flat(b.Transform.Position);
        _grid.Relocate(i, toA);
        _grid.Relocate(j, toB);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
