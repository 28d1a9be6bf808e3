using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Street;

/// <summary>
/// The street's placement templates: "gangster" (a street gangster fighting the hero; <see cref="Placement.Count"/>
/// picks which of the three he is), "parked car" and "traffic car" (painted in the placement's material; traffic
/// drives at its speed from its position to the end of its route and comes round from the route's start),
/// "shop front" (a building of the placement's size and wall, facing along its heading) and "street lamp".
/// </summary>
public sealed class StreetTemplates : ITemplateSet
{
    public const string Gangster = "gangster";
    public const string ParkedCar = "parked car";
    public const string TrafficCar = "traffic car";
    public const string ShopFront = "shop front";
    public const string StreetLamp = "street lamp";

    private static readonly StreetPalette P = new();

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Gangster, (b, parent, p) => StreetGangster.Build(b.Scene, parent, p.Name, p.Count, b.Shell).Owner)
        .Add(ParkedCar, (b, parent, p) => Street.TrafficCar.Build(b.Scene, parent, p.Name, Paint(p)))
        .Add(TrafficCar, (b, parent, p) =>
        {
            SceneObject car = Street.TrafficCar.Build(b.Scene, parent, p.Name, Paint(p));
            car.AddComponent<Game.Enemies.TrafficDrive>(d =>
            {
                d.speed = p.Speed;
                d.from = p.Route[0];
                d.to = p.Route[^1];
            });
            return car;
        })
        .Add(ShopFront, (b, parent, p) => BuildFront(b.Scene, parent, p))
        .Add(StreetLamp, (b, parent, p) => BuildLamp(b.Scene, parent, p));

    private static Color Paint(Placement p) => p.Material?.Color ?? Color.Grey;

    /// <summary>The front faces the object's forward (-Z); the building stands behind it.</summary>
    private static SceneObject BuildFront(Scene scene, SceneObject parent, Placement p)
    {
        float width = p.Size.X, height = p.Size.Y, depth = p.Size.Z;
        SceneObject shop = scene.Create(p.Name, parent);
        SceneObject building = Visual(scene, shop, "Building", new Vector3(0f, height / 2f, depth / 2f), new Vector3(width, height, depth), p.Material ?? P.Roofline);
        building.Layer = PhysicsLayers.Walls;
        building.AddComponent<BoxCollider>();
        Visual(scene, shop, "ShopWindow", new Vector3(-width * 0.2f, 1.5f, -0.03f), new Vector3(width * 0.45f, 1.8f, 0.06f), P.Window);
        Visual(scene, shop, "ShopDoor", new Vector3(width * 0.3f, 1.1f, -0.03f), new Vector3(1.2f, 2.2f, 0.06f), P.Door);
        for (float y = 4.8f; y < height - 0.8f; y += 2.2f)
        {
            for (int i = -1; i <= 1; i++)
            {
                // Some flats upstairs are dark; the pattern comes from where the front stands, so every run looks the same.
                bool lit = ((int)(y * 3f) + i + (int)p.Position.Z) % 3 != 0;
                Visual(scene, shop, "UpperWindow", new Vector3(i * width * 0.3f, y, -0.03f), new Vector3(1.2f, 1.1f, 0.06f), lit ? P.Window : P.DarkWindow);
            }
        }
        return shop;
    }

    /// <summary>The pole at the kerb, its arm reaching forward (-Z) over the road, the glowing head and its pool of light.</summary>
    private static SceneObject BuildLamp(Scene scene, SceneObject parent, Placement p)
    {
        const float reach = 1.4f;
        SceneObject lamp = scene.Create(p.Name, parent);
        SceneObject pole = Visual(scene, lamp, "Pole", new Vector3(0f, 2.6f, 0f), new Vector3(0.16f, 2.6f, 0.16f), P.Pole, Mesh.Cylinder);
        pole.Layer = PhysicsLayers.Walls;
        pole.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
        Visual(scene, lamp, "Arm", new Vector3(0f, 5.1f, -reach / 2f), new Vector3(0.1f, 0.1f, reach), P.Pole);
        Visual(scene, lamp, "LampHead", new Vector3(0f, 5f, -reach), new Vector3(0.35f, 0.18f, 0.6f), P.LampGlow);
        SceneObject pool = Visual(scene, lamp, "LightPool", new Vector3(0f, 0.03f - StreetScenery.KerbHeight + 0.12f, -reach * 0.8f), new Vector3(0.7f, 1f, 0.7f), P.LightPool, Mesh.Plane);
        pool.GetComponent<MeshRenderer>()!.CastsShadows = false;
        return lamp;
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
