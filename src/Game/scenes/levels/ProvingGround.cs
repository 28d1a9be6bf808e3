using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Scenes.Levels;

/// <summary>
/// The proving ground, a small level for trying the level framework out (not one of the campaign's): a guard
/// to beat near the start, then a lift up to a balcony and the checkpoint on it, against a clock.
/// </summary>
public static class ProvingGround
{
    public static readonly Vector3 LiftAt = new(8f, 0f, -6f);

    private static readonly Material Floor = new("proving floor", Color.FromHex(0x8A8F94));
    private static readonly Material Stone = new("balcony", Color.FromHex(0x8C857A));
    private static readonly Material Uniform = new("proving guard", Color.FromHex(0x7A2F2F));

    /// <summary>The level with <paramref name="seconds"/> on its clock and, after the rest, <paramref name="extra"/>.</summary>
    public static LevelLayout Layout(int seconds = 240, params Placement[] extra) => new("ProvingGround")
    {
        Scenery =
        [
            Solid("Floor", new(0f, -0.5f, 0f), new(40f, 1f, 40f), Floor, PhysicsLayers.Ground),
            Lift("Lift", LiftAt),
            // The balcony runs from the lift's upper stop, so the hero walks off the cabin onto it.
            Solid("Balcony", new(8f, 3.85f, -0.5f), new(6f, 0.3f, 8f), Stone),
            Checkpoint("Beacon", new(8f, 5.5f, 1f)),
            Marker("BeaconGoal", new(8f, 4f, 1f)),
            Prop(YardPropTemplates.Arrow, "DirectionArrow", new(0f, 3.2f, -2f)) with { Target = "BeaconGoal" },
            .. extra,
        ],
        Enemies = [Enemy(GuardTemplates.Guard, "Target", new(0f, 0f, -6f)) with { Count = 50, Material = Uniform }],
        Start = Vector3.Zero,
        Objectives = [ObjectivePlan.Kill("Target"), ObjectivePlan.Secure("Beacon")],
        ObjectiveText = "Beat the guard, then take the lift up to the beacon on the balcony before the clock runs out",
        Clock = new LevelClock(Shown: true, Seconds: seconds),
        Fog = new Vector2(40f, 140f),
    };
}
