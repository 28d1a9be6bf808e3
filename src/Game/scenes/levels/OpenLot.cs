using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Scenes.Levels;

/// <summary>
/// A paved lot behind low walls: where the street fights and the rescue missions are played until their
/// own levels are written (their scene builders name the layout they use).
/// </summary>
public static class OpenLot
{
    private static readonly Material Paving = new("lot paving", Color.FromHex(0x7D7F83));
    private static readonly Material Kerb = new("lot kerb", Color.FromHex(0xB9B2A4));

    public static LevelLayout Layout() => new("OpenLot")
    {
        Scenery =
        [
            Solid("Ground", new(0f, -0.5f, 0f), new(60f, 1f, 60f), Paving, PhysicsLayers.Ground),
            Solid("NorthKerb", new(0f, 0.5f, -25f), new(50f, 1f, 1f), Kerb),
            Solid("SouthKerb", new(0f, 0.5f, 25f), new(50f, 1f, 1f), Kerb),
            Solid("WestKerb", new(-25f, 0.5f, 0f), new(1f, 1f, 50f), Kerb),
            Solid("EastKerb", new(25f, 0.5f, 0f), new(1f, 1f, 50f), Kerb),
        ],
        Start = Vector3.Zero,
    };
}
