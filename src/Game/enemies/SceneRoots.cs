using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// The character a body part, hit box or collider belongs to. Levels group their characters under level
/// objects, so the character is the nearest object up the hierarchy (the part itself included) that
/// carries the character's tag, not the top of the hierarchy.
/// </summary>
public static class SceneRoots
{
    /// <summary>The nearest object from <paramref name="obj"/> upwards tagged <paramref name="tag"/>, or null.</summary>
    public static SceneObject? Tagged(SceneObject obj, string tag)
    {
        for (SceneObject? o = obj; o is not null; o = o.Parent)
        {
            if (o.CompareTag(tag))
            {
                return o;
            }
        }
        return null;
    }
}
