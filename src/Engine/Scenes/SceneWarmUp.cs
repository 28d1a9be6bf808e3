namespace Engine.Scenes;

/// <summary>Calls <see cref="IWarmUp.WarmUp"/> on the components of a scene or of one object's hierarchy,
/// after running the static constructors of their classes.</summary>
public static class SceneWarmUp
{
    /// <summary>Every object of the scene, active or not; the list is taken first, since warming up may make objects.</summary>
    public static void Run(Scene scene) => Call(Collect(scene.AllObjects()));

    /// <summary>The object and everything below it (a copy made ahead of its use).</summary>
    public static void Run(SceneObject root)
    {
        var objects = new List<SceneObject>();
        Gather(root, objects);
        Call(Collect(objects));
    }

    private static List<IWarmUp> Collect(IEnumerable<SceneObject> objects)
    {
        var found = new List<IWarmUp>();
        var classes = new HashSet<Type>();
        foreach (SceneObject o in objects)
        {
            IReadOnlyList<Component> parts = o.Components;
            for (int i = 0; i < parts.Count; i++)
            {
                // A class's static fields are made at its first use, which may be a blow in play; made now.
                if (classes.Add(parts[i].GetType()))
                {
                    System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(parts[i].GetType().TypeHandle);
                }
                if (parts[i] is IWarmUp w)
                {
                    found.Add(w);
                }
            }
        }
        return found;
    }

    private static void Call(List<IWarmUp> found)
    {
        foreach (IWarmUp w in found)
        {
            w.WarmUp();
        }
    }

    private static void Gather(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.Transform.Children.Count; i++)
        {
            Gather(o.Transform.Children[i].Owner, into);
        }
    }
}
