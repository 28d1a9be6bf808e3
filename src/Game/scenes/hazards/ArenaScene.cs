using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Ui;

namespace Game.Scenes.Hazards;

/// <summary>
/// "Hazard_Arena": a walled sand floor for trying the enemies and props. <see cref="Shell"/> builds the floor,
/// light, camera, the controller object (dialogs, objective tracker, explosion effects) and the hero at the
/// origin facing -z; <see cref="Build"/> adds one of every template in a row 30 units ahead (beyond every
/// enemy's reach, so nothing moves until the hero walks up) and a spawner behind them.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Hazard_Arena";

    /// <summary>Half the width of the floor inside the walls.</summary>
    public const float HalfSize = 40f;

    /// <summary>How far ahead of the hero the row of templates stands.</summary>
    public const float RowDistance = 30f;

    private static readonly Material Sand = new("arena sand", Color.FromHex(0xC9B38A));
    private static readonly Material WallStone = new("arena wall", Color.FromHex(0x7C7468));

    public static void Build(Scene scene)
    {
        Shell(scene);
        string[] row = ["officer", "watchtower", "guard", "shambler", "visitor", "crate", "barrel", "tree", "fuel barrel", "hammer", "laser mine"];
        float spacing = 4f;
        float x = -(row.Length - 1) * spacing / 2f;
        foreach (string name in row)
        {
            HazardTemplates.Place(scene, name, new Vector3(x, 0f, -RowDistance));
            x += spacing;
        }
        PropTemplates.TextZone(scene, new Vector3(0f, 0f, -8f), "Knock the crates over!");
        EnemyTemplates.Spawner(scene, new Vector3(0f, 0f, -38f), EnemyTemplates.ShamblerDrop(scene), cap: 7, interval: 6f, radius: 4);
    }

    /// <summary>The arena without its row: the stage every arena test places its own enemies and props on.</summary>
    public static SceneObject Shell(Scene scene)
    {
        SceneObject cameraObj = scene.Create("Main Camera");
        cameraObj.Tag = Tags.MainCamera;
        cameraObj.Transform.Position = new Vector3(0f, 6f, 12f);
        cameraObj.AddComponent<Camera>();
        cameraObj.AddComponent<AudioSource>();

        SceneObject sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(-55f, 35f, 0f);
        sun.AddComponent<Light>();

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

        SceneObject controllerObj = scene.Create("GameController");
        controllerObj.Tag = Tags.GameController;
        controllerObj.AddComponent<AudioSource>();
        Dialogs_Panels_QM52 dialogs = controllerObj.AddComponent<Dialogs_Panels_QM52>();
        controllerObj.AddComponent<LevelHandler_QM52>();
        SceneObject effects = scene.Create("BurstEffects", controllerObj);
        controllerObj.AddComponent<Explosion_G_Controllers>(e =>
        {
            e.explosion = SoundBank.Instance.Explosion;
            e.explosionparticles = [HazardParts.Fireball(scene, effects)];
        });

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject hud = UiKit.Group(scene, canvas, "HUD");
        dialogs.PauseBtn = UiKit.Group(scene, hud, "PauseBtn", active: false);
        dialogs.mobileControls = UiKit.Group(scene, hud, "MobileControls", active: false);
        dialogs.GameControls = UiKit.Group(scene, hud, "GameControls", active: false);
        SceneObject hero = GamePlayHero.Build(scene, dialogs);
        if (hero.GetComponent<HealthBar_QM52>() is null)
        {
            hero.AddComponent<HealthBar_QM52>(h => h.HP = 200);
        }
        return hero;
    }
}
