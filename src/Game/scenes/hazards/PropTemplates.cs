using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Platform.Lasers;
using Game.Platform.Tweens;
using Game.Sound;
using static Game.Scenes.Hazards.HazardParts;

namespace Game.Scenes.Hazards;

/// <summary>
/// The props and hazards a level places with one call and a position: crates, barrels and trees that a
/// blow knocks flying, the fuel barrel that bursts a moment after it is struck, the hammer, the laser
/// mine with its trip zone and the zone that puts a message on the objective line.
/// </summary>
public static class PropTemplates
{
    public static SceneObject Crate(Scene scene, Vector3 at)
    {
        SceneObject crate = Knockable(scene, "Crate", at, mass: 4f, new Vector3(1f), new Vector3(0f, 0.5f, 0f));
        Shape(scene, crate, "Box", Mesh.Box, Wood, new Vector3(0f, 0.5f, 0f), new Vector3(1f));
        Shape(scene, crate, "Band", Mesh.Box, WoodDark, new Vector3(0f, 0.5f, 0f), new Vector3(1.03f, 0.16f, 1.03f));
        Shape(scene, crate, "Post", Mesh.Box, WoodDark, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 1.03f, 1.03f));
        return crate;
    }

    public static SceneObject Barrel(Scene scene, Vector3 at)
    {
        SceneObject barrel = Knockable(scene, "Barrel", at, mass: 3f, new Vector3(0.8f, 1.1f, 0.8f), new Vector3(0f, 0.55f, 0f));
        BarrelBody(scene, barrel, Steel, SteelRim);
        return barrel;
    }

    public static SceneObject Tree(Scene scene, Vector3 at)
    {
        SceneObject tree = Knockable(scene, "Tree", at, mass: 12f, new Vector3(0.6f, 3.2f, 0.6f), new Vector3(0f, 1.6f, 0f));
        tree.Tag = Tags.tree;
        Shape(scene, tree, "Trunk", Mesh.Cylinder, Bark, new Vector3(0f, 1.1f, 0f), new Vector3(0.4f, 2.2f, 0.4f));
        Shape(scene, tree, "Crown", Mesh.Sphere, Leaves, new Vector3(0f, 2.7f, 0f), new Vector3(2f, 1.7f, 2f));
        Shape(scene, tree, "Top", Mesh.Sphere, Leaves, new Vector3(0.2f, 3.4f, 0.1f), new Vector3(1.2f, 1.1f, 1.2f));
        return tree;
    }

    /// <summary>A red fuel barrel: a blow knocks it flying and lights it; 1.2 seconds later it bursts, throwing
    /// and hurting everything within 6 units.</summary>
    public static SceneObject FuelBarrel(Scene scene, Vector3 at)
    {
        SceneObject barrel = Knockable(scene, "FuelBarrel", at, mass: 3f, new Vector3(0.8f, 1.1f, 0.8f), new Vector3(0f, 0.55f, 0f));
        BarrelBody(scene, barrel, Danger, DangerBand);
        SceneObject blast = Blast(scene, barrel, radius: 6f, push: 2500f, delay: 1.2f);
        SceneObject fire = Fireball(scene, barrel);
        barrel.AddComponent<BarrelFuse>(f =>
        {
            f.Blast = blast;
            f.Fireball = fire;
            f.Bang = SoundBank.Of(scene.Host).Explosion;
        });
        return barrel;
    }

    /// <summary>The hammer on its stand: struck, it is back three seconds later; struck by a gate it swings
    /// the stand round and is put away.</summary>
    public static SceneObject Hammer(Scene scene, Vector3 at)
    {
        SceneObject stand = scene.Create("HammerStand");
        stand.Layer = PhysicsLayers.Props;
        stand.Transform.Position = at;
        Shape(scene, stand, "Plinth", Mesh.Box, Concrete, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f));
        SceneObject hammer = scene.Create("Hammer", stand);
        hammer.Tag = Tags.HammerJump;
        hammer.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        Shape(scene, hammer, "Grip", Mesh.Cylinder, HammerGrip, new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f));
        Shape(scene, hammer, "Head", Mesh.Box, HammerHead, new Vector3(0f, 1.25f, 0f), new Vector3(0.7f, 0.35f, 0.35f));
        stand.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.4f, 2.2f, 1.4f); c.Center = new Vector3(0f, 1.1f, 0f); c.IsTrigger = true; });
        stand.AddComponent<RotationTween>(t => { t.Degrees = new Vector3(0f, 180f, 0f); t.Seconds = 1.5f; t.Enabled = false; });
        stand.AddComponent<PickHammer>(p => p.Hammer = hammer);
        return stand;
    }

    /// <summary>A laser mine facing along -z: walking into its trip zone arms it, and its beam fires every half
    /// second; a second trip fires one last shot and disarms it.</summary>
    public static SceneObject LaserMine(Scene scene, Vector3 at)
    {
        SceneObject mine = scene.Create("LaserMine");
        mine.Layer = PhysicsLayers.Props;
        mine.Transform.Position = at;
        Shape(scene, mine, "Case", Mesh.Cylinder, MineCase, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f));
        Shape(scene, mine, "Eye", Mesh.Sphere, MineEye, new Vector3(0f, 0.35f, -0.25f), new Vector3(0.2f));
        SceneObject emitter = scene.Create("Emitter", mine);
        emitter.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.4f);
        SceneObject beam = Shape(scene, emitter, "Beam", Mesh.Box, Laser, Vector3.Zero, new Vector3(0.07f, 0.07f, 1f), shadows: false);
        beam.SetActive(false);
        LaserEmitter laser = emitter.AddComponent<LaserEmitter>(l =>
        {
            l.Beam = beam;
            l.Range = 14f;
            l.Damage = 15;
            l.FireInterval = 0.5f;
        });
        FireLaser_Mine trip = mine.AddComponent<FireLaser_Mine>(m => m.LaserBeams = laser);
        SceneObject zone = scene.Create("TripZone", mine);
        zone.Layer = PhysicsLayers.Trigger;
        zone.Transform.LocalPosition = new Vector3(0f, 1f, -4f);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3f, 2f, 4f); c.IsTrigger = true; });
        zone.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        zone.AddComponent<ZoneCall>(z => { z.Target = trip; z.Operation = nameof(FireLaser_Mine.startfirelaser); });
        return mine;
    }

    /// <summary>A square zone of glowing floor that puts <paramref name="text"/> on the objective line when the hero walks in.</summary>
    public static SceneObject TextZone(Scene scene, Vector3 at, string text)
    {
        SceneObject zone = scene.Create("TextZone");
        zone.Layer = PhysicsLayers.Trigger;
        zone.Transform.Position = at;
        Shape(scene, zone, "Glow", Mesh.Box, Zone, new Vector3(0f, 0.02f, 0f), new Vector3(4f, 0.04f, 4f), shadows: false);
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4f, 2f, 4f); c.Center = new Vector3(0f, 1f, 0f); c.IsTrigger = true; });
        zone.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        zone.AddComponent<Textshower>(t => t.Text = text);
        return zone;
    }

    /// <summary>A prop on the "Props" layer held in place by a kinematic body until a blow knocks it.</summary>
    private static SceneObject Knockable(Scene scene, string name, Vector3 at, float mass, Vector3 size, Vector3 centre)
    {
        SceneObject prop = scene.Create(name);
        prop.Layer = PhysicsLayers.Props;
        prop.Transform.Position = at;
        prop.AddComponent<BoxCollider>(c => { c.Size = size; c.Center = centre; });
        prop.AddComponent<RigidBody>(b => { b.Kind = BodyKind.Kinematic; b.Mass = mass; });
        prop.AddComponent<AudioSource>(a => a.Clip = SoundBank.Of(scene.Host).Hit);
        prop.AddComponent<ProbAI>();
        return prop;
    }

    private static void BarrelBody(Scene scene, SceneObject barrel, Material body, Material rim)
    {
        Shape(scene, barrel, "Drum", Mesh.Cylinder, body, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1.1f, 0.8f));
        Shape(scene, barrel, "Rim", Mesh.Cylinder, rim, new Vector3(0f, 0.85f, 0f), new Vector3(0.84f, 0.08f, 0.84f));
        Shape(scene, barrel, "Rim", Mesh.Cylinder, rim, new Vector3(0f, 0.25f, 0f), new Vector3(0.84f, 0.08f, 0.84f));
    }
}
