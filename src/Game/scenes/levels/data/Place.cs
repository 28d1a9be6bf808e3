using System.Numerics;
using Engine.Presentation;
using Game.Scenes.Levels.Templates;

namespace Game.Scenes.Levels.Data;

/// <summary>Short forms of the common placements, so that a level table reads as a list of what stands where.</summary>
public static class Place
{
    public static Placement Solid(string name, Vector3 at, Vector3 size, Material material, int? layer = null) =>
        new(SceneryTemplates.Solid, name, at) { Size = size, Material = material, Layer = layer };

    /// <summary>A drawn shape: <paramref name="template"/> is "box", "cylinder", "sphere" or "quad".</summary>
    public static Placement Shape(string template, string name, Vector3 at, Vector3 size, Material material) =>
        new(template, name, at) { Size = size, Material = material };

    public static Placement Group(string name, Vector3 at, params Placement[] parts) =>
        new(SceneryTemplates.Group, name, at) { Parts = parts };

    public static Placement Marker(string name, Vector3 at) => new(SceneryTemplates.Marker, name, at);

    /// <summary>A prop of a named template (a crate, a fan, a barrel, ...).</summary>
    public static Placement Prop(string template, string name, Vector3 at, Vector3? size = null, Material? material = null) =>
        new(template, name, at) { Size = size ?? Vector3.One, Material = material };

    /// <summary>An enemy of a named template, walking <paramref name="route"/> if it has one.</summary>
    public static Placement Enemy(string template, string name, Vector3 at, params Vector3[] route) =>
        new(template, name, at) { Route = route };

    public static Placement Checkpoint(string name, Vector3 at, Vector3? size = null) =>
        new(MissionTemplates.Checkpoint, name, at) { Size = size ?? new Vector3(3f, 3f, 3f) };

    public static Placement Key(string name, Vector3 at) => new(MissionTemplates.Key, name, at);

    /// <summary>A sliding door across a way <paramref name="width"/> wide, opening for whoever comes within <paramref name="reach"/>.</summary>
    public static Placement Door(string name, Vector3 at, float width = 3f, float reach = 6f, float yaw = 0f) =>
        new(MissionTemplates.Door, name, at) { Size = new Vector3(width + 1f, 3f, reach), Yaw = yaw };

    /// <summary>A lift standing at its lower stop at <paramref name="at"/>, <paramref name="floors"/> floors below its upper stop; it is entered from its front (+z before <paramref name="yaw"/>).</summary>
    public static Placement Lift(string name, Vector3 at, int floors = 1, float yaw = 0f) =>
        new(MissionTemplates.Lift, name, at) { Count = floors, Yaw = yaw };
}
