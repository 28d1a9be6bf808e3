using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Rigs;

namespace Game.Scenes.Street;

/// <summary>
/// The street the fights take place on, at night: a two-lane road running north and south between a
/// wide west pavement (where the fights are) and a narrow east one, shop fronts with lit windows and
/// glowing signs on both sides, and street lamps throwing pools of light. Every part is a row of
/// <see cref="Fronts"/> or <see cref="Lamps"/>.
/// </summary>
public static class StreetSet
{
    /// <summary>The street runs from -HalfLength to +HalfLength along Z.</summary>
    public const float HalfLength = 40f;

    /// <summary>The road lies between these X values; the west pavement reaches to <see cref="WestEdge"/>, the east one to <see cref="EastEdge"/>.</summary>
    public const float RoadWest = -5f;
    public const float RoadEast = 6f;
    public const float WestEdge = -15f;
    public const float EastEdge = 10f;
    public const float KerbHeight = 0.12f;

    /// <summary>A shop front: its side (-1 west, 1 east), where it is along the street, how wide and tall, its wall and its sign.</summary>
    public readonly record struct Front(int Side, float Z, float Width, float Height, uint Wall, uint Sign);

    public static readonly Front[] Fronts =
    [
        new(-1, -32f, 9f, 7f, 0x5A3A32, 0xFF3B6B), new(-1, -22f, 8f, 9f, 0x4A4F5A, 0x3BD4FF), new(-1, -13f, 9f, 6f, 0x6B5A45, 0xFFB020),
        new(-1, -3f, 10f, 8f, 0x3E3340, 0x7CFF5A), new(-1, 7f, 8f, 7f, 0x5C4636, 0xFF6A2A), new(-1, 16f, 9f, 10f, 0x464A40, 0xC85AFF),
        new(-1, 26f, 10f, 7f, 0x5A3A32, 0x3BD4FF), new(-1, 35.5f, 8f, 8f, 0x4A4F5A, 0xFFE04A),
        new(1, -30f, 11f, 11f, 0x44464E, 0xFFB020), new(1, -18f, 9f, 7f, 0x5E4A3A, 0xFF3B6B), new(1, -7f, 10f, 9f, 0x3B4048, 0x5AFFB0),
        new(1, 4f, 9f, 6f, 0x614034, 0x3BD4FF), new(1, 14f, 10f, 8f, 0x4C4452, 0xFF6A2A), new(1, 25f, 9f, 10f, 0x3E4A44, 0xFFE04A),
        new(1, 35f, 9f, 7f, 0x5A4A3C, 0xC85AFF),
    ];

    /// <summary>Street lamps: (X, Z). The arm of each reaches out over the road.</summary>
    public static readonly Vector2[] Lamps =
    [
        new(-5.6f, -30f), new(-5.6f, -18f), new(-5.6f, -6f), new(-5.6f, 6f), new(-5.6f, 18f), new(-5.6f, 30f),
        new(6.6f, -24f), new(6.6f, -12f), new(6.6f, 0f), new(6.6f, 12f), new(6.6f, 24f),
    ];

    public static SceneObject Build(Scene scene)
    {
        var p = new StreetPalette();
        SceneObject street = scene.Create("Street");
        float length = 2f * HalfLength;
        Solid(scene, street, "Road", new Vector3((RoadWest + RoadEast) / 2f, -0.5f, 0f), new Vector3(RoadEast - RoadWest, 1f, length), p.Asphalt, PhysicsLayers.Ground);
        Solid(scene, street, "WestPavement", new Vector3((WestEdge + RoadWest) / 2f, KerbHeight - 0.5f, 0f), new Vector3(RoadWest - WestEdge, 1f, length), p.Paving, PhysicsLayers.Ground);
        Solid(scene, street, "EastPavement", new Vector3((RoadEast + EastEdge) / 2f, KerbHeight - 0.5f, 0f), new Vector3(EastEdge - RoadEast, 1f, length), p.Paving, PhysicsLayers.Ground);
        Visual(scene, street, "WestKerb", new Vector3(RoadWest + 0.1f, KerbHeight + 0.01f, 0f), new Vector3(0.2f, 0.02f, length), p.Kerb);
        Visual(scene, street, "EastKerb", new Vector3(RoadEast - 0.1f, KerbHeight + 0.01f, 0f), new Vector3(0.2f, 0.02f, length), p.Kerb);
        for (float z = -HalfLength + 2f; z < HalfLength; z += 6f)
        {
            Visual(scene, street, "CentreDash", new Vector3(1.2f, 0.01f, z), new Vector3(0.16f, 0.02f, 3f), p.LaneYellow);
        }
        Visual(scene, street, "ParkingLine", new Vector3(RoadWest + 2.3f, 0.01f, 0f), new Vector3(0.12f, 0.02f, length), p.LaneWhite);
        // The ends of the street are closed, so nobody walks off the world.
        Solid(scene, street, "NorthEnd", new Vector3(-2.5f, 3f, -HalfLength - 0.5f), new Vector3(EastEdge - WestEdge + 4f, 6f, 1f), p.Roofline, PhysicsLayers.Walls);
        Solid(scene, street, "SouthEnd", new Vector3(-2.5f, 3f, HalfLength + 0.5f), new Vector3(EastEdge - WestEdge + 4f, 6f, 1f), p.Roofline, PhysicsLayers.Walls);

        foreach (Front front in Fronts)
        {
            BuildFront(scene, street, p, front);
        }
        foreach (Vector2 lamp in Lamps)
        {
            BuildLamp(scene, street, p, lamp);
        }
        return street;
    }

    /// <summary>The direction arrow that floats over the hero's head and points at the next gangster.</summary>
    public static SceneObject BuildArrow(Scene scene, SceneObject parent)
    {
        var p = new StreetPalette();
        SceneObject arrow = scene.Create("DirectionArrow", parent);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        Visual(scene, arrow, "Shaft", new Vector3(0f, 0f, 0.1f), new Vector3(0.2f, 0.1f, 0.9f), p.Arrow);
        SceneObject head = Visual(scene, arrow, "Head", new Vector3(0f, 0f, -0.45f), new Vector3(0.4f, 0.1f, 0.4f), p.Arrow);
        head.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        return arrow;
    }

    private static void BuildFront(Scene scene, SceneObject street, StreetPalette p, Front f)
    {
        float face = f.Side < 0 ? WestEdge : EastEdge;
        const float depth = 6f;
        SceneObject shop = scene.Create("ShopFront", street);
        shop.Transform.Position = new Vector3(face + f.Side * depth / 2f, 0f, f.Z);
        Material wall = new("shop wall", Color.FromHex(f.Wall));
        Material sign = new("shop sign", Color.FromHex(f.Sign)) { Emission = Color.FromHex(f.Sign), Unlit = true };
        Solid(scene, shop, "Building", new Vector3(0f, f.Height / 2f, 0f), new Vector3(depth, f.Height, f.Width), wall, PhysicsLayers.Walls);
        // The side that faces the street, in the shop's own axes.
        float x = -f.Side * (depth / 2f + 0.03f);
        Visual(scene, shop, "ShopWindow", new Vector3(x, 1.5f, -f.Width * 0.2f), new Vector3(0.06f, 1.8f, f.Width * 0.45f), p.Window);
        Visual(scene, shop, "ShopDoor", new Vector3(x, 1.1f, f.Width * 0.3f), new Vector3(0.06f, 2.2f, 1.2f), p.Door);
        Visual(scene, shop, "Sign", new Vector3(x - f.Side * 0.05f, 3.3f, 0f), new Vector3(0.1f, 0.7f, f.Width * 0.7f), sign);
        SceneObject awning = Visual(scene, shop, "Awning", new Vector3(x - f.Side * 0.6f, 2.75f, -f.Width * 0.2f), new Vector3(1.3f, 0.08f, f.Width * 0.5f), sign);
        awning.Transform.LocalEulerAngles = new Vector3(0f, 0f, f.Side * 14f);
        for (float y = 4.8f; y < f.Height - 0.8f; y += 2.2f)
        {
            for (int i = -1; i <= 1; i++)
            {
                // Some flats upstairs are dark: the pattern comes from the position, so it stays the same every run.
                bool lit = ((int)(y * 3f) + i + (int)f.Z) % 3 != 0;
                Visual(scene, shop, "UpperWindow", new Vector3(x, y, i * f.Width * 0.3f), new Vector3(0.06f, 1.1f, 1.2f), lit ? p.Window : p.DarkWindow);
            }
        }
    }

    private static void BuildLamp(Scene scene, SceneObject street, StreetPalette p, Vector2 at)
    {
        // West lamps lean out east over the road, east lamps west.
        float reach = at.X < 0f ? 1.4f : -1.4f;
        SceneObject lamp = scene.Create("StreetLamp", street);
        lamp.Transform.Position = new Vector3(at.X, KerbHeight, at.Y);
        SceneObject pole = Visual(scene, lamp, "Pole", new Vector3(0f, 2.6f, 0f), new Vector3(0.16f, 2.6f, 0.16f), p.Pole, Mesh.Cylinder);
        pole.Layer = PhysicsLayers.Walls;
        pole.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        Visual(scene, lamp, "Arm", new Vector3(reach / 2f, 5.1f, 0f), new Vector3(Math.Abs(reach), 0.1f, 0.1f), p.Pole);
        Visual(scene, lamp, "LampHead", new Vector3(reach, 5f, 0f), new Vector3(0.6f, 0.18f, 0.35f), p.LampGlow);
        SceneObject pool = Visual(scene, lamp, "LightPool", new Vector3(reach * 0.8f, 0.03f, 0f), new Vector3(0.7f, 1f, 0.7f), p.LightPool, Mesh.Plane);
        pool.GetComponent<MeshRenderer>()!.CastsShadows = false;
    }

    private static SceneObject Solid(Scene scene, SceneObject parent, string name, Vector3 position, Vector3 size, Material material, int layer)
    {
        SceneObject o = Visual(scene, parent, name, position, size, material);
        o.Layer = layer;
        o.AddComponent<BoxCollider>();
        return o;
    }

    private static SceneObject Visual(Scene scene, SceneObject parent, string name, Vector3 position, Vector3 scale, Material material, Mesh? mesh = null)
    {
        SceneObject o = scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = mesh ?? Mesh.Box; m.Material = material; });
        return o;
    }
}
