using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Enemies;

/// <summary>Small scenes for the enemy and prop tests: a floor, a stand-in hero tagged "Player" and the tracker.</summary>
internal static class HazardFixture
{
    public static GameTestHost Start(Action<Scene, SceneObject> build)
    {
        return FixtureScene.Start(s =>
        {
            SceneObject floor = s.Create("Floor");
            floor.Layer = PhysicsLayers.Ground;
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(120f, 1f, 120f));
            SceneObject controller = s.Create("GameController");
            controller.Tag = Tags.GameController;
            SceneObject hint = s.Create("Hint", s.Create("HintBox"));
            controller.AddComponent<LevelHandler_QM52>(h => h.lastcheckpointtext = hint.AddComponent<UiText>());
            SceneObject player = s.Create("Player");
            player.Tag = Tags.Player;
            build(s, player);
        });
    }

    public static int Kills => LevelHandler_QM52.instance.killedEnemies;

    /// <summary>A kinematic box tagged "Hit" that strikes whatever it overlaps once it is switched on.</summary>
    public static SceneObject Striker(Scene s, string name, Vector3 at, string tag = Tags.Hit)
    {
        SceneObject hitter = s.Create(name);
        hitter.Tag = tag;
        hitter.Transform.Position = at;
        hitter.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.6f); });
        hitter.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        hitter.SetActive(false);
        return hitter;
    }
}
