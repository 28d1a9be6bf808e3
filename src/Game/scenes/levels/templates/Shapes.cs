using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>The pieces most templates are made of: a drawn primitive sized by the placement, and a solid one.</summary>
public static class Shapes
{
    public static readonly Material Plain = new("plain", Color.Grey);

    /// <summary>A primitive drawn with the placement's material and scaled to its size.</summary>
    public static SceneObject Visual(Scene scene, SceneObject parent, Placement p, MeshShape shape)
    {
        SceneObject o = scene.Create(p.Name, parent);
        o.Transform.LocalScale = p.Size;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Primitive(shape); m.Material = p.Material ?? Plain; });
        return o;
    }

    /// <summary>A drawn box that is also static level geometry (walls unless the placement names a layer).</summary>
    public static SceneObject Solid(Scene scene, SceneObject parent, Placement p)
    {
        SceneObject o = Visual(scene, parent, p, MeshShape.Box);
        o.Layer = p.Layer ?? PhysicsLayers.Walls;
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An undrawn trigger box of the placement's size, on the trigger layer.</summary>
    public static SceneObject Zone(Scene scene, SceneObject parent, Placement p)
    {
        SceneObject o = scene.Create(p.Name, parent);
        o.Layer = PhysicsLayers.Trigger;
        o.AddComponent<BoxCollider>(b => { b.Size = p.Size; b.IsTrigger = true; });
        return o;
    }
}
