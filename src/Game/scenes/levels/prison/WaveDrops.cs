using System.Numerics;
using Engine.Scenes;
using Game.Enemies;
using Game.Scenes.Hazards;

namespace Game.Scenes.Levels.Prison;

/// <summary>The inactive template the alien spawner of the wave levels copies: a star-visitor in a holder
/// whose scale the spawner sets, dropping from the sky and hunting the hero across the whole street.</summary>
internal static class WaveDrops
{
    public static SceneObject Visitor(Scene scene)
    {
        SceneObject holder = scene.Create("Visitor Drop");
        SceneObject visitor = EnemyTemplates.Visitor(scene, Vector3.Zero);
        visitor.SetParent(holder, keepWorld: false);
        visitor.Transform.LocalScale = new Vector3(1f / 12f);
        visitor.GetComponent<ShooterControler>()!.max_followdistance = 500f;
        visitor.AddComponent<DropIn>();
        holder.SetActive(false);
        return holder;
    }
}
