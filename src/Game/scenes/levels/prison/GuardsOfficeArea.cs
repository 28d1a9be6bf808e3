using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;

namespace Game.Scenes.Levels.Prison;

/// <summary>The guards' office west of the yard: filing cabinets, lockers and the key board, with its door facing the yard.</summary>
internal static class GuardsOfficeArea
{
    /// <summary>Where the office key lies, on the floor by the key board.</summary>
    public static readonly Vector3 KeySpot = new(-48f, 0.6f, 0f);

    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("OfficeWest", new(-51f, 0f, -9f), new(-50f, 4f, 9f), p.Office),
        Wall("OfficeNorth", new(-51f, 0f, -9f), new(-35f, 4f, -8f), p.Office),
        Wall("OfficeSouth", new(-51f, 0f, 8f), new(-35f, 4f, 9f), p.Office),
        Wall("OfficeEastNorth", new(-36f, 0f, -9f), new(-35f, 4f, -4f), p.Office),
        Wall("OfficeEastSouth", new(-36f, 0f, 4f), new(-35f, 4f, 9f), p.Office),
        Deco("OfficeFloor", new(-43f, 0.01f, 0f), new(14f, 0.02f, 16f), p.CellFloor),
        Wall("FilingCabinets", new(-46f, 0f, -5.5f), new(-42.5f, 1.4f, -4.6f), p.Desk),
        Wall("FilingCabinets", new(-46f, 0f, 4.6f), new(-42.5f, 1.4f, 5.5f), p.Desk),
        Wall("Lockers", new(-50f, 0f, -7.8f), new(-49.2f, 2.2f, -3f), p.Locker),
        Wall("Lockers", new(-50f, 0f, 3f), new(-49.2f, 2.2f, 7.8f), p.Locker),
        Deco("KeyBoard", new(-49.9f, 1.8f, 0f), new(0.1f, 1.2f, 2f), p.Desk),
        Deco("Monitor", new(-44.2f, 1.7f, -5f), new(0.8f, 0.6f, 0.1f), p.Window),
        Deco("Monitor", new(-44.2f, 1.7f, 5f), new(0.8f, 0.6f, 0.1f), p.Window),
    ];
}
