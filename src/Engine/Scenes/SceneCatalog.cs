using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// The build order of named scenes and the active one. A load asked for during a frame takes effect
/// after that frame's handlers; the last request of a frame wins. Every change sets the time scale to 1,
/// saves pending preferences and writes "scene loaded: NAME" to the log.
/// </summary>
public sealed class SceneCatalog
{
    private readonly GameHost _host;
    private readonly List<(string Name, Action<Scene> Build)> _order = [];
    private SceneLoad? _pending;

    internal SceneCatalog(GameHost host) => _host = host;

    /// <summary>The scene being played; an empty placeholder before the first load.</summary>
    public Scene Active { get; private set; } = null!;

    public int Count => _order.Count;

    /// <summary>Adds a scene at the end of the build order.</summary>
    public void Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"A scene named '{name}' is already in the build order.", nameof(name));
        }
        _order.Add((name, build));
    }

    public string NameAt(int index) => _order[index].Name;

    /// <summary>Position of the scene in the build order, or -1.</summary>
    public int IndexOf(string name) => _order.FindIndex(s => s.Name == name);

    /// <summary>Loads the scene named <paramref name="name"/> after this frame; null when there is none (logged).</summary>
    public SceneLoad? Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _host.Log.Write($"error: no scene named '{name}' in the build order");
            return null;
        }
        return _pending = new SceneLoad(name, index);
    }

    /// <summary>Loads the scene at <paramref name="index"/> of the build order after this frame; null when out of range (logged).</summary>
    public SceneLoad? Load(int index)
    {
        if (index < 0 || index >= _order.Count)
        {
            _host.Log.Write($"error: no scene at position {index} of the build order");
            return null;
        }
        return _pending = new SceneLoad(_order[index].Name, index);
    }

    /// <summary>Loads the active scene again; the returned load reports when it is done.</summary>
    public SceneLoad ReloadActiveAsync() => _pending = new SceneLoad(Active.Name, Active.BuildIndex);

    internal void Initialize() => Active = new Scene(_host, "", -1);

    /// <summary>Carries out the pending load; called by the host at the end of a frame.</summary>
    internal void ApplyPending()
    {
        SceneLoad? load = _pending;
        if (load is null)
        {
            return;
        }
        _pending = null;
        Switch(load);
    }

    /// <summary>Loads a scene at once (the first scene, before any frame runs).</summary>
    internal void LoadNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"no scene named '{name}' in the build order", nameof(name));
        }
        Switch(new SceneLoad(name, index));
    }

    private void Switch(SceneLoad load)
    {
        Active.Unload();
        _host.OnSceneUnloaded();
        _host.Time.TimeScale = 1f;
        var scene = new Scene(_host, load.Name, load.Index);
        Active = scene;
        scene.Build(() => _order[load.Index].Build(scene));
        load.IsDone = true;
        _host.Prefs.Save();
        _host.Log.Write($"scene loaded: {load.Name}");
        _host.OnSceneLoaded(scene);
    }
}
