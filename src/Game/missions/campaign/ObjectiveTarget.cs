using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions.Campaign;

/// <summary>
/// What the current objective of the prison level needs the hero to reach: for a kill, the nearest enemy
/// still standing (of the objective's own, then any that a spawner sent); otherwise the objective's first
/// shown object, its checkpoint or key. Null before the objectives start and after the last one.
/// Walks arrays and the scene's top two levels only, so asking every frame allocates nothing.
/// </summary>
public static class ObjectiveTarget
{
    public static SceneObject? Current(LevelHandler_QM52? tracker, Vector3 from)
    {
        if (tracker is null || !tracker.Started || tracker.currentLevel < 0 || tracker.currentLevel >= tracker.AllObjectives.Length)
        {
            return null;
        }
        Objective[] all = tracker.AllObjectives[tracker.currentLevel].All;
        if (tracker.Progress < 0 || tracker.Progress >= all.Length)
        {
            return null;
        }
        Objective current = all[tracker.Progress];
        if (current.type != ObjectiveTypes.Kill)
        {
            foreach (AssociatedObject a in current.AsociatedObjects)
            {
                if (a.AObject.ActiveInHierarchy)
                {
                    return a.AObject;
                }
            }
            return null;
        }
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (AssociatedObject a in current.AsociatedObjects)
        {
            Consider(a.AObject, from, ref best, ref bestDistance);
        }
        if (best is null)
        {
            IReadOnlyList<SceneObject> roots = tracker.Scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                Consider(roots[i], from, ref best, ref bestDistance);
                IReadOnlyList<Transform> children = roots[i].Transform.Children;
                for (int c = 0; c < children.Count; c++)
                {
                    Consider(children[c].Owner, from, ref best, ref bestDistance);
                }
            }
        }
        return best;
    }

    private static void Consider(SceneObject o, Vector3 from, ref SceneObject? best, ref float bestDistance)
    {
        if (!FoeState.IsUp(o))
        {
            return;
        }
        float d = Vector3.DistanceSquared(o.Transform.Position, from);
        if (d < bestDistance)
        {
            bestDistance = d;
            best = o;
        }
    }
}
