/*
 * Assembles the glowing key and the exit beam from primitive meshes plus one point light each. Key
 * and Exit create a root object at the given position and hang their pieces under it through Part,
 * which works in coordinates local to its parent. The caller gets the root back, so moving it
 * carries meshes and light along.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Missions;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// How the way through a level shows: a key is a big gold key that turns and glows with a light of its
/// own, and a door or way out is a green beam of light standing on the ground.
/// </summary>
internal static class Beacons
{
    public static SceneObject Key(Scene scene, SceneObject parent, string name, Vector3 at, ComplexPalette p)
    {
        SceneObject key = scene.Create(name, parent);
        key.Transform.Position = at;
        SceneObject model = scene.Create("KeyModel", key);
        model.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The rotation sits on the model child, not on the root, so the pieces turn together while
        // the key object keeps its own heading.
        model.AddComponent<ObjectRotaion>();
        Part(scene, model, MeshShape.Cylinder, new(0f, 0.45f, 0f), new(0.5f, 0.08f, 0.5f), new(90f, 0f, 0f), p.Glow);
        Part(scene, model, MeshShape.Box, new(0f, -0.15f, 0f), new(0.12f, 0.9f, 0.12f), Vector3.Zero, p.Glow);
        Part(scene, model, MeshShape.Box, new(0.15f, -0.45f, 0f), new(0.25f, 0.1f, 0.1f), Vector3.Zero, p.Glow);
        Part(scene, model, MeshShape.Box, new(0.12f, -0.3f, 0f), new(0.18f, 0.1f, 0.1f), Vector3.Zero, p.Glow);
        key.AddComponent<Light>(l => { l.Kind = LightKind.Point; l.Color = p.Glow.Color; l.Range = 6f; l.Intensity = 1.6f; });
        return key;
    }

    public static SceneObject Exit(Scene scene, SceneObject parent, string name, Vector3 at, ComplexPalette p)
    {
        SceneObject exit = scene.Create(name, parent);
        exit.Transform.Position = at;
        Part(scene, exit, MeshShape.Cylinder, new(0f, 0.05f, 0f), new(2.4f, 0.05f, 2.4f), Vector3.Zero, p.ExitGlow);
        // Both cylinders are raised by exactly their y scale, 0.05 and 3, which keeps their lower
        // ends on the ground; change the two values together.
        Part(scene, exit, MeshShape.Cylinder, new(0f, 3f, 0f), new(0.35f, 3f, 0.35f), Vector3.Zero, p.ExitBeam);
        exit.AddComponent<Light>(l => { l.Kind = LightKind.Point; l.Color = p.ExitGlow.Color; l.Range = 8f; l.Intensity = 1.4f; });
        return exit;
    }

    private static void Part(Scene scene, SceneObject parent, MeshShape shape, Vector3 at, Vector3 scale, Vector3 euler, Material look)
    {
        SceneObject o = scene.Create("Glow", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        // Shadows are off so that these pieces, which surround or adjoin the point light, do not
        // block its glow.
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = look; m.CastsShadows = false; });
    }
}
