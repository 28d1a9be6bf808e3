/*
 * Lists the placements of the ground inside the main gate, in world coordinates. Scenery is the
 * entry point and calls Tower once for each side of the gate, at x -10 and 10, so both watchtowers
 * keep the same shape. The public centre, size and name constants describe the gate opening and
 * the administration block for code that works on them after the build.
 */
using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;

namespace Game.Scenes.Levels.Prison;

/// <summary>The forecourt between the yard's gate and the main gate: the two watchtowers beside the main
/// gate, the prison trucks, sandbags, and the administration block that burns when the break-out at the
/// main gate fails.</summary>
internal static class ForecourtArea
{
    /// <summary>Height of the watchtowers' platforms.</summary>
    private const float TowerDeck = 7.3f;

    /// <summary>The centre of the main gate's opening in the perimeter wall.</summary>
    public static readonly Vector3 MainGate = new(0f, 0f, 62f);

    /// <summary>The administration block that burns: its centre and size.</summary>
    public static readonly Vector3 AdminCentre = new(29f, 3.5f, 42f);
    /// <summary>
    /// With the centre above, the block fills x 22 to 36, y 0 to 7 and z 36 to 48. The centre's y
    /// must stay half the height for it to stand on the ground.
    /// </summary>
    public static readonly Vector3 AdminSize = new(14f, 7f, 12f);

    /// <summary>
    /// Names the block's body alone; its windows, door and roof are separate placements with names
    /// of their own.
    /// </summary>
    public const string AdminBlock = "AdminBlock";

    /// <summary>
    /// The gate posts' inner faces at x -4 and 4 leave an opening 8 wide. The administration
    /// block's body follows its constants, but its windows, door and roof are written as literals
    /// against the west face at x 22 and the top at y 7, so moving the block means moving them too.
    /// The door is 0.12 thick against the windows' 0.1, which keeps it in front of the lower window
    /// strip it overlaps.
    /// </summary>
    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("MainGatePostWest", new(-5f, 0f, 61f), new(-4f, 8f, 63f), p.Tower),
        Wall("MainGatePostEast", new(4f, 0f, 61f), new(5f, 8f, 63f), p.Tower),
        Deco("MainGateArch", new(0f, 8.2f, 62f), new(10f, 0.8f, 2f), p.Gate),
        Deco("MainGateStripe", new(0f, 7.6f, 61f), new(8f, 0.3f, 0.1f), p.Hazard),
        .. Tower(p, "WestTower", new(-10f, 0f, 57f)),
        .. Tower(p, "EastTower", new(10f, 0f, 57f)),
        Wall("Sandbags", new(-9f, 0f, 50f), new(-4f, 1.1f, 51.2f), p.AmmoBox),
        Wall("Sandbags", new(4f, 0f, 50f), new(9f, 1.1f, 51.2f), p.AmmoBox),
        Wall("PrisonTruck", new(-30f, 0f, 38f), new(-27f, 2.8f, 46f), p.Truck),
        Wall("PrisonTruck", new(-24f, 0f, 38f), new(-21f, 2.8f, 46f), p.Truck),
        Deco("TruckCab", new(-28.5f, 1.6f, 46.8f), new(3f, 2.2f, 1.6f), p.Window),
        Deco("TruckCab", new(-22.5f, 1.6f, 46.8f), new(3f, 2.2f, 1.6f), p.Window),
        Deco("ParkingLine", new(-25.5f, 0.01f, 42f), new(0.2f, 0.02f, 10f), p.Marking),
        Wall(AdminBlock, AdminCentre - AdminSize / 2f, AdminCentre + AdminSize / 2f, p.Admin),
        Deco("AdminWindows", new(21.95f, 2f, 42f), new(0.1f, 1.2f, 10f), p.Window),
        Deco("AdminWindows", new(21.95f, 5f, 42f), new(0.1f, 1.2f, 10f), p.Window),
        Deco("AdminDoor", new(21.95f, 1.2f, 42f), new(0.12f, 2.4f, 2f), p.Desk),
        Deco("AdminRoof", new(29f, 7.2f, 42f), new(14.6f, 0.4f, 12.6f), p.Desk),
    ];

    /// <summary>
    /// Every piece is an offset from the tower's foot, the centre of its base on the ground. The
    /// deck's top is at TowerDeck, and parapet, posts and roof are measured up from there: the 2.6
    /// high posts run from 7.3 to 9.9, the height of the roof's centre. The parapet closes only the
    /// low z side, facing the yard. Pieces of one kind share a name, such as the four legs, so a
    /// name does not pick out a single one.
    /// </summary>
    private static Placement[] Tower(ComplexPalette p, string name, Vector3 at) =>
    [
        Wall(name + "Leg", at + new Vector3(-2.2f, 0f, -2.2f), at + new Vector3(-1.8f, TowerDeck, -1.8f), p.Tower),
        Wall(name + "Leg", at + new Vector3(1.8f, 0f, -2.2f), at + new Vector3(2.2f, TowerDeck, -1.8f), p.Tower),
        Wall(name + "Leg", at + new Vector3(-2.2f, 0f, 1.8f), at + new Vector3(-1.8f, TowerDeck, 2.2f), p.Tower),
        Wall(name + "Leg", at + new Vector3(1.8f, 0f, 1.8f), at + new Vector3(2.2f, TowerDeck, 2.2f), p.Tower),
        Wall(name + "Deck", at + new Vector3(-2.6f, TowerDeck - 0.3f, -2.6f), at + new Vector3(2.6f, TowerDeck, 2.6f), p.Tower),
        Wall(name + "Parapet", at + new Vector3(-2.6f, TowerDeck, -2.6f), at + new Vector3(2.6f, TowerDeck + 1f, -2.4f), p.Perimeter),
        Deco(name + "Roof", at + new Vector3(0f, TowerDeck + 2.6f, 0f), new(5.6f, 0.3f, 5.6f), p.Desk),
        Deco(name + "Post", at + new Vector3(-2.4f, TowerDeck + 1.3f, -2.4f), new(0.2f, 2.6f, 0.2f), p.Tower),
        Deco(name + "Post", at + new Vector3(2.4f, TowerDeck + 1.3f, 2.4f), new(0.2f, 2.6f, 0.2f), p.Tower),
    ];
}
