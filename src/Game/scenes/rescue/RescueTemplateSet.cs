using Engine.Physics;
using Engine.Scenes;
using Game.Scenes.Levels.Data;

namespace Game.Scenes.Rescue;

/// <summary>The rescue block's placement templates: "interior camera", a room in which the hero's camera comes in close.</summary>
public sealed class RescueTemplateSet : ITemplateSet
{
    public const string InteriorCamera = "interior camera";

    public void AddTo(PlacementTemplates templates) => templates
        .Add(InteriorCamera, (b, parent, p) =>
        {
            SceneObject room = b.Scene.Create(p.Name, parent);
            room.Layer = PhysicsLayers.Trigger;
            room.AddComponent<BoxCollider>(c => { c.Size = p.Size; c.IsTrigger = true; });
            room.AddComponent<Game.Missions.InteriorCamera>();
            return room;
        });
}
