/*
 * Turns a template name into a built scene object: Place looks the name up in ByName and runs the
 * builder found there with the scene and position, and a name with no entry throws
 * ArgumentException before anything is built.
 */
using System.Numerics;
using Engine.Scenes;

namespace Game.Scenes.Hazards;

/// <summary>Every enemy and prop template by the name a level's placement table uses, each placed with one call.</summary>
public static class HazardTemplates
{
    /// <summary>
    /// Keys match exactly, case included, and differ from HazardTemplateSet's: "crate" here is
    /// "breakable crate" there. The walkers go through lambdas because their builders can also take
    /// a route, which is left out here. The spawner's cap of 6 and interval of 8 repeat that set's
    /// fallback values, so change both together.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Scene, Vector3, SceneObject>> ByName =
        new Dictionary<string, Func<Scene, Vector3, SceneObject>>
        {
            ["officer"] = (s, at) => EnemyTemplates.Officer(s, at),
            ["watchtower"] = EnemyTemplates.Watchtower,
            ["guard"] = (s, at) => EnemyTemplates.Guard(s, at),
            ["shambler"] = (s, at) => EnemyTemplates.Shambler(s, at),
            ["visitor"] = (s, at) => EnemyTemplates.Visitor(s, at),
            ["crate"] = PropTemplates.Crate,
            ["barrel"] = PropTemplates.Barrel,
            ["tree"] = PropTemplates.Tree,
            ["fuel barrel"] = PropTemplates.FuelBarrel,
            ["hammer"] = PropTemplates.Hammer,
            ["laser mine"] = PropTemplates.LaserMine,
            ["shambler spawner"] = (s, at) => EnemyTemplates.Spawner(s, at, EnemyTemplates.ShamblerDrop(s), cap: 6, interval: 8f, radius: 6),
        };

    /// <summary>Places the template named <paramref name="name"/> at <paramref name="at"/>.</summary>
    public static SceneObject Place(Scene scene, string name, Vector3 at) =>
        ByName.TryGetValue(name, out Func<Scene, Vector3, SceneObject>? build)
            ? build(scene, at)
            : throw new ArgumentException($"No enemy or prop template is named '{name}'.", nameof(name));
}
