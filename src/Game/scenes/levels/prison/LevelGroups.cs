using System.Numerics;
using Engine.Scenes;
using Game.Enemies;
using Game.Scenes.Hazards;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// Builds the enemy group of a level from its plan: each foe from its template, walking its round, under
/// one inactive group object that the level set-up switches on for its own level. Foes are named after what
/// they are ("Policeman 4.2" is the third policeman of level index 4), the wave's spawners after their kind.
/// </summary>
internal static class LevelGroups
{
    /// <summary>The group, its foes in the plan's order and its spawners.</summary>
    public sealed record Group(SceneObject Root, SceneObject[] Foes, SceneObject[] Spawners);

    public static Group Build(Scene scene, SceneObject parent, int level, LevelPlan plan)
    {
        SceneObject root = scene.Create($"Enemies {level}", parent);
        root.SetActive(false);
        var foes = new SceneObject[plan.Foes.Length];
        for (int i = 0; i < foes.Length; i++)
        {
            FoeSpot spot = plan.Foes[i];
            SceneObject route = Route(scene, root, $"Round {level}.{i}", spot.Route);
            SceneObject foe = spot.Kind switch
            {
                Foe.Gunman => EnemyTemplates.Officer(scene, spot.At, spot.Route.Length > 0 ? route : null),
                Foe.Brawler => EnemyTemplates.Guard(scene, spot.At, spot.Route.Length > 0 ? route : null),
                Foe.Zombie => EnemyTemplates.Shambler(scene, spot.At),
                Foe.Alien => EnemyTemplates.Visitor(scene, spot.At),
                _ => Marksman(scene, spot.At),
            };
            foe.Name = $"{NameOf(spot.Kind)} {level}.{i}";
            foe.SetParent(root);
            foes[i] = foe;
        }
        var spawners = new SceneObject[plan.Spawners.Length];
        for (int i = 0; i < spawners.Length; i++)
        {
            SpawnSpot s = plan.Spawners[i];
            SceneObject drop = s.Kind == Foe.Alien ? WaveDrops.Visitor(scene) : EnemyTemplates.ShamblerDrop(scene);
            drop.SetParent(root);
            SceneObject spawner = EnemyTemplates.Spawner(scene, s.At, drop, s.Cap, s.Interval, radius: 5);
            spawner.Name = $"{NameOf(s.Kind)} spawner {level}.{i}";
            spawner.SetParent(root);
            spawners[i] = spawner;
        }
        return new Group(root, foes, spawners);
    }

    private static string NameOf(Foe kind) => kind switch
    {
        Foe.Zombie => "Zombie",
        Foe.Alien => "Alien",
        _ => "Policeman",
    };

    /// <summary>The marksman of the watchtower template on a post of the level's own (a tower deck, the
    /// gallery, a doorway): the template's own tower is not used.</summary>
    private static SceneObject Marksman(Scene scene, Vector3 at)
    {
        SceneObject tower = EnemyTemplates.Watchtower(scene, Vector3.Zero);
        SceneObject marksman = tower.FindDescendant("Marksman")!;
        marksman.SetParent(null);
        marksman.Transform.Position = at;
        scene.Destroy(tower);
        return marksman;
    }

    private static SceneObject Route(Scene scene, SceneObject parent, string name, Vector3[] points)
    {
        SceneObject route = scene.Create(name, parent);
        foreach (Vector3 p in points)
        {
            scene.Create("Waypoint", route).Transform.Position = p;
        }
        return route;
    }
}
