using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;
using Game.Sound;

namespace Game.Scenes.Hazards;

/// <summary>
/// The pieces the enemy and prop templates share: shapes, the character body (rig, agent, solid capsule,
/// steering point, shadow), a patrol loop, a gun of the weapon kit that aims at the hero, a blast and the
/// fireball it leaves.
/// </summary>
internal static class HazardParts
{
    public static readonly Material Wood = new("crate wood", Color.FromHex(0xA8743A));
    public static readonly Material WoodDark = new("crate trim", Color.FromHex(0x6E4620));
    public static readonly Material Steel = new("barrel steel", Color.FromHex(0x4C6A80));
    public static readonly Material SteelRim = new("barrel rim", Color.FromHex(0x2E3A44));
    public static readonly Material Danger = new("fuel barrel", Color.FromHex(0xC8281E));
    public static readonly Material DangerBand = new("fuel band", Color.FromHex(0xF2C230));
    public static readonly Material Bark = new("bark", Color.FromHex(0x6B4A2E));
    public static readonly Material Leaves = new("leaves", Color.FromHex(0x3E8A3A));
    public static readonly Material Gunmetal = new("gunmetal", Color.FromHex(0x26282C));
    public static readonly Material Concrete = new("tower concrete", Color.FromHex(0x8E8A80));
    public static readonly Material Tracer = new("tracer", Color.FromHex(0xFFE27A)) { Unlit = true, Emission = Color.FromHex(0xFFB020) };
    public static readonly Material AlienTracer = new("ray bolt", Color.FromHex(0x6CFFE2)) { Unlit = true, Emission = Color.FromHex(0x20E0B0) };
    public static readonly Material Fire = new("fireball", Color.FromHex(0xFFA030).WithAlpha(0.85f)) { Unlit = true, Emission = Color.FromHex(0xFF6010) };
    public static readonly Material Soot = new("debris", Color.FromHex(0x3A2A22));
    public static readonly Material Laser = new("laser beam", Color.FromHex(0xFF3040)) { Unlit = true, Emission = Color.FromHex(0xFF1020) };
    public static readonly Material MineCase = new("mine case", Color.FromHex(0x3A3F2A));
    public static readonly Material MineEye = new("mine eye", Color.FromHex(0xFF2030)) { Emission = Color.FromHex(0xC01020) };
    public static readonly Material Zone = new("message zone", Color.FromHex(0x5AC8FF).WithAlpha(0.35f)) { Unlit = true };
    public static readonly Material HammerHead = new("hammer head", Color.FromHex(0x5A5E66));
    public static readonly Material HammerGrip = new("hammer grip", Color.FromHex(0x8A5A2A));

    public static SceneObject Shape(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, bool shadows = true)
    {
        SceneObject o = scene.Create(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.CastsShadows = shadows; });
        return o;
    }

    /// <summary>A character root tagged "Enemy" on the "Enemy" layer: rig, animation, agent (for one that
    /// <paramref name="walks"/>), a solid capsule that the hero's blows and blasts find, the steering point of
    /// the patrols, a hit sound and a shadow.</summary>
    public static SceneObject Character(Scene scene, string name, Vector3 at, RigLook look, Engine.Animation.AnimationGraph graph, float speed, bool walks = true)
    {
        SceneObject root = scene.Create(name);
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        root.Transform.Position = at;
        CharacterRigs.Dress(root, look, graph);
        scene.Create("ReferenceMovingPoint", root);
        if (walks)
        {
            root.AddComponent<NavAgent>(a => { a.Speed = speed; a.Radius = 0.45f; a.AngularSpeed = 360f; });
        }
        float height = 1.8f * look.Size;
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f * look.Size; c.Height = height; c.Center = new Vector3(0f, height / 2f, 0f); });
        root.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        root.AddComponent<BlobShadow>(b => b.Radius = 0.7f * look.Size);
        root.AddComponent<AudioSource>(a => a.Clip = SoundBank.Of(scene.Host).Hit);
        return root;
    }

    /// <summary>A square loop of four waypoints of half-width <paramref name="half"/> around <paramref name="at"/>.</summary>
    public static SceneObject Loop(Scene scene, string name, Vector3 at, float half)
    {
        SceneObject points = scene.Create(name + " Route");
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)])
        {
            scene.Create("Waypoint", points).Transform.Position = at + corner;
        }
        return points;
    }

    /// <summary>The patrol that walks <paramref name="route"/>'s children in a loop.</summary>
    public static void Patrol(SceneObject root, SceneObject route) =>
        root.AddComponent<NavMeshMovementPoints>(p =>
        {
            p.MovingPoints = route.Transform;
            p.canMove = true;
            p.anim = root.GetComponent<Engine.Animation.AnimationController>();
        });

    /// <summary>A gun held at the chest: its model (shown only while shooting when <paramref name="hidden"/>) and a
    /// muzzle of the weapon kit that aims at the hero; its rounds pass the holder's own body and streak in
    /// <paramref name="bolt"/>.</summary>
    public static SceneObject Gun(Scene scene, SceneObject root, string name, Vector3 at, Material bolt, int damage, float interval, bool hidden)
    {
        SceneObject gun = scene.Create(name, root);
        gun.Transform.LocalPosition = at;
        Shape(scene, gun, "Barrel", Mesh.Box, Gunmetal, new Vector3(0f, 0f, -0.14f), new Vector3(0.09f, 0.1f, 0.4f));
        Shape(scene, gun, "Grip", Mesh.Box, Gunmetal, new Vector3(0f, -0.09f, 0f), new Vector3(0.08f, 0.16f, 0.09f));
        WeaponLauncher launcher = WeaponBuilder.Gun(scene, gun, new Vector3(0f, 0f, -0.36f), damage, interval, shooter: root);
        launcher.infiniteAmmo = true;
        Projectile round = launcher.projectile.GetComponent<Projectile>()!;
        // Slower and longer than the kit's default, so that a player sees the round coming.
        round.speed = 24f;
        round.tracerLength = 2.4f;
        round.tracer!.GetComponent<MeshRenderer>()!.Material = bolt;
        // The launcher's own spark bursts where a round lands; a second spark copied per hit would only cost.
        launcher.projectile.GetComponent<damageGiver>()!.HitFx = null;
        launcher.Owner.AddComponent<MuzzleAim>();
        gun.SetActive(!hidden);
        return launcher.Owner;
    }

    /// <summary>An inactive blast template: <paramref name="delay"/> seconds after a copy is switched on it throws
    /// and hurts what stands within <paramref name="radius"/>.</summary>
    public static SceneObject Blast(Scene scene, SceneObject parent, float radius, float push, float delay)
    {
        SceneObject blast = scene.Create("Blast", parent);
        blast.AddComponent<MyExplosion>(e =>
        {
            e.Radius = radius;
            e.pushForce = push;
            e.ExplosionDelay = delay;
            e.CenterOffset = new Vector3(0f, 0.5f, 0f);
            e.DetectLayer = LayerMask.Of("Default", "Head", "Body", "Props", "Player", "Enemy");
            e.forceDirection = forceDirections.Forward_Up;
        });
        blast.SetActive(false);
        return blast;
    }

    /// <summary>An inactive fireball template: a swelling ball of flame, a burst of fire and sparks, rising
    /// smoke and six pieces of debris thrown outwards.</summary>
    public static SceneObject Fireball(Scene scene, SceneObject parent)
    {
        SceneObject root = scene.Create("Fireball", parent);
        SceneObject ball = Shape(scene, root, "Ball", Mesh.Sphere, Fire, new Vector3(0f, 0.8f, 0f), new Vector3(0.1f), shadows: false);
        ball.AddComponent<FireballBloom>();
        SceneObject burst = scene.Create("Flame", root);
        burst.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        burst.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Explosion; p.Emitting = false; p.Capacity = 48; p.Scale = 1.6f; });
        burst.AddComponent<BurstOnEnable>(b => b.Count = 40);
        SceneObject sparks = scene.Create("Sparks", root);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        sparks.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Sparks; p.Emitting = false; p.Capacity = 32; });
        sparks.AddComponent<BurstOnEnable>(b => b.Count = 30);
        SceneObject smoke = scene.Create("Smoke", root);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        smoke.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Smoke; p.Rate = 18f; p.Capacity = 64; p.Scale = 1.5f; });
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.Tau * i / 6f;
            var dir = new Vector3(MathF.Cos(angle), 1.4f, MathF.Sin(angle));
            SceneObject piece = Shape(scene, root, "Debris", Mesh.Box, Soot, dir * 0.4f + new Vector3(0f, 0.6f, 0f), new Vector3(0.25f, 0.12f, 0.3f));
            piece.Layer = PhysicsLayers.IgnoreRaycast;
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<RigidBody>(b => { b.Mass = 0.5f; b.Velocity = dir * 5f; b.AngularVelocity = new Vector3(4f, 2f, 3f); });
        }
        root.SetActive(false);
        return root;
    }
}
