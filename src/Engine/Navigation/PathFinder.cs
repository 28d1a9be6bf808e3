/*
 * Turns two world points into a short list of corners on one grid. `Find` moves blocked ends onto
 * nearby walkable cells and tries the straight line first; failing that, `Search` leaves a chain
 * of parent cells, which `Smooth` follows back from the goal and thins out. The scratch arrays are
 * shared by all queries and indexed by z * width + x, so queries on one instance must not overlap,
 * and `Smooth` is valid only right after a `Search` that returned true.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the cells of one grid, with eight neighbours (no corner cutting) and the octile distance as
/// the estimate, then string-pulled by line of sight. Its arrays are made once per grid and reused, so
/// a query allocates nothing; a search stamp spares clearing them between queries.
/// </summary>
internal sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    /// <summary>
    /// The search number that last wrote a cell; `_cost`, `_parent` and `_closed` hold leftovers
    /// wherever it differs from `_search`.
    /// </summary>
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly int[] _heap;
    private readonly float[] _heapKey;
    private readonly List<int> _cells;
    private int _heapCount;
    private int _search;

    public PathFinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.Width * grid.Depth;
        _cost = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _closed = new bool[n];
        // A cell is expanded at most once per search and pushes at most eight neighbours, so with
        // the start no search pushes more than n * 8 + 1 entries.
        _heap = new int[n * 8 + 1];
        _heapKey = new float[n * 8 + 1];
        _cells = new List<int>(4 * (grid.Width + grid.Depth));
    }

    public bool Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        NavGrid g = _grid;
        // A blocked start is replaced by a cell centre, and the path is planned from there. The
        // limit is in world units, rounded up to whole rings: with cells of 0.5, 3 units make 6
        // rings. On failure `corners` stays empty.
        if (!g.IsWalkable(from) && !g.TryNearestWalkable(from, 3f, out from))
        {
            return false;
        }
        Vector3 goal = to;
        if (!g.IsWalkable(goal) && !g.TryNearestWalkable(goal, 4f, out goal))
        {
            return false;
        }
        if (g.LineOfSight(from, goal))
        {
            corners.Add(goal);
            return true;
        }
        (int sx, int sz) = g.CellOf(from);
        (int gx, int gz) = g.CellOf(goal);
        if (!Search(sx, sz, gx, gz))
        {
            return false;
        }
        Smooth(from, goal, corners);
        return true;
    }

    private bool Search(int sx, int sz, int gx, int gz)
    {
        NavGrid g = _grid;
        int w = g.Width;
        // Raised before any cell is touched, so the zeros of a new stamp array never match the
        // first search.
        _search++;
        _heapCount = 0;
        int start = sz * w + sx;
        int target = gz * w + gx;
        Touch(start, 0f, -1);
        Push(start, Estimate(sx, sz, gx, gz));
        while (_heapCount > 0)
        {
            int cell = Pop();
            // A cheaper route pushes its cell again instead of moving the old entry, so a cell can
            // surface after it was closed.
            if (_closed[cell])
            {
                continue;
            }
            if (cell == target)
            {
                return true;
            }
            _closed[cell] = true;
            int cx = cell % w, cz = cell / w;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !g.IsWalkable(cx + dx, cz + dz))
                    {
                        continue;
                    }
                    bool diagonal = dx != 0 && dz != 0;
                    // A diagonal step needs both cells beside it open, or it would clip a blocked
                    // corner.
                    if (diagonal && (!g.IsWalkable(cx + dx, cz) || !g.IsWalkable(cx, cz + dz)))
                    {
                        continue;
                    }
                    int next = (cz + dz) * w + cx + dx;
                    float cost = _cost[cell] + (diagonal ? Diagonal : 1f);
                    // The stamp must be tested first, since the closed flag and cost may be left
                    // from an earlier search.
                    if (_stamp[next] == _search && (_closed[next] || cost >= _cost[next]))
                    {
                        continue;
                    }
                    Touch(next, cost, cell);
                    Push(next, cost + Estimate(cx + dx, cz + dz, gx, gz));
                }
            }
        }
        return false;
    }

    private void Smooth(Vector3 from, Vector3 goal, List<Vector3> corners)
    {
        NavGrid g = _grid;
        int w = g.Width;
        _cells.Clear();
        (int gx, int gz) = g.CellOf(goal);
        // The start's parent is -1, which ends the walk.
        for (int c = gz * w + gx; c >= 0; c = _parent[c])
        {
            _cells.Add(c);
        }
        // _cells runs from the goal back to the start; walk it forwards from each kept point for as long
        // as the straight line stays clear, and keep the last cell it reached as the next corner.
        Vector3 anchor = from;
        int i = _cells.Count - 1;
        while (i > 0 && !g.LineOfSight(anchor, goal))
        {
            // The next cell is taken without a sight test, so each round advances. From i = 9,
            // with cells 7 and 6 in sight and 5 not, reach goes 8, 7, 6 and cell 6 becomes the
            // corner.
            int reach = i - 1;
            for (int j = i - 2; j > 0 && g.LineOfSight(anchor, CellCenter(_cells[j])); j--)
            {
                reach = j;
            }
            anchor = CellCenter(_cells[reach]);
            corners.Add(anchor);
            i = reach;
        }
        corners.Add(goal);
    }

    private Vector3 CellCenter(int cell) => _grid.CenterOf(cell % _grid.Width, cell / _grid.Width);

    /// <summary>
    /// Cost in cells on an open grid: 5 by 2 gives 5 + 0.414 * 2 = 5.83, two diagonals and three
    /// straight steps. Blocked cells can only lengthen that.
    /// </summary>
    private static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Touch(int cell, float cost, int parent)
    {
        if (_stamp[cell] != _search)
        {
            _stamp[cell] = _search;
            _closed[cell] = false;
        }
        // Overwrites unconditionally; the caller has already checked that the new cost is lower.
        _cost[cell] = cost;
        _parent[cell] = parent;
    }

    private void Push(int cell, float key)
    {
        if (_heapCount == _heap.Length)
        {
            return;
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (_heapKey[up] <= key)
            {
                break;
            }
            _heap[i] = _heap[up];
            _heapKey[i] = _heapKey[up];
            i = up;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the gap at the root and sinks below smaller
    /// keys; both arrays shift together so that each cell keeps its key.
    /// </summary>
    private int Pop()
    {
        int top = _heap[0];
        int last = --_heapCount;
        int cell = _heap[last];
        float key = _heapKey[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last)
            {
                break;
            }
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child])
            {
                child++;
            }
            if (_heapKey[child] >= key)
            {
                break;
            }
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
        return top;
    }
}
