/*
 * Lists the armoury's walls, floor, racks and ammunition boxes as placements, made anew on each
 * call with the caller's palette. GunRack, Rifles, AmmoRow and AmmoStack each name two pieces, so
 * LevelBuild.Get throws for them and no objective or target can use those names.
 */
using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;

namespace Game.Scenes.Levels.Prison;

/// <summary>The armoury east of the yard: gun racks along the walls, rows of ammunition boxes to take cover behind.</summary>
internal static class ArmouryArea
{
    /// <summary>Where the armoury key hangs, at the back of the hall.</summary>
    public static readonly Vector3 KeySpot = new(49f, 0.6f, 0f);

    /// <summary>
    /// Wall entries give two opposite corners, Deco entries a centre and a size. The doorway is the
    /// gap the two west walls leave between z -5.5 and 5.5, 11 wide, and the 11.2 wide stripe
    /// overlaps it by 0.1 at each side, so move these together.
    /// </summary>
    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("ArmouryEast", new(52f, 0f, -11f), new(53f, 5f, 11f), p.Armoury),
        Wall("ArmouryNorth", new(35f, 0f, -11f), new(53f, 5f, -10f), p.Armoury),
        Wall("ArmourySouth", new(35f, 0f, 10f), new(53f, 5f, 11f), p.Armoury),
        Wall("ArmouryWestNorth", new(35f, 0f, -11f), new(36f, 5f, -5.5f), p.Armoury),
        Wall("ArmouryWestSouth", new(35f, 0f, 5.5f), new(36f, 5f, 11f), p.Armoury),
        Deco("ArmouryFloor", new(44f, 0.01f, 0f), new(16f, 0.02f, 20f), p.CellFloor),
        Deco("ArmouryDoorStripe", new(34.9f, 4.2f, 0f), new(0.1f, 0.25f, 11.2f), p.Hazard),
        Wall("GunRack", new(50.6f, 0f, -9f), new(51.8f, 2.4f, -3f), p.Rack),
        Wall("GunRack", new(50.6f, 0f, 3f), new(51.8f, 2.4f, 9f), p.Rack),
        Deco("Rifles", new(50.5f, 1.6f, -6f), new(0.1f, 1.2f, 5.4f), p.Bars),
        Deco("Rifles", new(50.5f, 1.6f, 6f), new(0.1f, 1.2f, 5.4f), p.Bars),
        Wall("AmmoRow", new(40f, 0f, -8.5f), new(45f, 1.4f, -7.3f), p.AmmoBox),
        Wall("AmmoRow", new(40f, 0f, 7.3f), new(45f, 1.4f, 8.5f), p.AmmoBox),
        Wall("AmmoStack", new(38f, 0f, -9.5f), new(40f, 2f, -8f), p.AmmoBox),
        Wall("AmmoStack", new(38f, 0f, 8f), new(40f, 2f, 9.5f), p.AmmoBox),
    ];
}
