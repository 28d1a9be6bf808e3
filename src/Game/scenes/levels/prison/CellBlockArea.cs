using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;

namespace Game.Scenes.Levels.Prison;

/// <summary>The cell block north of the yard: a tall hall with a row of cells on the ground, a second row
/// on the upper tier behind a railed gallery, and the lift at the east end of the gallery. Its door faces
/// the yard's north wall.</summary>
internal static class CellBlockArea
{
    /// <summary>Height of the upper tier's floor, two lift floors above the ground, high enough for a giant to walk under the gallery.</summary>
    public const float TierHeight = 8f;

    /// <summary>Where the lift cabin stands on the ground; it rises one floor to the gallery.</summary>
    public static readonly Vector3 LiftGround = new(15f, 0f, -47f);

    public const string LiftName = "CellLift";

    /// <summary>The gallery's walkway runs along this line on the upper tier.</summary>
    public const float GalleryZ = -50.7f;

    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("CellBlockNorth", new(-19f, 0f, -57f), new(19f, 13f, -56f), p.CellBlock),
        Wall("CellBlockWest", new(-19f, 0f, -57f), new(-18f, 13f, -33f), p.CellBlock),
        Wall("CellBlockEast", new(18f, 0f, -57f), new(19f, 13f, -33f), p.CellBlock),
        Wall("CellBlockSouthWest", new(-18f, 0f, -34f), new(-4f, 13f, -33f), p.CellBlock),
        Wall("CellBlockSouthEast", new(4f, 0f, -34f), new(18f, 13f, -33f), p.CellBlock),
        Wall("CellBlockLintel", new(-4f, 6f, -34f), new(4f, 13f, -33f), p.CellBlock),
        Deco("CellBlockFloor", new(0f, 0.01f, -45f), new(36f, 0.02f, 22f), p.CellFloor),
        Deco("CellBlockDoorStripe", new(0f, 6.1f, -32.9f), new(8.2f, 0.25f, 0.1f), p.Hazard),
        // Ground cells, the gallery over them and the upper cells behind the gallery.
        Wall("GroundCells", new(-18f, 0f, -56f), new(18f, TierHeight - 0.3f, -52f), p.CellBlock),
        Deco("GroundCellBars", new(0f, 3.8f, -51.95f), new(35.6f, 7.4f, 0.1f), p.Bars),
        Wall("Gallery", new(-18f, TierHeight - 0.3f, -56f), new(18f, TierHeight, -48.5f), p.Gallery),
        Wall("UpperCells", new(-18f, TierHeight, -56f), new(18f, TierHeight + 3.6f, -53f), p.CellBlock),
        Deco("UpperCellBars", new(0f, TierHeight + 1.7f, -52.95f), new(35.6f, 3.3f, 0.1f), p.Bars),
        Wall("GalleryRail", new(-18f, TierHeight, -48.7f), new(12.8f, TierHeight + 1f, -48.5f), p.Rail),
        Wall("GalleryRailEnd", new(17.2f, TierHeight, -48.7f), new(18f, TierHeight + 1f, -48.5f), p.Rail),
        // The lift faces the gallery (north): entered from the walk under the gallery, left onto the gallery.
        Place.Lift(LiftName, LiftGround, floors: 2, yaw: 180f),
        // Lift shaft posts round the cabin's path.
        Wall("LiftPost", new(12.9f, 0f, -45.6f), new(13.3f, 12f, -45.2f), p.Hazard),
        Wall("LiftPost", new(16.7f, 0f, -45.6f), new(17.1f, 12f, -45.2f), p.Hazard),
        Deco("LiftHead", new(15f, 12.2f, -47f), new(4.4f, 0.4f, 3.6f), p.Gallery),
    ];
}
