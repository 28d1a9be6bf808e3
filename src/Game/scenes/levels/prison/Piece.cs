using System.Numerics;
using Engine.Presentation;

namespace Game.Scenes.Levels.Prison;

/// <summary>One placed piece of the prison complex: a primitive at a world position and size, drawn in
/// a palette colour, and solid (static level geometry on <see cref="Layer"/>) unless it is decoration.</summary>
internal readonly record struct Piece(string Name, MeshShape Shape, Vector3 At, Vector3 Size, Func<ComplexPalette, Material> Look, bool Solid, int Layer)
{
    /// <summary>A solid box given by its two opposite corners, which reads better for walls and floors.</summary>
    public static Piece Wall(string name, Vector3 from, Vector3 to, Func<ComplexPalette, Material> look, int layer = Engine.Physics.PhysicsLayers.Walls) =>
        new(name, MeshShape.Box, (from + to) / 2f, Vector3.Abs(to - from), look, true, layer);

    /// <summary>A drawn box with no collider.</summary>
    public static Piece Deco(string name, Vector3 at, Vector3 size, Func<ComplexPalette, Material> look) =>
        new(name, MeshShape.Box, at, size, look, false, 0);

    /// <summary>A drawn cylinder with no collider (posts, lamps, drums); <paramref name="size"/> is its scale.</summary>
    public static Piece Post(string name, Vector3 at, Vector3 size, Func<ComplexPalette, Material> look) =>
        new(name, MeshShape.Cylinder, at, size, look, false, 0);
}
