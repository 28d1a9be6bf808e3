using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The agents' ground positions hashed into square cells, so that steering looks only at agents nearby
/// rather than at every other one. Built once for a pass over the agents, and kept up to date agent by agent
/// with <see cref="Relocate"/> where a pass moves them; a query returns every agent whose position as last
/// hashed lies within the radius (and perhaps a few more), for the caller to sort into index order, so that it
/// adds up their effects in the same order as a loop over all agents would. Allocation-free once its arrays
/// have grown to the crowd.
/// </summary>
internal sealed class AgentGrid
{
    // Past this many cells across, a query reads the whole crowd instead.
    private const int MaxCellsAcross = 48;

    private int[] _head = new int[256];
    private int[] _next = new int[64];
    private int[] _cellX = new int[64];
    private int[] _cellZ = new int[64];
    private int _count;
    private float _cellSize = 1f;

    /// <summary>Grows the arrays for a crowd of <paramref name="count"/>, so that building for it allocates nothing.</summary>
    public void Reserve(int count)
    {
        if (_next.Length < count)
        {
            int size = count * 2;
            _next = new int[size];
            _cellX = new int[size];
            _cellZ = new int[size];
        }
        int buckets = _head.Length;
        while (buckets < count * 2)
        {
            buckets *= 2;
        }
        if (buckets != _head.Length)
        {
            _head = new int[buckets];
        }
    }

    /// <summary>Hashes the agents' positions as they stand now.</summary>
    public void Build(List<NavAgent> agents, float cellSize)
    {
        int count = agents.Count;
        _count = count;
        _cellSize = cellSize > 0.05f && float.IsFinite(cellSize) ? cellSize : 0.05f;
        Reserve(count);
        Array.Fill(_head, -1);
        for (int i = 0; i < count; i++)
        {
            Vector3 p = agents[i].Transform.Position;
            int cx = Cell(p.X), cz = Cell(p.Z);
            _cellX[i] = cx;
            _cellZ[i] = cz;
            int bucket = Bucket(cx, cz);
            _next[i] = _head[bucket];
            _head[bucket] = i;
        }
    }

    /// <summary>Moves agent <paramref name="index"/> to the cell of <paramref name="position"/>, so that later queries find it where it now stands.</summary>
    public void Relocate(int index, Vector3 position)
    {
        int cx = Cell(position.X), cz = Cell(position.Z);
        if (cx == _cellX[index] && cz == _cellZ[index])
        {
            return;
        }
        int from = Bucket(_cellX[index], _cellZ[index]);
        if (_head[from] == index)
        {
            _head[from] = _next[index];
        }
        else
        {
            int before = _head[from];
            while (_next[before] != index)
            {
                before = _next[before];
            }
            _next[before] = _next[index];
        }
        _cellX[index] = cx;
        _cellZ[index] = cz;
        int to = Bucket(cx, cz);
        _next[index] = _head[to];
        _head[to] = index;
    }

    /// <summary>Fills <paramref name="found"/> with the agents above <paramref name="after"/> near <paramref name="center"/>.</summary>
    public void Query(Vector3 center, float radius, int after, List<int> found)
    {
        found.Clear();
        int x0 = Cell(center.X - radius), x1 = Cell(center.X + radius);
        int z0 = Cell(center.Z - radius), z1 = Cell(center.Z + radius);
        if (!float.IsFinite(radius) || (long)x1 - x0 >= MaxCellsAcross || (long)z1 - z0 >= MaxCellsAcross)
        {
            for (int i = after + 1; i < _count; i++)
            {
                found.Add(i);
            }
            return;
        }
        for (int cz = z0; cz <= z1; cz++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int i = _head[Bucket(cx, cz)]; i >= 0; i = _next[i])
                {
                    // Other cells may share the bucket; each agent is taken only from its own cell.
                    if (i > after && _cellX[i] == cx && _cellZ[i] == cz)
                    {
                        found.Add(i);
                    }
                }
            }
        }
    }

    /// <summary>Side of one cell, in units.</summary>
    public float CellSize => _cellSize;

    /// <summary>
    /// Fills <paramref name="found"/> with the agents in the cells <paramref name="ring"/> cells away from the
    /// one holding <paramref name="center"/> (ring 0: that cell alone), so that a search can widen ring by ring.
    /// </summary>
    public void Ring(Vector3 center, int ring, List<int> found)
    {
        found.Clear();
        int cx = Cell(center.X), cz = Cell(center.Z);
        if (ring == 0)
        {
            Take(cx, cz, found);
            return;
        }
        for (int x = cx - ring; x <= cx + ring; x++)
        {
            Take(x, cz - ring, found);
            Take(x, cz + ring, found);
        }
        for (int z = cz - ring + 1; z <= cz + ring - 1; z++)
        {
            Take(cx - ring, z, found);
            Take(cx + ring, z, found);
        }
    }

    /// <summary>How far <paramref name="center"/> is from every cell at least <paramref name="ring"/> cells away: no agent there is nearer.</summary>
    public float RingDistance(Vector3 center, int ring)
    {
        if (ring == 0)
        {
            return 0f;
        }
        float x0 = (Cell(center.X) - ring + 1) * _cellSize, x1 = (Cell(center.X) + ring) * _cellSize;
        float z0 = (Cell(center.Z) - ring + 1) * _cellSize, z1 = (Cell(center.Z) + ring) * _cellSize;
        return MathF.Max(0f, MathF.Min(MathF.Min(center.X - x0, x1 - center.X), MathF.Min(center.Z - z0, z1 - center.Z)));
    }

    private void Take(int cx, int cz, List<int> found)
    {
        for (int i = _head[Bucket(cx, cz)]; i >= 0; i = _next[i])
        {
            if (_cellX[i] == cx && _cellZ[i] == cz)
            {
                found.Add(i);
            }
        }
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v / _cellSize);
        // Far-off or broken positions all share the edge cells: still found, only less sharply.
        return c >= 1e6f ? 1_000_000 : c <= -1e6f ? -1_000_000 : float.IsNaN(c) ? 0 : (int)c;
    }

    private int Bucket(int cx, int cz) => (int)((uint)(cx * 73856093 ^ cz * 19349663) & (uint)(_head.Length - 1));
}
