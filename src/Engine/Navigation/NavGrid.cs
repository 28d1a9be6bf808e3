using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A walkable grid over the ground plane, baked from the boxes of the static level geometry: a cell is
/// walkable when ground lies under its centre and nothing that blocks a walking character stands within
/// the agent radius of any point of it. Paths are found by <see cref="FindPath"/> (A*, then smoothed by line of sight).
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly float[] _ground;
    private readonly PathFinder _finder;

    private NavGrid(float originX, float originZ, float cellSize, int width, int depth)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        _walkable = new bool[width * depth];
        _ground = new float[width * depth];
        _finder = new PathFinder(this);
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    public int WalkableCount { get; private set; }

    /// <summary>Bakes a grid over the area of <paramref name="solids"/> (world boxes of static, solid colliders).</summary>
    public static NavGrid Bake(IReadOnlyList<Bounds> solids, NavBakeSettings settings)
    {
        float cell = settings.CellSize;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (Bounds b in solids)
        {
            if (b.Max.Y > settings.MaxGroundHeight + settings.AgentHeight && b.Min.Y > settings.MaxGroundHeight)
            {
                continue;
            }
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        if (minX > maxX)
        {
            return new NavGrid(0f, 0f, cell, 1, 1);
        }
        int width = Math.Clamp((int)MathF.Ceiling((maxX - minX) / cell), 1, settings.MaxCellsPerSide);
        int depth = Math.Clamp((int)MathF.Ceiling((maxZ - minZ) / cell), 1, settings.MaxCellsPerSide);
        var grid = new NavGrid(minX, minZ, cell, width, depth);
        grid.Fill(solids, settings);
        return grid;
    }

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[z * Width + x];

    public bool IsWalkable(Vector3 p)
    {
        (int x, int z) = CellOf(p);
        return IsWalkable(x, z);
    }

    /// <summary>Height of the ground under <paramref name="p"/>, or <paramref name="p"/>'s own height off the grid.</summary>
    public float GroundHeight(Vector3 p)
    {
        (int x, int z) = CellOf(p);
        return IsWalkable(x, z) ? _ground[z * Width + x] : p.Y;
    }

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - OriginX) / CellSize), (int)MathF.Floor((p.Z - OriginZ) / CellSize));

    public Vector3 CenterOf(int x, int z) =>
        new(OriginX + (x + 0.5f) * CellSize, InGrid(x, z) ? _ground[z * Width + x] : 0f, OriginZ + (z + 0.5f) * CellSize);

    /// <summary>Whether a straight walk from <paramref name="a"/> to <paramref name="b"/> stays on walkable cells.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        int samples = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            if (!IsWalkable(new Vector3(a.X + dx * t, 0f, a.Z + dz * t)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The centre of the walkable cell nearest to <paramref name="p"/>, searching outwards ring by ring.</summary>
    public bool TryNearestWalkable(Vector3 p, float maxDistance, out Vector3 found)
    {
        (int cx, int cz) = CellOf(p);
        int rings = (int)MathF.Ceiling(maxDistance / CellSize);
        float best = float.MaxValue;
        found = p;
        for (int r = 0; r <= rings; r++)
        {
            for (int z = cz - r; z <= cz + r; z++)
            {
                for (int x = cx - r; x <= cx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r || !IsWalkable(x, z))
                    {
                        continue;
                    }
                    Vector3 c = CenterOf(x, z);
                    float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                    if (d < best)
                    {
                        best = d;
                        found = c;
                    }
                }
            }
            if (best < float.MaxValue)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fills <paramref name="corners"/> with the turning points of a shortest walk from <paramref name="from"/>
    /// to <paramref name="to"/> (ending at <paramref name="to"/>, or at the walkable point nearest to it).</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => _finder.Find(from, to, corners);

    private void Fill(IReadOnlyList<Bounds> solids, NavBakeSettings s)
    {
        Array.Fill(_ground, float.NegativeInfinity);
        foreach (Bounds b in solids)
        {
            if (b.Max.Y > s.MaxGroundHeight)
            {
                continue;
            }
            ForCells(b, 0f, (x, z) => _ground[z * Width + x] = MathF.Max(_ground[z * Width + x], b.Max.Y));
        }
        for (int i = 0; i < _walkable.Length; i++)
        {
            _walkable[i] = !float.IsNegativeInfinity(_ground[i]);
        }
        foreach (Bounds b in solids)
        {
            // Grown by half a cell as well, so that no point of a walkable cell is nearer than the radius.
            ForCells(b, s.AgentRadius + CellSize * 0.5f, (x, z) =>
            {
                int i = z * Width + x;
                float floor = _ground[i];
                if (_walkable[i] && b.Max.Y > floor + s.StepHeight && b.Min.Y < floor + s.AgentHeight)
                {
                    _walkable[i] = false;
                }
            });
        }
        int count = 0;
        foreach (bool w in _walkable)
        {
            count += w ? 1 : 0;
        }
        WalkableCount = count;
    }

    /// <summary>Calls <paramref name="visit"/> for every cell whose centre lies within the box grown by <paramref name="grow"/>.</summary>
    private void ForCells(Bounds b, float grow, Action<int, int> visit)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling((b.Min.X - grow - OriginX) / CellSize - 0.5f));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((b.Max.X + grow - OriginX) / CellSize - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((b.Min.Z - grow - OriginZ) / CellSize - 0.5f));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((b.Max.Z + grow - OriginZ) / CellSize - 0.5f));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                visit(x, z);
            }
        }
    }
}
