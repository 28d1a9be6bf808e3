/*
 * Builds the smallest scene in which a blow can travel from a hit box to a character's health, and
 * offers ways to deliver one. The constructor fills the properties from inside the scene-building
 * callback and then runs a frame, so tests receive a scene that has already updated once. Shoot
 * hands a contact straight to a box without advancing time, while Punch and Fist place a real
 * collider and run frames for physics to notice it. Disposing the fixture disposes the game host
 * with it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>One character with health and two hit boxes, a level controller and tracker, and a bullet
/// template of each kind the relay knows, in a small scene of its own.</summary>
public sealed class HealthFixture : IDisposable
{
    public HealthFixture(string tag, int hp = 100, bool clips = true)
    {
        // The callback assigns the properties declared with null!, so it has to run before
        // anything reads them; the Frames call after it relies on that too.
        Game = FixtureScene.Start(s =>
        {
            SceneObject camera = s.Create("Main Camera");
            camera.Tag = Tags.MainCamera;
            camera.Transform.Position = new Vector3(0f, 3f, 10f);
            camera.AddComponent<Camera>();
            SceneObject controller = s.Create("GameController");
            controller.Tag = Tags.GameController;
            Controller = controller.AddComponent<Game_Play_QM52>();
            Tracker = controller.AddComponent<LevelHandler_QM52>();

            Character = s.Create("Character");
            Character.Tag = tag;
            Character.AddComponent<AnimationController>(a => a.Graph = CharacterGraphs.Pedestrian);
            Ped = Character.AddComponent<FightingPed>();
            SceneObject back = s.Create("Hittransform", Character);
            // Where a collision blow moves the character: half a unit along z, a distance the
            // knock-back test checks.
            back.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            SceneObject frame = s.Create("BarFrame", Character);
            SceneObject fill = s.Create("BarFill", frame);
            UiImage bar = fill.AddComponent<UiImage>();
            // The bar's frame starts inactive, so finding it active later shows that a blow
            // revealed it.
            frame.SetActive(false);
            Health = Character.AddComponent<HealthBar_QM52>(h =>
            {
                h.HP = hp;
                h.HealthBar = bar;
                h.EnemyTag = "Thrown";
                // Without clips the lists are empty rather than null, which lets a test check that
                // blows and deaths then stay silent.
                h.clips = clips ? [SoundBank.Of(s.Host).Punch] : [];
                h.gunhitclips = clips ? [SoundBank.Of(s.Host).Hit] : [];
            });
            Boxes = [Box(s, "HeadBox", new Vector3(0f, 1.7f, 0f)), Box(s, "BodyBox", new Vector3(0f, 1.1f, 0f))];

            SceneObject bullets = s.Create("Bullets");
            // One bullet for each name the hit box accepts, plus a rocket it must reject although
            // its tag and damage are the same.
            foreach (string name in HitBoxEnemy_QM52.ProjectileNames.Append("rocket(Clone)"))
            {
                SceneObject bullet = s.Create(name, bullets);
                bullet.Tag = Tags.Hit;
                bullet.AddComponent<damageGiver>(d => d.DamageToGive = 25);
                // Disabled, so the resting templates touch nothing in the scene. The component
                // must still exist, because Shoot puts it into the contact.
                bullet.AddComponent<SphereCollider>(c => c.Enabled = false);
            }
        });
        Game.Frames(1);
    }

    public GameTestHost Game { get; }

    public Game_Play_QM52 Controller { get; private set; } = null!;

    public LevelHandler_QM52 Tracker { get; private set; } = null!;

    public SceneObject Character { get; private set; } = null!;

    public FightingPed Ped { get; private set; } = null!;

    public HealthBar_QM52 Health { get; private set; } = null!;

    public HitBoxEnemy_QM52[] Boxes { get; private set; } = [];

    public AnimationController Anim => Character.GetComponent<AnimationController>()!;

    /// <summary>
    /// Counts sounds still waiting to be handled, not a running total, so read it before the next
    /// frame.
    /// </summary>
    public int Sounds => Game.Host.Audio.PendingPointSounds.Count;

    /// <summary>A bullet named <paramref name="name"/> striking box <paramref name="box"/>, as a projectile delivers it.</summary>
    public void Shoot(int box, string name = "bullet_normal(Clone)")
    {
        // The name must belong to an object in the scene; for an unknown one Find gives nothing
        // and the call fails when the collider is fetched.
        SceneObject bullet = Game.Scene.Find(name)!;
        Platform.Weapons.IStrikeHandler handler = Boxes[box];
        handler.OnStruck(new Contact(bullet.GetComponent<Collider>()!, Boxes[box].GetComponent<Collider>()!,
            Boxes[box].Transform.Position, Vector3.UnitZ));
    }

    /// <summary>A fist tagged "Hit" entering box <paramref name="box"/>.</summary>
    public void Punch(int box) => Fist(box, Tags.Hit);

    public void Fist(int box, string tag, bool own = false)
    {
        // With own set, the fist becomes a child of the character, which is how a box tells the
        // character's own fist from a foreign one.
        SceneObject fist = Game.Scene.Create("Fist", own ? Character : null);
        fist.Tag = tag;
        fist.AddComponent<damageGiver>(d => d.DamageToGive = 10);
        // Set after parenting, as a world position, so an owned fist also lands on the box, and
        // before the collider is added, so it never exists as a collider elsewhere.
        fist.Transform.Position = Boxes[box].Transform.Position;
        fist.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        fist.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        // Physics needs frames to report the overlap. Destroying the fist afterwards lets a later
        // call count as a new entry, and means that each call advances the game by three frames.
        Game.Frames(2);
        Game.Scene.Destroy(fist);
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();

    private HitBoxEnemy_QM52 Box(Scene s, string name, Vector3 at)
    {
        SceneObject box = s.Create(name, Character);
        box.Transform.LocalPosition = at;
        box.Transform.LocalScale = new Vector3(0.4f);
        box.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        box.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        // The box passes its blows on to parentobj, so it is set while the component is being
        // configured.
        return box.AddComponent<HitBoxEnemy_QM52>(h => h.parentobj = Character);
    }
}
