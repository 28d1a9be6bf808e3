using System.Numerics;
using Engine.Physics;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Scenes.Levels;

/// <summary>
/// The prison yard, as a table: a walled yard with two cell blocks, the main gate, a watchtower, crates and
/// barrels that can be knocked about, two guards on patrol with a dog at one's heel, moving and spinning
/// props, a flickering lamp and the arrow that points the way out. The yard's navigation is baked from its
/// walls and buildings when the scene loads.
/// </summary>
public static class PrisonYard
{
    /// <summary>Half the width of the yard inside its walls.</summary>
    public const float HalfSize = 24f;

    private const float WallHeight = 5f;
    private const float Edge = HalfSize + 0.5f;
    private const float GateSide = Edge - 3f;

    /// <summary>The yard of the first level: its scenery, a start in the middle of the yard and no objectives.</summary>
    public static LevelLayout Layout() => new("PrisonYard")
    {
        Scenery = Scenery(new YardPalette()),
        Start = Vector3.Zero,
    };

    /// <summary>Everything of the yard that is not a level's enemy group.</summary>
    public static IReadOnlyList<Placement> Scenery(YardPalette p) =>
    [
        Solid("Ground", new(0f, -0.5f, 0f), new(64f, 1f, 64f), p.Yard, PhysicsLayers.Ground),
        Group("Lanes", Vector3.Zero,
            Shape(SceneryTemplates.Box, "Lane", new(-6f, 0.01f, 8f), new(0.25f, 0.02f, 14f), p.Warning),
            Shape(SceneryTemplates.Box, "Lane", new(0f, 0.01f, 8f), new(0.25f, 0.02f, 14f), p.Warning),
            Shape(SceneryTemplates.Box, "Lane", new(6f, 0.01f, 8f), new(0.25f, 0.02f, 14f), p.Warning)),
        Group("OuterWalls", Vector3.Zero,
            Solid("NorthWall", new(0f, WallHeight / 2f, -Edge), new(2f * Edge + 1f, WallHeight, 1f), p.Wall),
            Solid("WestWall", new(-Edge, WallHeight / 2f, 0f), new(1f, WallHeight, 2f * Edge), p.Wall),
            Solid("EastWall", new(Edge, WallHeight / 2f, 0f), new(1f, WallHeight, 2f * Edge), p.Wall),
            // The south wall leaves a 6 m opening for the gate.
            Solid("SouthWallWest", new(-(3f + GateSide / 2f), WallHeight / 2f, Edge), new(GateSide + 1f, WallHeight, 1f), p.Wall),
            Solid("SouthWallEast", new(3f + GateSide / 2f, WallHeight / 2f, Edge), new(GateSide + 1f, WallHeight, 1f), p.Wall),
            Shape(SceneryTemplates.Box, "WallCap", new(-Edge, WallHeight + 0.15f, 0f), new(1.4f, 0.3f, 2f * Edge), p.WallCap),
            Shape(SceneryTemplates.Box, "WallCap", new(Edge, WallHeight + 0.15f, 0f), new(1.4f, 0.3f, 2f * Edge), p.WallCap),
            Shape(SceneryTemplates.Box, "WallCap", new(0f, WallHeight + 0.15f, -Edge), new(2f * Edge + 1.4f, 0.3f, 1.4f), p.WallCap),
            Gate(p)),
        CellBlock("CellBlockA", -13f, p),
        CellBlock("CellBlockB", 13f, p),
        // A fan in the wall of block B and the lamp over block A's door that never quite works.
        Prop(YardPropTemplates.Fan, "VentFan", new(13f, 4.5f, -11.4f), new(1.6f, 0.2f, 0.1f), p.Steel) with { Speed = 240f },
        Prop(YardPropTemplates.FlickerLamp, "DoorLamp", new(-13f, 4.8f, -11f), new(0.35f, 0.35f, 0.35f), p.Lamp),
        Watchtower(p),
        Group("Props", Vector3.Zero,
            Prop(YardPropTemplates.Crate, "Crate", new(-4f, 0.5f, -6f), material: p.Crate),
            Prop(YardPropTemplates.Crate, "Crate", new(-2.9f, 0.5f, -6.2f), material: p.Crate),
            Prop(YardPropTemplates.Crate, "Crate", new(-3.5f, 1.5f, -6.1f), material: p.Crate),
            Prop(YardPropTemplates.Crate, "Crate", new(20f, 0.5f, -4f), material: p.Crate),
            Prop(YardPropTemplates.Crate, "Crate", new(-20f, 0.5f, 8f), material: p.Crate),
            Prop(YardPropTemplates.Barrel, "Barrel", new(4f, 0.6f, -7f), new(0.8f, 0.6f, 0.8f), p.Barrel),
            Prop(YardPropTemplates.Barrel, "Barrel", new(4.9f, 0.6f, -6.6f), new(0.8f, 0.6f, 0.8f), p.Barrel),
            Prop(YardPropTemplates.Barrel, "Barrel", new(-21f, 0.6f, -3f), new(0.8f, 0.6f, 0.8f), p.Barrel),
            Prop(YardPropTemplates.Barrel, "Barrel", new(21f, 0.6f, 6f), new(0.8f, 0.6f, 0.8f), p.Barrel)),
        Enemy(PrisonerTemplates.Policeman, "Patrol1", new(-9f, 0f, 5f),
            new(-9f, 0f, 3f), new(9f, 0f, 3f), new(9f, 0f, 13f), new(-9f, 0f, 13f)) with { Material = p.Uniform1 },
        // The second round passes between the cell blocks and round the watchtower.
        Enemy(PrisonerTemplates.Policeman, "Patrol2", new(3f, 0f, -10f),
            new(3f, 0f, -18f), new(3f, 0f, -6f), new(12f, 0f, 8f), new(21f, 0f, 20f), new(6f, 0f, 20f)) with { Material = p.Uniform2 },
        Enemy(PrisonerTemplates.Dog, "GuardDog", new(4.5f, 0f, -10f)) with { Target = "Patrol2", Material = p.Dog },
        Prop(YardPropTemplates.LiftingPlatform, "SupplyLift", new(-21f, 0.5f, 18f), new(3f, 0.3f, 3f), p.Warning)
            with { Route = [new(0f, 0.2f, 0f), new(0f, 3.5f, 0f)], Speed = 0.8f },
        Prop(YardPropTemplates.SlidingCartX, "LaundryCart", new(-6f, 0.6f, -9.5f), new(1.2f, 1f, 0.8f), p.Steel)
            with { Route = [new(-8f, 0f, 0f), new(-2f, 0f, 0f)] },
        Prop(YardPropTemplates.SlidingCartZ, "FoodTrolley", new(22.5f, 0.6f, -6f), new(0.8f, 1f, 1.2f), p.Steel)
            with { Route = [new(0f, 0f, -8f), new(0f, 0f, 0f)] },
        Prop(YardPropTemplates.SpinningKey, "CellKey", new(-17f, 1f, -10f), new(0.15f, 0.5f, 0.05f), p.Warning),
        Prop(YardPropTemplates.ScrollingBanner, "Banner", new(0f, 4f, HalfSize - 0.05f), new(5f, 0.8f, 1f), p.Stripes) with { Yaw = 180f },
        Marker("ExitGoal", new(0f, 1f, HalfSize + 3f)),
        Prop(YardPropTemplates.Arrow, "DirectionArrow", new(0f, 3f, 0f), material: p.Arrow) with { Target = "ExitGoal" },
        // The cinematic camera's views: the two patrols, the watchtower and the lamp.
        Prop(YardPropTemplates.CinematicCamera, "CinematicCamera", Vector3.Zero) with { Target = "Patrol1, Patrol2, Watchtower, DoorLamp" },
    ];

    private static Placement Gate(YardPalette p)
    {
        var parts = new List<Placement>();
        for (int i = 0; i < 9; i++)
        {
            parts.Add(Shape(SceneryTemplates.Cylinder, "Bar", new(-2.8f + i * 0.7f, 2f, 0f), new(0.12f, 2f, 0.12f), p.Steel));
        }
        parts.Add(Shape(SceneryTemplates.Box, "Rail", new(0f, 3.9f, 0f), new(6f, 0.25f, 0.25f), p.Steel));
        parts.Add(Shape(SceneryTemplates.Box, "Rail", new(0f, 0.4f, 0f), new(6f, 0.25f, 0.25f), p.Warning));
        parts.Add(new Placement(SceneryTemplates.Collider, "GateBars", new(0f, 2f, 0f)) { Size = new(6f, 4f, 0.4f) });
        return Group("Gate", new(0f, 0f, Edge), [.. parts]);
    }

    private static Placement CellBlock(string name, float x, YardPalette p)
    {
        var parts = new List<Placement> { Shape(SceneryTemplates.Box, "Roof", new(0f, 0.55f, 0f), new(1.05f, 0.1f, 1.1f), p.Roof) };
        for (int i = 0; i < 4; i++)
        {
            parts.Add(Shape(SceneryTemplates.Box, "CellDoor", new(-0.33f + i * 0.22f, -0.2f, 0.51f), new(0.09f, 0.5f, 0.02f), p.Door));
        }
        return Solid(name, new(x, 3f, -16f), new(14f, 6f, 9f), p.Block) with { Parts = parts };
    }

    private static Placement Watchtower(YardPalette p) => Group("Watchtower", new(17f, 0f, 15f),
        Solid("Leg", new(-1.5f, 3f, -1.5f), new(0.4f, 6f, 0.4f), p.Tower),
        Solid("Leg", new(1.5f, 3f, -1.5f), new(0.4f, 6f, 0.4f), p.Tower),
        Solid("Leg", new(-1.5f, 3f, 1.5f), new(0.4f, 6f, 0.4f), p.Tower),
        Solid("Leg", new(1.5f, 3f, 1.5f), new(0.4f, 6f, 0.4f), p.Tower),
        Solid("Platform", new(0f, 6.15f, 0f), new(4.4f, 0.3f, 4.4f), p.Tower),
        Shape(SceneryTemplates.Box, "Hut", new(0f, 7.4f, 0f), new(3.4f, 2.2f, 3.4f), p.Wall),
        Shape(SceneryTemplates.Box, "HutRoof", new(0f, 8.65f, 0f), new(4.2f, 0.3f, 4.2f), p.Roof),
        Prop(YardPropTemplates.Searchlight, "Searchlight", new(0f, 9.1f, 0f), new(0.5f, 0.3f, 0.5f), p.Lamp) with { Speed = 45f },
        Prop(YardPropTemplates.RadioMast, "RadioMast", new(1.6f, 9.4f, 1.6f), new(0.9f, 0.08f, 0.3f), p.Steel) with { Speed = 2f });
}
