/*
 * Adds up a depth-first walk from each scene root, giving Spawner the total it holds against its
 * cap.
 */
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>Counts the active objects carrying a tag by walking the scene, without building a list.</summary>
internal static class TagCount
{
    public static int Active(Scene scene, string tag)
    {
        int count = 0;
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            count += Below(roots[i], tag);
        }
        return count;
    }

    private static int Below(SceneObject o, string tag)
    {
        // Children of an inactive object are inactive too, so the whole branch is skipped.
        if (!o.ActiveInHierarchy)
        {
            return 0;
        }
        // A match doesn't end the descent: a tagged parent with two tagged active children gives
        // 3.
        int count = o.Tag == tag ? 1 : 0;
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            count += Below(children[i].Owner, tag);
        }
        return count;
    }
}
