using Engine.Scenes;
using Game.Scenes.Shell;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// What a template sees while a level is built: the scene, the play shell the level stands in (null in a
/// scene without one), the objects placed so far by name, and a queue of steps that run once the whole
/// table is placed, for references to placements further down the table.
/// </summary>
public sealed class LevelBuild
{
    private readonly Dictionary<string, SceneObject> _placed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _repeated = new(StringComparer.Ordinal);
    private readonly List<Action> _later = [];

    internal LevelBuild(Scene scene, PlayShell? shell, LevelLayout layout)
    {
        Scene = scene;
        Shell = shell;
        Layout = layout;
    }

    public Scene Scene { get; }

    public PlayShell? Shell { get; }

    public LevelLayout Layout { get; }

    /// <summary>The hero of the shell, if there is one.</summary>
    public SceneObject? Hero => Shell?.Hero;

    /// <summary>The main camera of the shell, if there is one.</summary>
    public SceneObject? Camera => Shell?.Camera;

    /// <summary>The objects placed so far, by placement name (the first of a repeated name).</summary>
    public IReadOnlyDictionary<string, SceneObject> Placed => _placed;

    /// <summary>The placed object named <paramref name="name"/>. A name the table never placed, or placed more
    /// than once (plain scenery such as "Crate" may repeat), cannot be referred to and throws.</summary>
    public SceneObject Get(string name)
    {
        if (_repeated.Contains(name))
        {
            throw new InvalidOperationException($"level '{Layout.Name}' refers to '{name}', which it places more than once");
        }
        return _placed.TryGetValue(name, out SceneObject? o)
            ? o
            : throw new KeyNotFoundException($"level '{Layout.Name}' refers to '{name}', which it does not place");
    }

    /// <summary>Runs <paramref name="step"/> once every placement of the level has been built.</summary>
    public void Later(Action step) => _later.Add(step);

    internal void Remember(string name, SceneObject o)
    {
        if (!_placed.TryAdd(name, o))
        {
            _repeated.Add(name);
        }
    }

    internal void RunLater()
    {
        // A later step may queue another.
        for (int i = 0; i < _later.Count; i++)
        {
            _later[i]();
        }
        _later.Clear();
    }
}
