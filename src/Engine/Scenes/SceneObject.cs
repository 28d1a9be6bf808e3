using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>
/// An object of a scene: a name, a tag, a physics layer, an active flag, a transform with its place in
/// the hierarchy, and the components attached to it.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag of objects that were given none.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer index (see the physics layer names).</summary>
    public int Layer { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.Owner;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivationChanged(was);
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before the component hears of its creation.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        Attach(component);
        return component;
    }

    /// <summary>Attaches a component made elsewhere (it must not belong to another object).</summary>
    public Component Attach(Component component)
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }
        component.Owner = this;
        _components.Add(component);
        Scene.Components.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (!c.IsRemoved && ComponentKind<T>.Of(c))
            {
                return Unsafe.As<T>(c);
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsRemoved)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (int ci = 0; ci < Transform.Children.Count; ci++)
        {
            Transform child = Transform.Children[ci];
            T? found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first descendant (depth first) with that name, active or not, or null.</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (int ci = 0; ci < Transform.Children.Count; ci++)
        {
            Transform child = Transform.Children[ci];
            if (child.Owner.Name == name)
            {
                return child.Owner;
            }
            SceneObject? deeper = child.Owner.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>Makes this object a child of <paramref name="parent"/> (null: a root of the scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true) => Transform.SetParent(parent?.Transform, keepWorld);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void HierarchyActivationChanged(bool wasActiveInHierarchy)
    {
        bool now = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == wasActiveInHierarchy && now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        for (int ci = 0; ci < Transform.Children.Count; ci++)
        {
            Transform child = Transform.Children[ci];
            SceneObject c = child.Owner;
            c.HierarchyActivationChanged(c.ActiveInHierarchy);
        }
        // Components of this object hear of the change after its children's state is settled, so that a
        // handler that looks down the hierarchy sees it as it now is.
        for (int i = 0; i < _components.Count; i++)
        {
            Scene.Components.Refresh(_components[i]);
        }
    }

    public override string ToString() => $"'{Name}' ({Tag})";
}
