/*
 * Builds the small scene that the weapon tests fire in and hands out its parts as properties. The
 * constructor gives the game host a callback that lays out the camera, kill tracker, ground,
 * brawler, optional wall or crate, and gun, then plays one frame. From there a test fires through
 * Gun.Shoot or HoldTrigger, lets time pass through Game, and reads the outcome from Health, Crate,
 * Tracker and the copies of the shot. Disposing the fixture disposes the host, so a test holds it
 * in a using declaration.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;
using Game.Tests.Support;

namespace Game.Tests.Weapons;

/// <summary>A gun 8 units in front of a brawler with health, on open ground, with a wall that can be put between them.</summary>
public sealed class WeaponFixture : IDisposable
{
    public WeaponFixture(bool wall = false, float interval = 0.4f, int ammo = 30, bool crate = false, int? capsuleLayer = null)
    {
        Game = FixtureScene.Start(s =>
        {
            SceneObject camera = s.Create("Main Camera");
            camera.Tag = Tags.MainCamera;
            camera.Transform.Position = new Vector3(4f, 3f, 6f);
            camera.AddComponent<Camera>();
            SceneObject tracker = s.Create("GameController");
            Tracker = tracker.AddComponent<LevelHandler_QM52>();
            SceneObject ground = s.Create("Ground");
            ground.Layer = PhysicsLayers.Ground;
            // A centre at -0.5 and a height of 1 put the top of the ground at y = 0, the level the
            // gunner stands on.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
            ground.AddComponent<BoxCollider>();

            Enemy = CharacterRigs.Build(s, null, "Brawler", CharacterKind.Pedestrian);
            Enemy.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            Enemy.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            Enemy.AddComponent<Game.Enemies.FightingPed>();
            Health = CharacterHealthBuilder.Enemy(s, Enemy);
            // Set after the builders have run, so the layer a test asks for wins; null keeps the
            // one the rig already has.
            Enemy.Layer = capsuleLayer ?? Enemy.Layer;
            if (wall)
            {
                SceneObject w = s.Create("Wall");
                w.Layer = PhysicsLayers.Walls;
                // Midway between the gunner at z = 8 and the brawler at the origin. At 3 units
                // high around y = 1.5 it covers y 0 to 3, so a level shot at y = 1.3 cannot pass
                // over it.
                w.Transform.Position = new Vector3(0f, 1.5f, 4f);
                w.Transform.LocalScale = new Vector3(4f, 3f, 0.3f);
                w.AddComponent<BoxCollider>();
            }
            if (crate)
            {
                SceneObject c = s.Create("Crate");
                c.Layer = PhysicsLayers.Props;
                c.Transform.Position = new Vector3(0f, 1.3f, 4f);
                c.AddComponent<BoxCollider>();
                // Two shots of 25 use up this health.
                Crate = c.AddComponent<DamageReceiver>(d => d.health = 50f);
            }
            SceneObject gunner = s.Create("Gunner");
            gunner.Transform.Position = new Vector3(0f, 0f, 8f);
            // The gunner faces -Z, towards the brawler's chest.
            Gun = WeaponBuilder.Gun(s, gunner, new Vector3(0f, 1.3f, -0.5f), damage: 25, interval: interval, ammo: ammo, shooter: gunner);
        });
        Game.Frames(1);
    }

    public GameTestHost Game { get; }

    public LevelHandler_QM52 Tracker { get; private set; } = null!;

    public SceneObject Enemy { get; private set; } = null!;

    public HealthBar_QM52 Health { get; private set; } = null!;

    public WeaponLauncher Gun { get; private set; } = null!;

    /// <summary>
    /// Null unless the fixture was made with crate: true.
    /// </summary>
    public DamageReceiver? Crate { get; private set; }

    /// <summary>Every copy of the shot template, fired or still waiting in the gun's pool.</summary>
    public IEnumerable<Projectile> Copies => Game.Scene.AllObjects().Where(o => o.Name == "bullet_normal(Clone)")
        .Select(o => o.GetComponent<Projectile>()!);

    /// <summary>The copies that have been fired at least once (a shot in the pool has never moved).</summary>
    public IEnumerable<Projectile> Shots => Copies.Where(p => p.Velocity != System.Numerics.Vector3.Zero);

    /// <summary>Asks the gun to fire every frame for <paramref name="seconds"/>.</summary>
    public void HoldTrigger(double seconds)
    {
        // Rounding, not truncating, keeps a division that lands just under a whole number from
        // losing a frame.
        int frames = (int)Math.Round(seconds / GameTestHost.Frame);
        for (int i = 0; i < frames; i++)
        {
            // The answer is ignored on purpose: the launcher decides whether its interval and
            // ammunition allow a shot, and the first request comes before any time has passed.
            Gun.Shoot();
            Game.Frames(1);
        }
    }

    public void Dispose() => Game.Dispose();
}
