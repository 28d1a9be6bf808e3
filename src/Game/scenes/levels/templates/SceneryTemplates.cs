using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Levels.Templates;

/// <summary>
/// Plain level geometry: "group" (an empty object whose parts stand relative to it), "solid" (a drawn box of
/// static geometry), "box", "cylinder", "sphere" and "quad" (drawn only), "collider" (an undrawn solid box of
/// the placement's size) and "marker" (an empty point, such as a goal the arrow points at).
/// </summary>
public sealed class SceneryTemplates : ITemplateSet
{
    public const string Group = "group";
    public const string Solid = "solid";
    public const string Box = "box";
    public const string Cylinder = "cylinder";
    public const string Sphere = "sphere";
    public const string Quad = "quad";
    public const string Collider = "collider";
    public const string Marker = "marker";

    public void AddTo(PlacementTemplates templates) => templates
        .Add(Group, (b, parent, p) => b.Scene.Create(p.Name, parent))
        .Add(Marker, (b, parent, p) => b.Scene.Create(p.Name, parent))
        .Add(Solid, (b, parent, p) => Shapes.Solid(b.Scene, parent, p))
        .Add(Box, (b, parent, p) => Shapes.Visual(b.Scene, parent, p, MeshShape.Box))
        .Add(Cylinder, (b, parent, p) => Shapes.Visual(b.Scene, parent, p, MeshShape.Cylinder))
        .Add(Sphere, (b, parent, p) => Shapes.Visual(b.Scene, parent, p, MeshShape.Sphere))
        .Add(Quad, (b, parent, p) => Shapes.Visual(b.Scene, parent, p, MeshShape.Quad))
        .Add(Collider, (b, parent, p) =>
        {
            SceneObject o = b.Scene.Create(p.Name, parent);
            o.Layer = p.Layer ?? PhysicsLayers.Walls;
            o.AddComponent<BoxCollider>(c => c.Size = p.Size);
            return o;
        });
}
