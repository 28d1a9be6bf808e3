using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// A barred gate across an opening of the walls: solid while its object is active, gone when a level
/// opens it. Its body is kinematic, so the navigation grid is baked through the opening: the way is
/// planned as open and the bars alone hold a character back until the gate goes.
/// </summary>
internal static class GatePiece
{
    public static SceneObject Build(Scene scene, SceneObject parent, string name, Vector3 at, float width, float height, bool alongX, ComplexPalette p)
    {
        SceneObject gate = scene.Create(name, parent);
        gate.Transform.Position = at;
        gate.Layer = PhysicsLayers.Walls;
        Vector3 size = alongX ? new Vector3(width, height, 0.4f) : new Vector3(0.4f, height, width);
        gate.AddComponent<BoxCollider>(b => { b.Size = size; b.Center = new Vector3(0f, height / 2f, 0f); });
        gate.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        int bars = (int)(width / 0.7f);
        for (int i = 0; i <= bars; i++)
        {
            float offset = -width / 2f + i * width / bars;
            Bar(scene, gate, alongX ? new Vector3(offset, height / 2f, 0f) : new Vector3(0f, height / 2f, offset),
                new Vector3(0.12f, height / 2f, 0.12f), MeshShape.Cylinder, p.Gate);
        }
        Vector3 rail = alongX ? new Vector3(width, 0.3f, 0.3f) : new Vector3(0.3f, 0.3f, width);
        Bar(scene, gate, new Vector3(0f, height - 0.2f, 0f), rail, MeshShape.Box, p.Gate);
        Bar(scene, gate, new Vector3(0f, 0.5f, 0f), rail, MeshShape.Box, p.Hazard);
        return gate;
    }

    private static void Bar(Scene scene, SceneObject gate, Vector3 at, Vector3 scale, MeshShape shape, Material look)
    {
        SceneObject bar = scene.Create("Bar", gate);
        bar.Transform.LocalPosition = at;
        bar.Transform.LocalScale = scale;
        bar.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = look; });
    }
}
