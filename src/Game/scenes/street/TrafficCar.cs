using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Scenes.Street;

/// <summary>
/// A car of the street's traffic: the root tagged "TrafficCar" carries the car's body (a kinematic
/// rigid body until a blast throws it), and its solid panels sit three levels below it
/// (car, "Chassis", "Panels", panel), which is where the hero's kick finds the car it belongs to.
/// </summary>
public static class TrafficCar
{
    public const float Mass = 1200f;

    private static readonly Color Tyre = Color.FromHex(0x151518);
    private static readonly Color Glass = Color.FromHex(0x1E2A38);
    private static readonly Color Headlamp = Color.FromHex(0xFFF2C0);
    private static readonly Color Taillamp = Color.FromHex(0xE0201C);

    /// <summary>A car facing its forward (-Z), placed by its caller.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, string name, Color paint)
    {
        SceneObject car = scene.Create(name, parent);
        car.Tag = Tags.TrafficCar;
        car.Layer = PhysicsLayers.Props;
        // The body's own box is a trigger, so a thrown car never collides with its own panels.
        car.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(1.8f, 1.4f, 4f);
            b.Center = new Vector3(0f, 0.7f, 0f);
        });
        car.AddComponent<RigidBody>(b =>
        {
            b.Kind = BodyKind.Kinematic;
            b.Mass = Mass;
        });
        car.AddComponent<BlobShadow>(s => s.Radius = 2.2f);

        SceneObject chassis = scene.Create("Chassis", car);
        SceneObject panels = scene.Create("Panels", chassis);
        Panel(scene, panels, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.6f, 4f), paint);
        Panel(scene, panels, "Cabin", new Vector3(0f, 1.1f, 0.25f), new Vector3(1.6f, 0.55f, 2.1f), Color.Lerp(paint, Color.Black, 0.25f));
        Shape(scene, chassis, Mesh.Box, Glass, new Vector3(0f, 1.12f, -0.86f), new Vector3(1.5f, 0.45f, 0.05f), Color.FromHex(0x0A1420));
        Shape(scene, chassis, Mesh.Box, Glass, new Vector3(0f, 1.12f, 1.36f), new Vector3(1.5f, 0.45f, 0.05f));
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
        {
            foreach (float z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            {
                SceneObject wheel = Shape(scene, chassis, Mesh.Cylinder, Tyre, new Vector3(x, 0.33f, z), new Vector3(0.66f, 0.12f, 0.66f));
                wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            }
            // Car fronts face -Z, the way the car drives.
            Shape(scene, chassis, Mesh.Box, Headlamp, new Vector3(x * 0.8f, 0.62f, -2.01f), new Vector3(0.32f, 0.14f, 0.04f), Headlamp);
            Shape(scene, chassis, Mesh.Box, Taillamp, new Vector3(x * 0.8f, 0.66f, 2.01f), new Vector3(0.3f, 0.12f, 0.04f), Taillamp);
        }
        return car;
    }

    private static void Panel(Scene scene, SceneObject panels, string name, Vector3 at, Vector3 size, Color paint)
    {
        SceneObject panel = Shape(scene, panels, Mesh.Box, paint, at, size);
        panel.Name = name;
        panel.Layer = PhysicsLayers.Props;
        panel.AddComponent<BoxCollider>();
        panel.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
    }

    private static SceneObject Shape(Scene scene, SceneObject parent, Mesh mesh, Color color, Vector3 at, Vector3 size, Color glow = default)
    {
        SceneObject o = scene.Create(parent.Name + " Part", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Rigs.RigMaterials.Of(color, glow);
        });
        return o;
    }
}
