using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;
using Game.Sound;
using static Game.Scenes.Hazards.HazardParts;

namespace Game.Scenes.Hazards;

/// <summary>
/// The enemies a level places with one call and a position: the prison officer with a pistol on patrol,
/// the watchtower marksman, the brawling guard, the wave levels' shambler (a brawler) and star-visitor
/// (a ray-gun shooter), and the spawner that drops shamblers. Each finds the hero by its tag; a walking
/// enemy patrols <c>route</c>'s children, or a small square round its start when none is given.
/// </summary>
public static class EnemyTemplates
{
    public static SceneObject Officer(Scene scene, Vector3 at, SceneObject? route = null) =>
        Gunman(scene, "Officer", at, route, HazardLooks.Officer, Tracer, speed: 3.4f);

    public static SceneObject Visitor(Scene scene, Vector3 at, SceneObject? route = null) =>
        Gunman(scene, "Visitor", at, route, HazardLooks.Visitor, AlienTracer, speed: 3.8f);

    public static SceneObject Guard(Scene scene, Vector3 at, SceneObject? route = null) =>
        Brawler(scene, "Guard", at, route, HazardLooks.Guard, speed: 3.6f, punchRate: 1.2f);

    public static SceneObject Shambler(Scene scene, Vector3 at, SceneObject? route = null) =>
        Brawler(scene, "Shambler", at, route, HazardLooks.Shambler, speed: 2.4f, punchRate: 1.6f);

    /// <summary>A watchtower of four legs and a platform with a marksman who fires at the hero within 20 units.</summary>
    public static SceneObject Watchtower(Scene scene, Vector3 at)
    {
        const float Deck = 4f;
        SceneObject tower = scene.Create("Watchtower");
        tower.Transform.Position = at;
        foreach ((float x, float z) in (ReadOnlySpan<(float, float)>)[(-1.2f, -1.2f), (1.2f, -1.2f), (1.2f, 1.2f), (-1.2f, 1.2f)])
        {
            SceneObject leg = Shape(scene, tower, "Leg", Mesh.Box, Concrete, new Vector3(x, Deck / 2f, z), new Vector3(0.35f, Deck, 0.35f));
            leg.AddComponent<BoxCollider>();
        }
        SceneObject deck = Shape(scene, tower, "Deck", Mesh.Box, Concrete, new Vector3(0f, Deck - 0.15f, 0f), new Vector3(3.2f, 0.3f, 3.2f));
        deck.AddComponent<BoxCollider>();
        Shape(scene, tower, "Roof", Mesh.Box, SteelRim, new Vector3(0f, Deck + 2.6f, 0f), new Vector3(3.4f, 0.2f, 3.4f));

        SceneObject marksman = Character(scene, "Marksman", at + new Vector3(0f, Deck, 0f), HazardLooks.Marksman, CharacterGraphs.Shooter, 0f, walks: false);
        marksman.SetParent(tower);
        SceneObject muzzle = Gun(scene, marksman, "Rifle", new Vector3(0.22f, 1.35f, -0.35f), Tracer, damage: 8, interval: 0.9f, hidden: false);
        UiImage bar = EnemyHealthBarBuilder.Build(scene, marksman, 2.3f);
        marksman.AddComponent<EnemyShoot>(e =>
        {
            e.anim = marksman.GetComponent<AnimationController>()!;
            e.shoot = muzzle.Parent;
            e.WeaponLists = [muzzle];
        });
        marksman.AddComponent<ShooterHealth>(h => { h.HealthBar = bar.Owner; h.clips = [SoundBank.Of(scene.Host).Hit]; });
        return tower;
    }

    /// <summary>An invisible marker that keeps dropping copies of <paramref name="template"/> (see <see cref="ShamblerDrop"/>)
    /// while fewer than <paramref name="cap"/> enemies are up.</summary>
    public static SceneObject Spawner(Scene scene, Vector3 at, SceneObject template, int cap, float interval, int radius)
    {
        SceneObject marker = scene.Create("Spawner");
        marker.Transform.Position = at;
        marker.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = Zone; });
        marker.AddComponent<Enemies.Spawner>(s =>
        {
            s.ObjectSpawn = template;
            s.ObjectCount = cap;
            s.TimeSpawn = interval;
            s.Radiun = radius;
        });
        return marker;
    }

    /// <summary>The inactive template a spawner copies: a shambler inside a holder whose whole scale the
    /// spawner sets from 5 to 19, so the shambler stands 0.4 to 1.6 times a person's size. It falls from
    /// the sky and chases the hero from anywhere in the level.</summary>
    public static SceneObject ShamblerDrop(Scene scene)
    {
        SceneObject holder = scene.Create("Shambler Drop");
        SceneObject shambler = Brawler(scene, "Shambler", Vector3.Zero, null, HazardLooks.Shambler, speed: 2.4f, punchRate: 1.6f, patrols: false);
        shambler.SetParent(holder, keepWorld: false);
        shambler.Transform.LocalScale = new Vector3(1f / 12f);
        shambler.GetComponent<FightingPed>()!.max_followdistance = 500f;
        shambler.AddComponent<DropIn>();
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject Gunman(Scene scene, string name, Vector3 at, SceneObject? route, RigLook look, Material bolt, float speed)
    {
        SceneObject root = Character(scene, name, at, look, HazardGraphs.Gunman, speed);
        Patrol(root, route ?? Loop(scene, name, at, 4f));
        SceneObject muzzle = Gun(scene, root, "Pistol", new Vector3(0.2f, 1.35f, -0.45f), bolt, damage: 10, interval: 0.35f, hidden: true);
        UiImage bar = EnemyHealthBarBuilder.Build(scene, root, 2.3f * look.Size);
        root.AddComponent<ShooterControler>(c =>
        {
            c.Weaponshoot = muzzle;
            c.navAgent = root.GetComponent<NavAgent>()!;
            c.stopdistance = 7f;
            c.firerate = 1.2f;
        });
        root.AddComponent<ShooterHealth>(h => { h.HealthBar = bar.Owner; h.clips = [SoundBank.Of(scene.Host).Hit, SoundBank.Of(scene.Host).Punch]; });
        return root;
    }

    private static SceneObject Brawler(Scene scene, string name, Vector3 at, SceneObject? route, RigLook look, float speed, float punchRate, bool patrols = true)
    {
        SceneObject root = Character(scene, name, at, look, CharacterGraphs.Pedestrian, speed);
        if (patrols)
        {
            Patrol(root, route ?? Loop(scene, name, at, 3f));
        }
        SphereCollider[] fists = [Fist(root, RigBones.HandL), Fist(root, RigBones.HandR)];
        root.AddComponent<FightingPed>(p =>
        {
            p.navAgent = root.GetComponent<NavAgent>()!;
            p.punchRate = punchRate;
            p.enemycol = fists;
        });
        CharacterHealthBuilder.Enemy(scene, root, 100);
        return root;
    }

    /// <summary>A fist on a hand bone: a small solid ball tagged "Hit" that hurts, off until a punch switches it
    /// on. Solid, so that the hero's body-part triggers feel it; the brawler's own boxes ignore it.</summary>
    private static SphereCollider Fist(SceneObject root, string bone)
    {
        SceneObject hand = root.FindDescendant(bone)!;
        SceneObject fist = root.Scene.Create("Fist " + bone, hand);
        fist.Tag = Tags.Hit;
        fist.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        fist.AddComponent<damageGiver>(d => d.DamageToGive = 10);
        fist.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        return fist.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.16f;
            c.Enabled = false;
        });
    }
}
