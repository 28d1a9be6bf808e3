using System.Numerics;
using Engine.Navigation;

namespace Game.Bot.Campaign;

/// <summary>
/// Follows the navigation grid towards a goal: plans a path when the goal moves or the walker strays,
/// and gives the direction to walk now, towards the next corner. Off the grid (the cell block's upper
/// tier, a lift cabin) it heads straight for the goal. Keeps its corner list, so following allocates nothing.
/// </summary>
internal sealed class RouteFollower
{
    private const float ReplanDistance = 1f;
    private const float CornerReach = 0.6f;

    private readonly List<Vector3> _corners = new(64);
    private Vector3 _plannedGoal = new(float.NaN);
    private int _next;
    private float _sincePlan;

    /// <summary>The horizontal direction (unit, or zero when arrived) to walk from <paramref name="at"/> towards <paramref name="goal"/>.</summary>
    public Vector3 Direction(NavGrid? grid, Vector3 at, Vector3 goal, float dt, float arrive = 0.5f)
    {
        _sincePlan += dt;
        Vector3 flatGoal = goal - at;
        flatGoal.Y = 0f;
        if (flatGoal.Length() <= arrive)
        {
            return Vector3.Zero;
        }
        bool onGrid = grid is not null && grid.IsWalkable(at) && MathF.Abs(at.Y - grid.GroundHeight(at)) < 1f;
        if (!onGrid)
        {
            _plannedGoal = new Vector3(float.NaN);
            return Vector3.Normalize(flatGoal);
        }
        if (float.IsNaN(_plannedGoal.X) || Vector3.Distance(_plannedGoal, goal) > ReplanDistance || _sincePlan > 1.5f)
        {
            _plannedGoal = goal;
            _sincePlan = 0f;
            _next = 0;
            if (!grid!.FindPath(at, goal, _corners))
            {
                _corners.Clear();
            }
        }
        while (_next < _corners.Count && Flat(_corners[_next] - at).Length() < CornerReach)
        {
            _next++;
        }
        Vector3 toward = _next < _corners.Count ? Flat(_corners[_next] - at) : Flat(goal - at);
        return toward.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(toward);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
