using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// The prison complex round the yard, in which every prison level is played: the grounds inside the
/// perimeter, the cell block, the guards' office, the armoury, the forecourt with the main gate and its
/// towers, and the city street outside. All of it is scenery and static geometry, so the navigation grid
/// is baked from it with the yard when the scene loads; what moves and fights belongs to the levels.
/// </summary>
internal static class PrisonComplex
{
    public static Placement Scenery(ComplexPalette p) => Place.Group("PrisonComplex", default,
    [
        .. GroundsArea.Scenery(p), .. CellBlockArea.Scenery(p), .. GuardsOfficeArea.Scenery(p),
        .. ArmouryArea.Scenery(p), .. ForecourtArea.Scenery(p), .. CityStreetArea.Scenery(p),
    ]);
}
