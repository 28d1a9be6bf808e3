using System.Numerics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Street;

/// <summary>
/// The three street fights, as tables of what stands where: the hero's start on the wide west pavement,
/// the gangsters in the order they are fought (only the first is out at the start), the cars parked along
/// the west kerb and the traffic on the road. Level indices past the last fight play on the last street.
/// </summary>
public static class StreetLevels
{
    private const float Kerb = StreetScenery.KerbHeight;

    /// <summary>A level: the hero's start and heading, the gangsters (name, which of the three, where) and the parked cars (where, heading, paint).</summary>
    public sealed record Fight(Vector3 HeroStart, (string Name, int Look, Vector3 At)[] Gangsters, (Vector3 At, float Yaw, uint Paint)[] Parked);

    public static readonly Fight[] All =
    [
        new(new Vector3(-9f, Kerb, 14f),
            [("Rook", 0, new Vector3(-10f, Kerb, 2f))],
            [(new Vector3(-3.9f, 0f, 10f), 0f, 0x7D3C98), (new Vector3(-3.9f, 0f, -1f), 180f, 0x1E8449), (new Vector3(-3.9f, 0f, -14f), 0f, 0x34495E)]),
        new(new Vector3(-9f, Kerb, 18f),
            [("Rook", 0, new Vector3(-10f, Kerb, 6f)), ("Mako", 1, new Vector3(-8f, Kerb, -6f))],
            [(new Vector3(-3.9f, 0f, 14f), 0f, 0xA04000), (new Vector3(-3.9f, 0f, 3f), 0f, 0x1F618D), (new Vector3(-3.9f, 0f, -9f), 180f, 0x7F8C8D)]),
        new(new Vector3(-9f, Kerb, 22f),
            [("Rook", 0, new Vector3(-10f, Kerb, 10f)), ("Mako", 1, new Vector3(-8f, Kerb, -2f)), ("Tallow", 2, new Vector3(-11f, Kerb, -14f))],
            [(new Vector3(-3.9f, 0f, 18f), 0f, 0x117A65), (new Vector3(-3.9f, 0f, 6f), 180f, 0x922B21), (new Vector3(-3.9f, 0f, -6f), 0f, 0xD4AC0D),
             (new Vector3(-3.9f, 0f, -19f), 180f, 0x5B2C6F)]),
    ];

    /// <summary>Traffic: southbound on the east lane (heading 0 drives towards -Z), northbound on the west lane.</summary>
    private static readonly (float X, float Z, float Yaw, uint Paint, float Speed)[] Traffic =
    [
        (3.6f, 30f, 0f, 0xC0392B, 7f), (3.6f, -8f, 0f, 0xE6E6E6, 7f),
        (-0.8f, -28f, 180f, 0x2E86C1, 6f), (-0.8f, 10f, 180f, 0xF1C40F, 6f),
    ];

    /// <summary>The fight of a level index; indices past the last fight get the last one.</summary>
    public static Fight For(int levelIndex) => All[Math.Clamp(levelIndex, 0, All.Length - 1)];

    public static LevelLayout Layout(int levelIndex)
    {
        Fight fight = For(levelIndex);
        const float end = StreetScenery.HalfLength - 3f;
        return new LevelLayout("NightStreet")
        {
            Scenery =
            [
                .. StreetScenery.Placements(),
                .. fight.Parked.Select((c, i) => new Placement(StreetTemplates.ParkedCar, $"Parked Car {i}", c.At)
                    { Yaw = c.Yaw, Material = Paint(c.Paint) }),
                .. Traffic.Select((c, i) => new Placement(StreetTemplates.TrafficCar, $"Traffic {i}", new Vector3(c.X, 0f, c.Z))
                {
                    Yaw = c.Yaw,
                    Speed = c.Speed,
                    Material = Paint(c.Paint),
                    Route = c.Yaw == 0f ? [new Vector3(c.X, 0f, end), new Vector3(c.X, 0f, -end)] : [new Vector3(c.X, 0f, -end), new Vector3(c.X, 0f, end)],
                }),
            ],
            Enemies = [.. fight.Gangsters.Select((g, i) => new Placement(StreetTemplates.Gangster, g.Name, g.At) { Count = g.Look, Yaw = 180f, Hidden = i > 0 })],
            Start = fight.HeroStart,
            Fog = new Vector2(18f, 70f),
        };
    }

    private static Material Paint(uint rgb) => new("car paint", Color.FromHex(rgb));
}
