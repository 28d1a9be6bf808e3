using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;

namespace Game.Scenes.Rescue;

/// <summary>
/// The city block every rescue is played in, as a table of what stands where: a street with a zebra
/// crossing running east to west, the burning building on its north side (hollow, with a door facing the
/// street), the tall tower whose wall and roof the people fall from, shops, the parked ambulance on the
/// south pavement, and the square in the south-east where someone lies hurt. Solid pieces stop the hero
/// and shape the navigation grid; the rest is dressing.
/// </summary>
public static class CityBlock
{
    public const float Half = 40f;

    /// <summary>The middle of the burning building's door, in its front wall.</summary>
    public static readonly Vector3 Door = new(-14f, 0f, -9f);

    /// <summary>The burning building's walls, as the corners of its floor (x west to east, z north to south).</summary>
    public static readonly (float West, float East, float North, float South) BurningWalls = (-21f, -7f, -21f, -9f);

        private enum Kind { Solid, Dressing }

    private readonly record struct Piece(string Name, Kind Kind, MeshShape Shape, Vector3 At, Vector3 Size, uint Color, float Yaw = 0f, uint Glow = 0);

    private static readonly Piece[] Pieces =
    [
        new("Ground", Kind.Solid, MeshShape.Box, new(0f, -0.5f, 0f), new(2f * Half, 1f, 2f * Half), 0x9A968C),
        new("Street", Kind.Dressing, MeshShape.Box, new(0f, 0.01f, 2f), new(2f * Half, 0.02f, 10f), 0x3B3E44),
        new("KerbNorth", Kind.Dressing, MeshShape.Box, new(0f, 0.06f, -3.1f), new(2f * Half, 0.12f, 0.3f), 0xC9C4B8),
        new("KerbSouth", Kind.Dressing, MeshShape.Box, new(0f, 0.06f, 7.1f), new(2f * Half, 0.12f, 0.3f), 0xC9C4B8),
        new("Square", Kind.Dressing, MeshShape.Box, new(20f, 0.02f, 20f), new(16f, 0.04f, 14f), 0x6F9A55),

        // The burning building: four walls, a door 4 units wide in the front one (room for a giant), a roof.
        new("BurningBack", Kind.Solid, MeshShape.Box, new(-14f, 3.5f, -21f), new(14f, 7f, 0.5f), 0xB5653F),
        new("BurningWest", Kind.Solid, MeshShape.Box, new(-21f, 3.5f, -15f), new(0.5f, 7f, 12f), 0xB5653F),
        new("BurningEast", Kind.Solid, MeshShape.Box, new(-7f, 3.5f, -15f), new(0.5f, 7f, 12f), 0xB5653F),
        new("BurningFrontWest", Kind.Solid, MeshShape.Box, new(-18.5f, 3.5f, -9f), new(5f, 7f, 0.5f), 0xC0704A),
        new("BurningFrontEast", Kind.Solid, MeshShape.Box, new(-9.5f, 3.5f, -9f), new(5f, 7f, 0.5f), 0xC0704A),
        new("BurningLintel", Kind.Dressing, MeshShape.Box, new(-14f, 5.8f, -9f), new(4f, 2.4f, 0.5f), 0xC0704A),
        new("BurningRoof", Kind.Dressing, MeshShape.Box, new(-14f, 7.15f, -15f), new(14.6f, 0.3f, 12.6f), 0x4A3A34),
        new("BurningFloor", Kind.Dressing, MeshShape.Box, new(-14f, 0.03f, -15f), new(13.5f, 0.04f, 11.5f), 0x6B5A48),
        new("WindowWest", Kind.Dressing, MeshShape.Box, new(-18f, 5f, -8.7f), new(2f, 1.4f, 0.1f), 0x2A1A14, Glow: 0x7A2A08),
        new("WindowEast", Kind.Dressing, MeshShape.Box, new(-10f, 5f, -8.7f), new(2f, 1.4f, 0.1f), 0x2A1A14, Glow: 0x7A2A08),
        new("DoorFrame", Kind.Dressing, MeshShape.Box, new(-14f, 4.5f, -8.7f), new(4.4f, 0.3f, 0.2f), 0x5A3A24),
        new("Shelves", Kind.Solid, MeshShape.Box, new(-20.2f, 1.2f, -17f), new(1f, 2.4f, 4f), 0x5C4632),
        new("Table", Kind.Solid, MeshShape.Box, new(-8.6f, 0.45f, -19.6f), new(2f, 0.9f, 1.2f), 0x6E5238),

        // The tower, with a balcony ledge on its face and a parapet on the roof.
        new("Tower", Kind.Solid, MeshShape.Box, new(12f, 10f, -15f), new(10f, 20f, 10f), 0x8E9AA8),
        new("TowerParapet", Kind.Dressing, MeshShape.Box, new(12f, 20.3f, -10.2f), new(10.4f, 0.6f, 0.6f), 0x6C7684),
        new("TowerLedge", Kind.Dressing, MeshShape.Box, new(12f, 8.6f, -9.8f), new(4f, 0.3f, 0.8f), 0x6C7684),
        new("TowerDoor", Kind.Dressing, MeshShape.Box, new(12f, 1.3f, -9.95f), new(2.4f, 2.6f, 0.1f), 0x3A4450),
        new("TowerWindows1", Kind.Dressing, MeshShape.Box, new(12f, 5f, -9.97f), new(8f, 1.2f, 0.06f), 0x3F6A8C, Glow: 0x0A1A26),
        new("TowerWindows2", Kind.Dressing, MeshShape.Box, new(12f, 12f, -9.97f), new(8f, 1.2f, 0.06f), 0x3F6A8C, Glow: 0x0A1A26),
        new("TowerWindows3", Kind.Dressing, MeshShape.Box, new(12f, 16f, -9.97f), new(8f, 1.2f, 0.06f), 0x3F6A8C, Glow: 0x0A1A26),

        // Shops between them and the far side of the street.
        new("Bakery", Kind.Solid, MeshShape.Box, new(-1f, 2.5f, -13f), new(7f, 5f, 7f), 0xD8C49A),
        new("BakeryAwning", Kind.Dressing, MeshShape.Box, new(-1f, 3f, -9.2f), new(7f, 0.15f, 1.6f), 0xC23B3B),
        new("Flats", Kind.Solid, MeshShape.Box, new(-22f, 6f, 26f), new(14f, 12f, 8f), 0x9C8A78),
        new("Offices", Kind.Solid, MeshShape.Box, new(2f, 8f, 30f), new(12f, 16f, 8f), 0x7C8A96),
        new("Garage", Kind.Solid, MeshShape.Box, new(28f, 3f, -14f), new(10f, 6f, 10f), 0x8A8070),

        // The ambulance parked on the south pavement, its back doors towards the street.
        new("AmbulanceBody", Kind.Solid, MeshShape.Box, new(-4f, 1.4f, 13.2f), new(2.4f, 2.4f, 5f), 0xF2F2EE),
        new("AmbulanceStripe", Kind.Dressing, MeshShape.Box, new(-4f, 1.2f, 13.2f), new(2.45f, 0.35f, 5.02f), 0xD8262E),
        new("AmbulanceLights", Kind.Dressing, MeshShape.Box, new(-4f, 2.7f, 11.4f), new(1.6f, 0.2f, 0.3f), 0x3A6CFF, Glow: 0x2050FF),
        new("AmbulanceCross", Kind.Dressing, MeshShape.Box, new(-4f, 1.9f, 10.68f), new(0.9f, 0.9f, 0.02f), 0xD8262E),

        // Street furniture.
        new("Lamp1", Kind.Dressing, MeshShape.Cylinder, new(-20f, 2.5f, -4f), new(0.2f, 2.5f, 0.2f), 0x2E3238),
        new("Lamp2", Kind.Dressing, MeshShape.Cylinder, new(4f, 2.5f, -4f), new(0.2f, 2.5f, 0.2f), 0x2E3238),
        new("Lamp3", Kind.Dressing, MeshShape.Cylinder, new(16f, 2.5f, 8f), new(0.2f, 2.5f, 0.2f), 0x2E3238),
        new("Bench", Kind.Dressing, MeshShape.Box, new(24f, 0.45f, 16f), new(2.4f, 0.2f, 0.7f), 0x7A5230),
        new("TreeTrunk", Kind.Dressing, MeshShape.Cylinder, new(25f, 1.5f, 22f), new(0.5f, 1.5f, 0.5f), 0x5A3E26),
        new("TreeTop", Kind.Dressing, MeshShape.Sphere, new(25f, 4f, 22f), new(3.4f, 3f, 3.4f), 0x3E7A3A),
        new("ParkedCar", Kind.Solid, MeshShape.Box, new(14f, 0.7f, 9.4f), new(4.2f, 1.3f, 1.9f), 0x2F6FB0),
        new("ParkedVan", Kind.Solid, MeshShape.Box, new(-26f, 1.1f, 9.6f), new(5f, 2.2f, 2.2f), 0xE0B030),
    ];

    /// <summary>The block as a level table, with the hero starting where <paramref name="level"/> says.</summary>
    public static LevelLayout Layout(RescueLevel level)
    {
        var scenery = new List<Placement>();
        foreach (Piece p in Pieces)
        {
            Material paint = Paint(p.Color, p.Glow);
            Placement placed = p.Kind == Kind.Solid
                ? Place.Solid(p.Name, p.At, p.Size, paint, p.Name == "Ground" ? PhysicsLayers.Ground : PhysicsLayers.Walls)
                : Place.Shape(ShapeTemplate(p.Shape), p.Name, p.At, p.Size, paint);
            scenery.Add(placed with { Yaw = p.Yaw });
        }
        // Lane dashes and the zebra crossing.
        Material white = Paint(0xE8E8E0);
        for (float x = -Half + 2f; x < Half; x += 5f)
        {
            if (MathF.Abs(x) > 3f)
            {
                scenery.Add(Place.Shape(SceneryTemplates.Box, "Dash", new Vector3(x, 0.03f, 2f), new Vector3(2.2f, 0.02f, 0.18f), white));
            }
        }
        for (int i = 0; i < 7; i++)
        {
            scenery.Add(Place.Shape(SceneryTemplates.Box, "Zebra", new Vector3(0f, 0.03f, -2f + i * 1.35f), new Vector3(3.2f, 0.02f, 0.6f), white));
        }
        // Inside the burning building the hero's camera comes in close.
        scenery.Add(new Placement(RescueTemplateSet.InteriorCamera, "BurningInterior", new Vector3(-14f, 2f, -15f)) { Size = new Vector3(13.4f, 4f, 11.4f) });
        return new LevelLayout("CityBlock")
        {
            Scenery = scenery,
            Start = level.Start,
            StartYaw = level.StartYaw,
            Fog = new Vector2(40f, 140f),
        };
    }

    private static string ShapeTemplate(MeshShape shape) => shape switch
    {
        MeshShape.Cylinder => SceneryTemplates.Cylinder,
        MeshShape.Sphere => SceneryTemplates.Sphere,
        _ => SceneryTemplates.Box,
    };

    private static readonly Dictionary<(uint, uint), Material> Paints = [];

    /// <summary>One material per colour, shared by every piece of that colour.</summary>
    public static Material Paint(uint color, uint glow = 0)
    {
        lock (Paints)
        {
            if (!Paints.TryGetValue((color, glow), out Material? m))
            {
                m = new Material($"city {color:X6}", Color.FromHex(color)) { Emission = glow == 0 ? Color.Black : Color.FromHex(glow) };
                Paints[(color, glow)] = m;
            }
            return m;
        }
    }

    /// <summary>Forgets the shared paints: a new run makes its own.</summary>
    internal static void Reset()
    {
        lock (Paints)
        {
            Paints.Clear();
        }
    }

    public static SceneObject Shape(Scene scene, SceneObject parent, string name, MeshShape shape, Vector3 at, Vector3 size, Material material)
    {
        SceneObject o = scene.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = material; });
        return o;
    }
}
