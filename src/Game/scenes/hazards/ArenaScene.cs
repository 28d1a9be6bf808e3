using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Scenes.Shell;
using Game.Sound;

namespace Game.Scenes.Hazards;

/// <summary>
/// "Hazard_Arena": a walled sand floor for trying the enemies and props. <see cref="Shell"/> builds the play
/// shell (the hero at the origin facing -z, behind the start gate), the explosion effects and the floor; <see cref="Build"/> adds one of every template in a row 26 units ahead (beyond every
/// enemy's reach, so nothing moves until the hero walks up), a laser mine firing across the view, a message
/// zone in front of the hero and a spawner behind the row; at level index <see cref="DuelLayout"/> it holds one
/// gunman that comes at the hero at once, and at <see cref="GalleryLayout"/> every template close up.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Hazard_Arena";

    /// <summary>Half the width of the floor inside the walls.</summary>
    public const float HalfSize = 40f;

    /// <summary>How far ahead of the hero the row of templates stands.</summary>
    public const float RowDistance = 26f;

    /// <summary>The level index (--level) that stages a gunman coming at the hero instead of the row.</summary>
    public const int DuelLayout = 1;

    /// <summary>The level index that lines every template up close in front of the hero, for a picture.</summary>
    public const int GalleryLayout = 2;

    private static readonly Material Sand = new("arena sand", Color.FromHex(0xC9B38A));
    private static readonly Material WallStone = new("arena wall", Color.FromHex(0x7C7468));

    public static void Build(Scene scene)
    {
        Shell(scene);
        if (GlobalScripts.CurrLevelIndex == DuelLayout)
        {
            // A gunman off to the hero's left, close enough to come at it at once: its shots cross the view.
            EnemyTemplates.Officer(scene, new Vector3(-9f, 0f, -14f));
            return;
        }
        if (GlobalScripts.CurrLevelIndex == GalleryLayout)
        {
            BuildGallery(scene);
            return;
        }
        Func<Scene, Vector3, SceneObject>[] row =
        [
            (s, at) => EnemyTemplates.Officer(s, at), EnemyTemplates.Watchtower, (s, at) => EnemyTemplates.Guard(s, at),
            (s, at) => EnemyTemplates.Shambler(s, at), (s, at) => EnemyTemplates.Visitor(s, at),
            PropTemplates.Crate, PropTemplates.Barrel, PropTemplates.Tree, PropTemplates.FuelBarrel, PropTemplates.Hammer,
        ];
        float spacing = 4f;
        float x = -(row.Length - 1) * spacing / 2f;
        foreach (Func<Scene, Vector3, SceneObject> place in row)
        {
            place(scene, new Vector3(x, 0f, -RowDistance));
            x += spacing;
        }
        SceneObject mine = PropTemplates.LaserMine(scene, new Vector3(9f, 0f, -13f));
        mine.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        PropTemplates.TextZone(scene, new Vector3(0f, 0f, -7f), "Knock the crates over!");
        EnemyTemplates.Spawner(scene, new Vector3(0f, 0f, -38f), EnemyTemplates.ShamblerDrop(scene), cap: 7, interval: 6f, radius: 4);
    }

    /// <summary>Every template in two rows close in front of the hero, left and right of it: the enemies behind,
    /// told to let the hero be (a follow range of 3), the props and hazards in front.</summary>
    private static void BuildGallery(Scene scene)
    {
        SceneObject[] enemies =
        [
            EnemyTemplates.Officer(scene, new Vector3(-9f, 0f, -13f)), EnemyTemplates.Guard(scene, new Vector3(-6.5f, 0f, -13f)),
            EnemyTemplates.Shambler(scene, new Vector3(5f, 0f, -13f)), EnemyTemplates.Visitor(scene, new Vector3(9f, 0f, -13f)),
        ];
        foreach (SceneObject enemy in enemies)
        {
            if (enemy.GetComponent<ShooterControler>() is { } gunman)
            {
                gunman.max_followdistance = 3f;
            }
            if (enemy.GetComponent<FightingPed>() is { } brawler)
            {
                brawler.max_followdistance = 3f;
            }
        }
        // The tower stands behind the hero's head in the picture: its marksman shows above it.
        EnemyTemplates.Watchtower(scene, new Vector3(0f, 0f, -19f));
        Func<Scene, Vector3, SceneObject>[] props = [PropTemplates.Crate, PropTemplates.Barrel, PropTemplates.Tree, PropTemplates.FuelBarrel, PropTemplates.Hammer, PropTemplates.LaserMine];
        float[] xs = [-9f, -6f, -3f, 3f, 6f, 9f];
        for (int i = 0; i < props.Length; i++)
        {
            props[i](scene, new Vector3(xs[i], 0f, -8f));
        }
        PropTemplates.TextZone(scene, new Vector3(0f, 0f, -4.5f), "Every hazard of the prison");
    }

    /// <summary>The arena without its row: the play shell (hero, camera, controller with its dialogs and
    /// objective tracker, start gate), the level's explosion effects, the floor and the walls. Every arena
    /// test places its own enemies and props on it.</summary>
    public static SceneObject Shell(Scene scene)
    {
        PlayShell shell = PlayShellBuilder.Build(scene);
        SceneObject effects = scene.Create("BurstEffects", shell.GameController);
        shell.GameController.AddComponent<Explosion_G_Controllers>(e =>
        {
            e.explosion = SoundBank.Of(scene.Host).Explosion;
            e.explosionparticles = [HazardParts.Fireball(scene, effects)];
        });

        SceneObject floor = scene.Create("Floor");
        floor.Layer = PhysicsLayers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(HalfSize * 2f, 1f, HalfSize * 2f);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = Sand; r.CastsShadows = false; });
        floor.AddComponent<BoxCollider>();
        foreach ((Vector3 at, Vector3 size) in (ReadOnlySpan<(Vector3, Vector3)>)
            [(new(0f, 1f, -HalfSize), new(HalfSize * 2f, 2f, 1f)), (new(0f, 1f, HalfSize), new(HalfSize * 2f, 2f, 1f)),
             (new(-HalfSize, 1f, 0f), new(1f, 2f, HalfSize * 2f)), (new(HalfSize, 1f, 0f), new(1f, 2f, HalfSize * 2f))])
        {
            SceneObject wall = scene.Create("Wall");
            wall.Layer = PhysicsLayers.Walls;
            wall.Transform.Position = at;
            wall.Transform.LocalScale = size;
            wall.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Box; r.Material = WallStone; });
            wall.AddComponent<BoxCollider>();
        }
        return shell.Hero;
    }
}
