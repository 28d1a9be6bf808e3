using Engine.Scenes;

namespace Game.Enemies;

/// <summary>The top of an object's hierarchy: the character a body part or hit box belongs to.</summary>
public static class SceneRoots
{
    public static SceneObject Of(SceneObject obj)
    {
        SceneObject root = obj;
        while (root.Parent is { } parent)
        {
            root = parent;
        }
        return root;
    }
}
