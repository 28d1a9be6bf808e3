using System.Numerics;

namespace Game.Scenes.Rescue;

/// <summary>Which cast array of the mission an entry list fills.</summary>
public enum CastArray
{
    Level1,
    LayonGround,
    Hangwithwall,
    Firerescue,
    FreeFall,
    B_FreeFall,
}

/// <summary>One rescue level as data: where the hero starts and the cast members the mission switches, by array and index.</summary>
public sealed record RescueLevel(Vector3 Start, float StartYaw, (CastArray Array, CastEntry[] Entries)[] Casts, string PersonMessage = "");

/// <summary>
/// The rescue levels the missions row offers, as tables of their casts. Indexes are the places the mission
/// reads in its arrays; members not listed are empty placeholders. Points (camera targets) face north
/// (yaw 0) unless a tree or a wall is in the way, so the cinematic camera mostly stands south of them.
/// </summary>
public static class RescueCasts
{
    /// <summary>The zone behind the ambulance where every rescued person is taken.</summary>
    private static readonly Vector3 Safe = new(-4f, 0f, 9f);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static CastPath Path(float[] times, params Vector3[] points) => new(points, times);

    /// <summary>Level 0: a person slips from the tower's roof; the hero flies up and catches them.</summary>
    private static readonly RescueLevel FallingPerson = new(V(2f, 0f, 14f), 0f,
    [
        (CastArray.B_FreeFall,
        [
            new(0, "crowd", V(5f, 0f, -5f), 20f) { Pose = "Idle" },
            new(1, "police car", V(21f, 0f, -0.5f), 90f),
            new(2, "cones", V(12f, 0f, -6.5f)),
            new(3, "camera", V(3f, 1.6f, 5f)) { LookAt = V(12f, 15f, -10f) },
            new(4, "camera", V(8f, 19.5f, -3.5f)) { LookAt = V(12f, 20.5f, -10.3f) },
            new(5, "police car", V(-9f, 0f, 4.5f), 90f),
            new(6, "person", V(12f, 20.6f, -10.4f), 180f) { Pose = "Idle", Path = new(
                [V(12f, 20.6f, -10.4f), V(12f, 21f, -10.9f), V(12f, 13f, -9.2f), V(12f, 7.2f, -7.4f), V(12f, 0.4f, -5.8f)],
                [0f, 0.4f, 2.6f, 5f, 6.8f], StartState: "FreeFall") },
            new(7, "crowd", V(-8f, 0f, -5f), 90f, Active: true) { Variant = 1, Pose = "staticidle" },
            new(12, "point", V(12f, 20.8f, -10.4f)),
            new(13, "shout", V(12f, 23.2f, -10.4f)),
            new(15, "smoke", V(12.6f, 20.5f, -10.5f)) { Size = 0.5f },
            new(19, "camera", V(1f, 2f, 3f)) { LookAt = V(12f, 6f, -7f) },
            new(20, "stand-in", V(12f, 0f, -4f), 180f) { Pose = "flying", Path = new(
                [V(12f, 0f, -4f), V(12f, 3f, -5.6f), V(12f, 6.2f, -7.2f), V(12f, 0f, -5.6f)], [0f, 1f, 3.5f, 5.3f]) },
            new(21, "zone", Safe),
            new(22, "point", V(12f, 0f, -5.6f), 180f),
            new(23, "ledge", V(13.6f, 20.3f, -10.3f)) { Path = new([V(13.6f, 20.3f, -10.3f), V(14f, 0.2f, -8.2f)], [0f, 2.2f]) },
        ]),
        (CastArray.Level1, [new(6, "carried", Vector3.Zero)]),
    ]);

    /// <summary>Level 1: people are trapped in the burning building.</summary>
    private static readonly RescueLevel BurningBuilding = new(V(5f, 0f, 13f), -20f,
    [
        (CastArray.Firerescue,
        [
            new(0, "person", V(-18f, 3.9f, -8.45f), 180f) { Variant = 3, Pose = "Idle" },
            new(1, "person", V(-10f, 3.9f, -8.45f), 180f) { Variant = 5, Pose = "Idle" },
            new(2, "person", V(-18.5f, 0f, -19.6f), 160f) { Variant = 0, Pose = "Idle" },
            new(3, "person", V(-17.2f, 0f, -20f), 200f) { Variant = 4, Pose = "Idle" },
            new(4, "blaze", V(-14f, 0f, -16.6f)) { Size = 1.5f },
            new(5, "zone", V(-14f, 0f, -7f)),
            new(6, "point", V(-14f, 4f, -9f)),
            new(7, "point", V(-14f, 0f, -13.8f)),
            new(8, "stand-in", V(-14f, 0f, -4.5f)) { Path = Path([0f, 1.6f, 2.6f], V(-14f, 0f, -4.5f), V(-14f, 0f, -8.6f), V(-14f, 0f, -11.5f)) with { HideAt = 2.8f } },
            new(9, "point", V(-14f, 1.5f, -8f)),
            new(10, "zone", Safe),
            new(11, "fire zone", V(-14f, 0f, -15.4f)),
            new(12, "steam", V(-14f, 0.6f, -16.4f)),
            new(13, "jet", V(0f, 1.1f, -0.8f)) { AimAt = 12 },
            new(14, "embers", V(-14f, 0.1f, -16.6f)) { Size = 0.6f },
            new(15, "carried", Vector3.Zero) { Variant = 3 },
            new(16, "smoke", V(-14f, 7.4f, -15f)) { Size = 0.6f },
            new(17, "person", V(-1.6f, 0f, 9.6f), 200f) { Variant = 5, Pose = "staticidle" },
            new(18, "fire", V(-10f, 0f, -19.8f)) { Size = 0.9f },
            new(19, "message", Vector3.Zero) { Text = "The fire blocks the way! Stand in the flames and spray them with E" },
        ]),
    ], PersonMessage: "One survivor is safe! Go back in for the others");

    /// <summary>Level 2: a boy is frozen in the road with a car bearing down on him.</summary>
    private static readonly RescueLevel BoyInTheStreet = new(V(-12f, 0f, 14f), 20f,
    [
        (CastArray.Level1,
        [
            new(0, "point", V(0f, 1f, 1f)),
            new(1, "point", V(0f, 0.6f, 1.5f)),
            new(2, "point", V(2f, 1f, 8.5f)),
            new(3, "person", V(0f, 0f, 1f), 180f) { Variant = 1, Path = Path([0f, 2.6f], V(0f, 0f, 0.8f), V(0.4f, 0f, 3.2f)) with { HideAt = 4.4f } },
            new(4, "car", V(-7f, 0f, 0.2f), 100f),
            new(5, "car", V(34f, 0f, 0.2f), 90f) { Path = new([V(34f, 0f, 0.2f), V(1.5f, 0f, 0.2f)], [0f, 4.4f], Cue: 3) },
            new(6, "carried", Vector3.Zero) { Variant = 1 },
            new(7, "zone", V(6f, 0f, 9.6f)) { Holds = new(0, "person", V(0f, 0f, 1.6f), 180f) { Variant = 0, Pose = "Idle" } },
            new(8, "ball", V(1f, 0f, 0.4f)),
            new(9, "zone", V(0f, 0f, 1.6f)) { Holds = new(0, "person", V(0f, 0f, -0.6f), 90f) { Variant = 1, Pose = "cowering" } },
        ]),
    ]);

    /// <summary>Level 3: a window cleaner's cradle has broken and he hangs from the tower's ledge.</summary>
    private static readonly RescueLevel HangingFromTheWall = new(V(0f, 0f, 12f), 0f,
    [
        (CastArray.Hangwithwall,
        [
            new(0, "point", V(12f, 7f, -10f)),
            new(1, "point", V(12f, 7f, -8.4f)),
            new(2, "point", V(12f, 1f, -6f)),
            new(3, "person", V(12f, 6.5f, -9.45f), 180f) { Variant = 2, Path = Path([0f, 2.4f, 3.8f], V(12f, 6.5f, -9.45f), V(12f, 6.5f, -9.45f), V(12f, 0.8f, -7.2f)) with { HideAt = 3.8f } },
            new(4, "ledge", V(13.2f, 0.15f, -7.6f), 25f) { Size = 2f },
            new(5, "ledge", V(12f, 5.6f, -9.5f), 12f) { Size = 2f },
            new(6, "carried", Vector3.Zero) { Variant = 2 },
            new(7, "zone", Safe),
            new(8, "crowd", V(5f, 0f, -5f), 25f) { Variant = 2, Pose = "Idle" },
            new(9, "zone", V(12f, 0f, -7f)) { Holds = new(0, "person", V(0f, 6.5f, -2.45f), 180f) { Variant = 2, Pose = "hanging" } },
        ]),
    ]);

    /// <summary>Level 6: someone has collapsed in the square.</summary>
    private static readonly RescueLevel LyingOnTheGround = new(V(0f, 0f, 14f), -60f,
    [
        (CastArray.LayonGround,
        [
            new(0, "point", V(20f, 0.5f, 18f), -90f),
            new(1, "point", V(20f, 0.5f, 17.5f), -60f),
            new(2, "point", V(18f, 0f, 17.6f), -90f),
            new(3, "hands", V(0f, 0.5f, -0.5f)),
            new(4, "person", V(19.2f, 0f, 17.6f)) { Variant = 3, Pose = "lying" },
            new(5, "carried", Vector3.Zero) { Variant = 3 },
            new(6, "zone", V(17f, 0f, 15.6f)) { Size = 0.8f },
            new(7, "zone", Safe),
        ]),
    ]);

    private static readonly RescueLevel Empty = new(V(0f, 0f, 14f), 0f, []);

    public static RescueLevel For(int level) => level switch
    {
        0 => FallingPerson,
        1 => BurningBuilding,
        2 => BoyInTheStreet,
        3 => HangingFromTheWall,
        6 => LyingOnTheGround,
        _ => Empty,
    };

    /// <summary>How many members each array holds, whatever the level fills.</summary>
    public static int SizeOf(CastArray array) => array switch
    {
        CastArray.B_FreeFall => 24,
        CastArray.Firerescue => 20,
        CastArray.Level1 or CastArray.Hangwithwall => 10,
        _ => 8,
    };
}
