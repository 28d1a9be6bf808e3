using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;
using Layers = Engine.Physics.PhysicsLayers;

namespace Game.Scenes.Levels.Prison;

/// <summary>The prison grounds round the walled yard, inside the perimeter wall: open ground that joins every
/// building, cut where the yard's own ground lies so the two never fight over the same surface.</summary>
internal static class GroundsArea
{
    /// <summary>The centre of the postern's opening in the west perimeter wall.</summary>
    public static readonly Vector3 WestPostern = new(-58.5f, 0f, 20f);

    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("GroundsNorth", new(-59f, -1f, -63f), new(59f, 0f, -32f), p.Grounds, Layers.Ground),
        Wall("GroundsSouth", new(-59f, -1f, 32f), new(59f, 0f, 63f), p.Grounds, Layers.Ground),
        Wall("GroundsWest", new(-59f, -1f, -32f), new(-32f, 0f, 32f), p.Grounds, Layers.Ground),
        Wall("GroundsEast", new(32f, -1f, -32f), new(59f, 0f, 32f), p.Grounds, Layers.Ground),
        Wall("PerimeterNorth", new(-59f, 0f, -63f), new(59f, 6f, -62f), p.Perimeter),
        // The west wall leaves a 4 m postern (WestPostern) beside the guards' office.
        Wall("PerimeterWestNorth", new(-59f, 0f, -63f), new(-58f, 6f, 18f), p.Perimeter),
        Wall("PerimeterWestSouth", new(-59f, 0f, 22f), new(-58f, 6f, 63f), p.Perimeter),
        Deco("PosternLintel", new(-58.5f, 5f, 20f), new(1f, 2f, 4f), p.Perimeter),
        Wall("PerimeterEast", new(58f, 0f, -63f), new(59f, 6f, 63f), p.Perimeter),
        // The south wall leaves the 8 m opening of the main gate (ForecourtArea).
        Wall("PerimeterSouthWest", new(-59f, 0f, 61.5f), new(-4f, 6f, 62.5f), p.Perimeter),
        Wall("PerimeterSouthEast", new(4f, 0f, 61.5f), new(59f, 6f, 62.5f), p.Perimeter),
        Deco("PerimeterWire", new(0f, 6.3f, -62.5f), new(118f, 0.6f, 0.3f), p.Bars),
        Deco("PerimeterWire", new(-58.5f, 6.3f, 0f), new(0.3f, 0.6f, 126f), p.Bars),
        Deco("PerimeterWire", new(58.5f, 6.3f, 0f), new(0.3f, 0.6f, 126f), p.Bars),
    ];
}
