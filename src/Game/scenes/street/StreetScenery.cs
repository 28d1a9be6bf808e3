using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Scenes.Street;

/// <summary>
/// The street the fights take place on, at night, as placements: a two-lane road running north and south
/// between a wide west pavement (where the fights are) and a narrow east one, shop fronts with lit windows
/// and glowing signs on both sides, and street lamps throwing pools of light, closed off at both ends.
/// </summary>
public static class StreetScenery
{
    /// <summary>The street runs from -HalfLength to +HalfLength along Z.</summary>
    public const float HalfLength = 40f;

    public const float RoadWest = -5f;
    public const float RoadEast = 6f;
    public const float WestEdge = -15f;
    public const float EastEdge = 10f;
    public const float KerbHeight = 0.12f;

    /// <summary>Shop fronts facing east (towards the road) stand at the west edge and face -90; those on the east face 90.</summary>
    private const float FacesEast = -90f;
    private const float FacesWest = 90f;

    /// <summary>A shop front: its side (-1 west, 1 east), where it is along the street, how wide and tall, its wall and its sign.</summary>
    private readonly record struct Front(int Side, float Z, float Width, float Height, uint Wall, uint Sign);

    private static readonly Front[] Fronts =
    [
        new(-1, -32f, 9f, 7f, 0x5A3A32, 0xFF3B6B), new(-1, -22f, 8f, 9f, 0x4A4F5A, 0x3BD4FF), new(-1, -13f, 9f, 6f, 0x6B5A45, 0xFFB020),
        new(-1, -3f, 10f, 8f, 0x3E3340, 0x7CFF5A), new(-1, 7f, 8f, 7f, 0x5C4636, 0xFF6A2A), new(-1, 16f, 9f, 10f, 0x464A40, 0xC85AFF),
        new(-1, 26f, 10f, 7f, 0x5A3A32, 0x3BD4FF), new(-1, 35.5f, 8f, 8f, 0x4A4F5A, 0xFFE04A),
        new(1, -30f, 11f, 11f, 0x44464E, 0xFFB020), new(1, -18f, 9f, 7f, 0x5E4A3A, 0xFF3B6B), new(1, -7f, 10f, 9f, 0x3B4048, 0x5AFFB0),
        new(1, 4f, 9f, 6f, 0x614034, 0x3BD4FF), new(1, 14f, 10f, 8f, 0x4C4452, 0xFF6A2A), new(1, 25f, 9f, 10f, 0x3E4A44, 0xFFE04A),
        new(1, 35f, 9f, 7f, 0x5A4A3C, 0xC85AFF),
    ];

    /// <summary>Street lamps along the kerbs: (X, Z).</summary>
    private static readonly Vector2[] Lamps =
    [
        new(-5.6f, -30f), new(-5.6f, -18f), new(-5.6f, -6f), new(-5.6f, 6f), new(-5.6f, 18f), new(-5.6f, 30f),
        new(6.6f, -24f), new(6.6f, -12f), new(6.6f, 0f), new(6.6f, 12f), new(6.6f, 24f),
    ];

    private static readonly StreetPalette P = new();

    public static IEnumerable<Placement> Placements()
    {
        float length = 2f * HalfLength;
        yield return Solid("Road", new((RoadWest + RoadEast) / 2f, -0.5f, 0f), new(RoadEast - RoadWest, 1f, length), P.Asphalt, PhysicsLayers.Ground);
        yield return Solid("WestPavement", new((WestEdge + RoadWest) / 2f, KerbHeight - 0.5f, 0f), new(RoadWest - WestEdge, 1f, length), P.Paving, PhysicsLayers.Ground);
        yield return Solid("EastPavement", new((RoadEast + EastEdge) / 2f, KerbHeight - 0.5f, 0f), new(EastEdge - RoadEast, 1f, length), P.Paving, PhysicsLayers.Ground);
        yield return Shape(SceneryTemplates.Box, "WestKerb", new(RoadWest + 0.1f, KerbHeight + 0.01f, 0f), new(0.2f, 0.02f, length), P.Kerb);
        yield return Shape(SceneryTemplates.Box, "EastKerb", new(RoadEast - 0.1f, KerbHeight + 0.01f, 0f), new(0.2f, 0.02f, length), P.Kerb);
        yield return Shape(SceneryTemplates.Box, "ParkingLine", new(RoadWest + 2.3f, 0.01f, 0f), new(0.12f, 0.02f, length), P.LaneWhite);
        for (float z = -HalfLength + 2f; z < HalfLength; z += 6f)
        {
            yield return Shape(SceneryTemplates.Box, "CentreDash", new(1.2f, 0.01f, z), new(0.16f, 0.02f, 3f), P.LaneYellow);
        }
        // The ends of the street are closed, so nobody walks off the world.
        yield return Solid("NorthEnd", new(-2.5f, 3f, -HalfLength - 0.5f), new(EastEdge - WestEdge + 4f, 6f, 1f), P.Roofline, PhysicsLayers.Walls);
        yield return Solid("SouthEnd", new(-2.5f, 3f, HalfLength + 0.5f), new(EastEdge - WestEdge + 4f, 6f, 1f), P.Roofline, PhysicsLayers.Walls);

        foreach (Front f in Fronts)
        {
            var sign = new Material("shop sign", Color.FromHex(f.Sign)) { Emission = Color.FromHex(f.Sign), Unlit = true };
            yield return new Placement(StreetTemplates.ShopFront, "ShopFront", new(f.Side < 0 ? WestEdge : EastEdge, 0f, f.Z))
            {
                Size = new(f.Width, f.Height, 6f),
                Yaw = f.Side < 0 ? FacesEast : FacesWest,
                Material = new Material("shop wall", Color.FromHex(f.Wall)),
                Parts =
                [
                    Shape(SceneryTemplates.Box, "Sign", new(0f, 3.3f, -0.1f), new(f.Width * 0.7f, 0.7f, 0.1f), sign),
                    Shape(SceneryTemplates.Box, "Awning", new(-f.Width * 0.2f, 2.75f, -0.65f), new(f.Width * 0.5f, 0.08f, 1.3f), sign),
                ],
            };
        }
        foreach (Vector2 at in Lamps)
        {
            // Every lamp's arm reaches out over the road.
            yield return new Placement(StreetTemplates.StreetLamp, "StreetLamp", new(at.X, KerbHeight, at.Y)) { Yaw = at.X < 0f ? FacesEast : FacesWest };
        }
    }
}
