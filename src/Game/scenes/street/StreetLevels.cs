using System.Numerics;

namespace Game.Scenes.Street;

/// <summary>
/// The three street fights, as tables of what stands where: the hero's start, the gangsters in the order
/// they are fought (only the first is out at the start), the parked cars along the west kerb and the
/// traffic on the road. The fights take place on the wide west pavement.
/// </summary>
public static class StreetLevels
{
    /// <summary>A gangster: his name, which of the three looks he wears, where he waits and which way he faces.</summary>
    public readonly record struct Gangster(string Name, int Look, Vector3 At, float Yaw);

    /// <summary>A car: where it stands (for traffic, where its lane starts), its heading, its paint, and for traffic its
    /// speed, the length of its lane and how far down the lane it is at the start.</summary>
    public readonly record struct Car(Vector3 At, float Yaw, uint Paint, float Speed = 0f, float Lane = 0f, float Along = 0f);

    public sealed record Level(Vector3 HeroStart, float HeroYaw, Gangster[] Gangsters, Car[] Cars);

    // Traffic: southbound cars on the east lane (heading 0 drives towards -Z), northbound on the west lane.
    private static readonly Car[] Traffic =
    [
        new(new Vector3(3.6f, 0f, 37f), 0f, 0xC0392B, 7f, 74f),
        new(new Vector3(3.6f, 0f, 37f), 0f, 0xE6E6E6, 7f, 74f, 37f),
        new(new Vector3(-0.8f, 0f, -37f), 180f, 0x2E86C1, 6f, 74f, 10f),
        new(new Vector3(-0.8f, 0f, -37f), 180f, 0xF1C40F, 6f, 74f, 47f),
    ];

    public static readonly Level[] All =
    [
        new(new Vector3(-9f, StreetSet.KerbHeight, 14f), 0f,
            [new("Rook", 0, new Vector3(-10f, StreetSet.KerbHeight, 2f), 180f)],
            [
                new(new Vector3(-3.9f, 0f, 10f), 0f, 0x7D3C98), new(new Vector3(-3.9f, 0f, -1f), 180f, 0x1E8449),
                new(new Vector3(-3.9f, 0f, -14f), 0f, 0x34495E), .. Traffic,
            ]),
        new(new Vector3(-9f, StreetSet.KerbHeight, 18f), 0f,
            [
                new("Rook", 0, new Vector3(-10f, StreetSet.KerbHeight, 6f), 180f),
                new("Mako", 1, new Vector3(-8f, StreetSet.KerbHeight, -6f), 180f),
            ],
            [
                new(new Vector3(-3.9f, 0f, 14f), 0f, 0xA04000), new(new Vector3(-3.9f, 0f, 3f), 0f, 0x1F618D),
                new(new Vector3(-3.9f, 0f, -9f), 180f, 0x7F8C8D), .. Traffic,
            ]),
        new(new Vector3(-9f, StreetSet.KerbHeight, 22f), 0f,
            [
                new("Rook", 0, new Vector3(-10f, StreetSet.KerbHeight, 10f), 180f),
                new("Mako", 1, new Vector3(-8f, StreetSet.KerbHeight, -2f), 180f),
                new("Tallow", 2, new Vector3(-11f, StreetSet.KerbHeight, -14f), 180f),
            ],
            [
                new(new Vector3(-3.9f, 0f, 18f), 0f, 0x117A65), new(new Vector3(-3.9f, 0f, 6f), 180f, 0x922B21),
                new(new Vector3(-3.9f, 0f, -6f), 0f, 0xD4AC0D), new(new Vector3(-3.9f, 0f, -19f), 180f, 0x5B2C6F), .. Traffic,
            ]),
    ];

    /// <summary>The layout for a level index; indices past the last fight use the last street.</summary>
    public static Level For(int levelIndex) => All[Math.Clamp(levelIndex, 0, All.Length - 1)];
}
