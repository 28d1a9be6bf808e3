/*
 * Describes the street beyond the main gate as one flat list of placements in world coordinates.
 * Scenery is the entry point: it lists the road slab, kerbs, shops, closing walls and parked cars,
 * and splices in the arrays that Dashes and Lamps compute. No state is kept, and materials come
 * only from the palette passed in. The campaign's wave levels put their foes and spawners here by
 * plain coordinates, so the two must be moved together.
 */
using System.Numerics;
using Game.Scenes.Levels.Data;
using static Game.Scenes.Levels.Prison.Piece;
using Layers = Engine.Physics.PhysicsLayers;

namespace Game.Scenes.Levels.Prison;

/// <summary>The city street outside the main gate, where the waves of zombies and aliens come: a wide road
/// with kerbs, shop fronts along the far side, parked cars and street lamps.</summary>
internal static class CityStreetArea
{
    /// <summary>The middle line of the road.</summary>
    public const float RoadZ = 76f;

    /// <summary>
    /// A Wall is given by two opposite corners, a Deco by its centre and size. The slab's top lies
    /// at y 0, where the foes stand. Signs and windows are centred at z 87.9 and 0.1 deep, ending
    /// at 87.95, just clear of the shop fronts at 88.
    /// </summary>
    public static Placement[] Scenery(ComplexPalette p) =>
    [
        Wall("Street", new(-61f, -1f, 63f), new(61f, 0f, 102f), p.Asphalt, Layers.Ground),
        Deco("KerbNear", new(0f, 0.06f, 65f), new(120f, 0.12f, 2.5f), p.Kerb),
        Deco("KerbFar", new(0f, 0.06f, 86.5f), new(120f, 0.12f, 3f), p.Kerb),
        .. Dashes(p),
        Wall("ShopRow", new(-60f, 0f, 88f), new(-36f, 10f, 101f), p.ShopRed),
        Wall("ShopRow", new(-34f, 0f, 88f), new(-12f, 14f, 101f), p.ShopTeal),
        Wall("ShopRow", new(-10f, 0f, 88f), new(10f, 8f, 101f), p.ShopSand),
        Wall("ShopRow", new(12f, 0f, 88f), new(34f, 12f, 101f), p.ShopRed),
        Wall("ShopRow", new(36f, 0f, 88f), new(60f, 9f, 101f), p.ShopTeal),
        Wall("StreetEndWest", new(-61f, 0f, 63f), new(-60f, 10f, 102f), p.ShopSand),
        Wall("StreetEndEast", new(60f, 0f, 63f), new(61f, 10f, 102f), p.ShopSand),
        Wall("AlleyBack", new(-61f, 0f, 101f), new(61f, 10f, 102f), p.Perimeter),
        Deco("ShopSign", new(-48f, 4f, 87.9f), new(8f, 1.2f, 0.1f), p.Neon),
        Deco("ShopSign", new(-23f, 4f, 87.9f), new(6f, 1.2f, 0.1f), p.Lamp),
        Deco("ShopSign", new(23f, 4f, 87.9f), new(7f, 1.2f, 0.1f), p.Neon),
        Deco("ShopWindow", new(0f, 1.8f, 87.9f), new(12f, 2.2f, 0.1f), p.Window),
        Deco("ShopWindow", new(48f, 1.8f, 87.9f), new(14f, 2.2f, 0.1f), p.Window),
        Wall("ParkedCar", new(-42f, 0f, 82f), new(-37.5f, 1.5f, 84f), p.Car),
        Wall("ParkedCar", new(-18f, 0f, 82f), new(-13.5f, 1.5f, 84f), p.Truck),
        Wall("ParkedCar", new(20f, 0f, 82f), new(24.5f, 1.5f, 84f), p.ShopSand),
        Wall("ParkedCar", new(44f, 0f, 82f), new(48.5f, 1.5f, 84f), p.Car),
        .. Lamps(p),
    ];

    private static Placement[] Dashes(ComplexPalette p)
    {
        var dashes = new Placement[18];
        for (int i = 0; i < dashes.Length; i++)
        {
            // Centres run from x -51 to 51 (i = 17); a 3 long dash every 6 units leaves gaps of 3.
            dashes[i] = Deco("RoadDash", new(-51f + i * 6f, 0.01f, RoadZ), new(3f, 0.02f, 0.25f), p.Marking);
        }
        return dashes;
    }

    private static Placement[] Lamps(ComplexPalette p)
    {
        // Two slots for each of the six lamps: the post at 2i, its head at 2i + 1, so the last
        // pair fills 10 and 11. Change the size and the loop bound together, or slots stay
        // unfilled.
        var lamps = new Placement[12];
        for (int i = 0; i < 6; i++)
        {
            float x = -50f + i * 20f;
            lamps[2 * i] = Post("LampPost", new(x, 2.5f, 65.2f), new(0.18f, 2.5f, 0.18f), p.Bars);
            // The head spans z 65.1 to 66.5, so it starts above the post's line at 65.2 and
            // reaches out towards the road.
            lamps[2 * i + 1] = Deco("LampHead", new(x, 5.1f, 65.8f), new(0.5f, 0.25f, 1.4f), p.Lamp);
        }
        return lamps;
    }
}
