using Engine.Scenes;

namespace Game.Enemies;

/// <summary>The waypoints of a patrol: the children of its waypoint parent, in child order.</summary>
internal static class WaypointLoop
{
    public static Transform[] ChildrenOf(Transform parent)
    {
        var points = new Transform[parent.Children.Count];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = parent.Children[i];
        }
        return points;
    }
}
