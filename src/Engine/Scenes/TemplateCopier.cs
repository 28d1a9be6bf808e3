/*
 * Copies a template in passes whose order matters. Copy first has CopyObject build the whole tree
 * depth first, filling a shared map from each original to its copy and a list of component pairs.
 * Only then does Remap rewrite the cloned fields through that map, since a field may refer to
 * something copied later. Last, each copy is notified and attached to its new owner.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Deep copy of an object hierarchy: every object and component is copied field by field; fields that
/// refer to objects, transforms or components inside the template are pointed at their copies, and
/// arrays and lists are copied so that the copy never shares them with the template.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Copy(Scene scene, SceneObject template, SceneObject? parent)
    {
        // Keys compare by identity, so a component class that overrides Equals cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy, SceneObject Owner)>();
        SceneObject root = CopyObject(scene, template, parent, map, pairs);
        foreach ((Component original, Component copy, _) in pairs)
        {
            foreach (FieldInfo field in Fields(original.GetType()))
            {
                field.SetValue(copy, Remap(field.GetValue(original), map));
            }
        }
        // A separate loop, so that OnCopied on one copy finds the fields of all the others already
        // remapped.
        foreach ((_, Component copy, SceneObject owner) in pairs)
        {
            copy.OnCopied();
            owner.Attach(copy);
        }
        return root;
    }

    private static SceneObject CopyObject(Scene scene, SceneObject source, SceneObject? parent,
        Dictionary<object, object> map, List<(Component, Component, SceneObject)> pairs)
    {
        SceneObject copy = scene.Create(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // Without a parent the world pose replaces the local one: a template at local (1, 0, 0)
        // under an unrotated, unscaled parent at (10, 0, 0) gives a root at (11, 0, 0).
        if (parent is null)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
        }
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Component c in source.Components)
        {
            // Runs no constructor and copies references as they are, so until the remap pass the
            // clone shares arrays and lists with its original.
            var clone = (Component)CloneMethod.Invoke(c, null)!;
            // Fields stops short of Component's own fields, so the remap pass would not replace
            // the template's owner.
            clone.Owner = null!;
            clone.ResetRuntimeState();
            map[c] = clone;
            pairs.Add((c, clone, copy));
        }
        foreach (Transform child in source.Transform.Children)
        {
            CopyObject(scene, child.Owner, copy, map, pairs);
        }
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A reference to something outside the template has no entry and is kept.
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Array array:
                var newArray = (Array)array.Clone();
                for (int i = 0; i < newArray.Length; i++)
                {
                    newArray.SetValue(Remap(newArray.GetValue(i), map), i);
                }
                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                {
                    newList.Add(Remap(item, map));
                }
                return newList;
            default:
                // Other values pass through unchanged, so a dictionary, for one, stays shared with
                // the template.
                return value;
        }
    }

    /// <summary>The fields a component type declares below <see cref="Component"/> itself.</summary>
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection omits a base class's private fields when asked on the derived type, so each
        // level is asked for its own.
        for (Type? x = t; x is not null && x != typeof(Component); x = x.BaseType)
        {
            fields.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return [.. fields];
    });
}
