using System.Numerics;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// One loaded scene: its root objects in creation order, its components and its queued destroys.
/// Structural changes asked for during a frame (destroys) are applied by the host at the end of it.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<(double Due, SceneObject? Target, Component? Part)> _destroys = [];
    private readonly List<Component> _builtComponents = [];
    private int _buildDepth;

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
        Components = new ComponentRegistry(this);
    }

    public GameHost Host { get; }

    public string Name { get; }

    /// <summary>Position of this scene in the build order.</summary>
    public int BuildIndex { get; }

    public ComponentRegistry Components { get; }

    /// <summary>Ambient light, fog and sky of the scene.</summary>
    public Presentation.SceneEnvironment Environment { get; } = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True while the scene or a copy is being built; components hear of their creation after it.</summary>
    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Creates an object, active, at the scene root or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        _roots.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        }
        return obj;
    }

    /// <summary>Runs <paramref name="build"/> with component activation deferred until it returns, so that
    /// components hear of their creation with every field the build sets.</summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
        {
            ActivateBuilt();
        }
    }

    /// <summary>The first object with that name that is active in the hierarchy, depth first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            SceneObject? found = FindActive(_roots[i], name, byTag: false);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object carrying <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            SceneObject? found = FindActive(_roots[i], tag, byTag: true);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every active object carrying <paramref name="tag"/>, in hierarchy order.</summary>
    public List<SceneObject> FindAllWithTag(string tag) => FindAllWithTag(tag, []);

    /// <summary>Fills <paramref name="into"/> (cleared first) with every active object carrying <paramref name="tag"/>,
    /// in hierarchy order; a caller that asks every frame keeps one list and allocates nothing.</summary>
    public List<SceneObject> FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        foreach (SceneObject root in _roots)
        {
            CollectActive(root, tag, into);
        }
        return into;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? FindComponent<T>() where T : Component
    {
        foreach (SceneObject root in _roots)
        {
            T? found = root.GetComponentInChildren<T>();
            if (found is not null && found.IsLive)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every object of the scene, depth first, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }
        while (stack.Count > 0)
        {
            SceneObject o = stack.Pop();
            yield return o;
            for (int i = o.Transform.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(o.Transform.Children[i].Owner);
            }
        }
    }

    /// <summary>Destroys an object and everything below it at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of game time.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f) =>
        _destroys.Add((Host.Time.GameTime + Math.Max(0f, delaySeconds), target, null));

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component part) => _destroys.Add((Host.Time.GameTime, null, part));

    /// <summary>Makes a deep copy of <paramref name="template"/> and its children, with every reference that
    /// pointed inside the template pointing at the matching part of the copy.</summary>
    public SceneObject Copy(SceneObject template, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        SceneObject copy = null!;
        Build(() =>
        {
            copy = TemplateCopier.Copy(this, template, parent);
            if (position is { } p)
            {
                copy.Transform.Position = p;
            }
            if (rotation is { } r)
            {
                copy.Transform.Rotation = r;
            }
        });
        return copy;
    }

    internal void NoteBuilt(Component c) => _builtComponents.Add(c);

    internal void DetachRoot(SceneObject obj, bool becomesRoot)
    {
        if (becomesRoot)
        {
            if (!_roots.Contains(obj))
            {
                _roots.Add(obj);
            }
        }
        else
        {
            _roots.Remove(obj);
        }
    }

    /// <summary>Applies the destroys that are due; called by the host at the end of the frame.</summary>
    internal void ApplyDestroys()
    {
        if (_destroys.Count > 0)
        {
            double now = Host.Time.GameTime;
            for (int i = 0; i < _destroys.Count; i++)
            {
                (double due, SceneObject? target, Component? part) = _destroys[i];
                if (due > now)
                {
                    continue;
                }
                _destroys.RemoveAt(i--);
                if (target is not null)
                {
                    DestroyNow(target);
                }
                else if (part is not null)
                {
                    Components.Remove(part);
                }
            }
        }
        Components.DropRemoved();
    }

    /// <summary>Tears the whole scene down: every component is disabled and told of its removal.</summary>
    internal void Unload()
    {
        foreach (SceneObject root in _roots.ToArray())
        {
            DestroyNow(root);
        }
        _destroys.Clear();
        Components.DropRemoved();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        foreach (Transform child in target.Transform.Children.ToArray())
        {
            DestroyNow(child.Owner);
        }
        foreach (Component c in target.Components.ToArray())
        {
            Components.Remove(c);
        }
        target.IsDestroyed = true;
        if (target.Transform.Parent is { } parent && !parent.Owner.IsDestroyed)
        {
            target.Transform.SetParent(null, keepWorld: true);
        }
        _roots.Remove(target);
    }

    private void ActivateBuilt()
    {
        Components.RegisterPendingBuild(_builtComponents);
        _builtComponents.Clear();
    }

    // Name and tag searches run in per-frame paths of the game, so they take no delegate.
    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }
        if ((byTag ? o.Tag : o.Name) == key)
        {
            return o;
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = FindActive(children[i].Owner, key, byTag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectActive(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        if (o.Tag == tag)
        {
            into.Add(o);
        }
        for (int ci = 0; ci < o.Transform.Children.Count; ci++)
        {
            Transform child = o.Transform.Children[ci];
            CollectActive(child.Owner, tag, into);
        }
    }
}
