using System.Numerics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using Layers = Engine.Physics.PhysicsLayers;

namespace Game.Scenes.Levels.Prison;

/// <summary>Short forms for the complex's tables: walls and floors given by two opposite corners, which read
/// better than centres and sizes for buildings, and drawn-only decoration.</summary>
internal static class Piece
{
    /// <summary>A solid box between two opposite corners (static geometry on the walls layer unless one is named).</summary>
    public static Placement Wall(string name, Vector3 from, Vector3 to, Material look, int layer = Layers.Walls) =>
        Place.Solid(name, (from + to) / 2f, Vector3.Abs(to - from), look, layer);

    /// <summary>A drawn box with no collider.</summary>
    public static Placement Deco(string name, Vector3 at, Vector3 size, Material look) =>
        Place.Shape(SceneryTemplates.Box, name, at, size, look);

    /// <summary>A drawn cylinder with no collider; <paramref name="size"/> is its scale.</summary>
    public static Placement Post(string name, Vector3 at, Vector3 size, Material look) =>
        Place.Shape(SceneryTemplates.Cylinder, name, at, size, look);
}
