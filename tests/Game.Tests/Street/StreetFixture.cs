/*
 * Builds a small street scene in code, so that a test can place the hero and gangsters exactly and
 * read their state directly. The constructor starts a headless host, whose scene start runs the
 * build step, and then advances one frame. The build step fills the properties, in an order where
 * later objects take references to earlier ones: canvas and life bar, controller, hero, gangsters,
 * and lastly the counter over the gangsters. Tests then drive the scene by frames or physics
 * steps, and disposing of the fixture disposes of the host.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Missions;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Scenes.Street;
using Game.Scenes.Ui;
using Game.Tests.Support;

namespace Game.Tests.Street;

/// <summary>
/// A bare street of the tests' own: the level controller and its dialogs, the fight counter, a hero in
/// the normal body with the street moves, its life bar, and gangsters standing in a row in front of it
/// (only the first active), on flat walkable ground.
/// </summary>
public sealed class StreetFixture : IDisposable
{
    public const float GangsterDistance = 1.0f;

    /// <summary>
    /// The level index is static, so it is set before the scene starts. The properties marked null!
    /// hold nothing until the build has run, which the checks and the first frame here depend on.
    /// </summary>
    public StreetFixture(int level = 0, int gangsters = 1, float distance = GangsterDistance)
    {
        Game = new GameTestHost();
        GlobalScripts.CurrLevelIndex = level;
        Game.Host.Scenes.Add("Street Fixture", scene => Build(scene, gangsters, distance));
        Game.Host.Start("Street Fixture");
        Game.Frames(1);
    }

    public GameTestHost Game { get; }

    public Scene Scene => Game.Scene;

    public SceneObject Player { get; private set; } = null!;

    public AnimationController PlayerAnim { get; private set; } = null!;

    public Fighter Fighter { get; private set; } = null!;

    public UiImage Life { get; private set; } = null!;

    public List<FighterEnemy> Gangsters { get; } = [];

    public Brasken_Controler Counter { get; private set; } = null!;

    public TargetPod Arrow { get; private set; } = null!;

    public UiText Mission { get; private set; } = null!;

    public SceneObject SuccessPanel { get; private set; } = null!;

    public SceneObject FailedPanel { get; private set; } = null!;

    /// <summary>
    /// Needs a fixture built with at least one gangster; with none, the list is empty and the
    /// indexer throws.
    /// </summary>
    public FighterEnemy First => Gangsters[0];

    public void Steps(int count) => Game.Frames(count);

    /// <summary>Runs whole physics steps: one 1/50 s frame each.</summary>
    public void PhysicsSteps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Passing exactly the fixed step length ties one frame to one physics step; a frame of
            // another length could hold none or several.
            Game.Host.Step(Engine.Core.Clock.FixedStepLength);
        }
    }

    /// <summary>Holds the animation of <paramref name="anim"/> in <paramref name="state"/> for the next step.</summary>
    public static void Hold(AnimationController anim, string state) => anim.Play(state);

    private void Build(Scene scene, int gangsters, float distance)
    {
        SceneObject camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioSource>();

        SceneObject ground = scene.Create("Ground");
        ground.Layer = PhysicsLayers.Ground;
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the characters'
        // feet are. It reaches from -20 to 20 in x and z.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.AddComponent<BoxCollider>();

        SceneObject canvas = UiKit.Canvas(scene);
        SceneObject lifeFrame = scene.Create("PlayerLifeBar", canvas);
        lifeFrame.AddComponent<UiRect>();
        SceneObject life = scene.Create(Fighter.PlayerLifeName, lifeFrame);
        life.AddComponent<UiRect>();
        Life = life.AddComponent<UiImage>(i => { i.Fill = FillMethod.Horizontal; i.FillAmount = 1f; });
        Mission = UiKit.Label(scene, canvas, "MissionStatement", "", Vector2.Zero, new Vector2(400f, 40f), 20f);

        SceneObject controller = scene.Create("GameController");
        controller.Tag = Tags.GameController;
        // Makes a bare object under the canvas, without components, to fill the controller's panel
        // and button fields. Code that looks for a button or a label on one of them will find
        // none.
        SceneObject Dummy(string name) => scene.Create(name, canvas);
        SuccessPanel = Dummy("SuccessPanel");
        FailedPanel = Dummy("FailedPanel");
        // Both result panels start switched off, so a test that later finds one active knows that
        // the fight switched it on.
        SuccessPanel.SetActive(false);
        FailedPanel.SetActive(false);
        controller.AddComponent<AudioSource>();
        controller.AddComponent<Game_Play_QM52>(g =>
        {
            g.Controls = Dummy("Controls");
            g.PlayButton = Dummy("PlayButton");
            g.CAdd = Dummy("CAdd");
            g.obj1 = Dummy("HUD");
        });
        controller.AddComponent<Dialogs_Panels_QM52>(d =>
        {
            d.successPanel = SuccessPanel;
            d.failedPanel = FailedPanel;
            d.pausedPanel = Dummy("PausePanel");
            d.RateUsPanel = Dummy("RateUsPanel");
            d.PauseBtn = Dummy("PauseBtn");
        });
        controller.AddComponent<Explosion_G_Controllers>(e =>
        {
            e.explosionparticles = [Effect(scene, "BurstBlast"), Effect(scene, "CarBlast")];
            e.explosioncar = StreetSounds.CarBlast;
        });

        Player = scene.Create("Player");
        Player.Tag = Tags.Player;
        Player.Layer = PhysicsLayers.Player;
        // Dressing comes before the steps that use its result: the animation controller goes to
        // BasicBehaviour, and the melee set-up looks up the model object by name and would get
        // null without it.
        PlayerAnim = CharacterRigs.Dress(Player, new RigLook("test hero"), CharacterGraphs.Hero);
        Player.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.4f;
            c.Height = 1.8f;
            // Half the height of 1.8 puts the capsule between y = 0 and y = 1.8, so the object's
            // origin is at the feet.
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        Player.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        Player.AddComponent<AudioSource>();
        Player.AddComponent<BasicBehaviour>(b => b.anim = PlayerAnim);
        Fighter = StreetHeroMelee.Equip(scene, Player, [Player.FindDescendant(CharacterRigs.ModelName)!]);

        // One ring, made from the hero and his life bar object, is shared by all the gangsters
        // built below.
        var ring = new StreetGangster.Ring(Player, life);
        var roots = new SceneObject[gangsters];
        for (int i = 0; i < gangsters; i++)
        {
            SceneObject barFrame = scene.Create($"GangsterBar {i}", canvas);
            barFrame.AddComponent<UiRect>();
            SceneObject barFill = scene.Create($"GangsterBar {i} Fill", barFrame);
            barFill.AddComponent<UiRect>();
            // Each gangster gets a bar fill of its own, starting full, so that a blow to one does
            // not show on another's bar.
            UiImage fill = barFill.AddComponent<UiImage>(img => img.FillAmount = 1f);
            barFrame.SetActive(false);
            // Gangsters face the hero, who looks down -Z at them.
            FighterEnemy g = StreetGangster.Build(scene, null, $"Gangster {i}", i, ring, fill);
            // Gangsters stand 3 apart along x at the same z. With a distance of 1 and three of
            // them, they are at (0, 0, -1), (3, 0, -1) and (6, 0, -1).
            g.Transform.Position = new Vector3(i * 3f, 0f, -distance);
            // The others wait inactive, so a test that needs two opponents at once must activate
            // the second itself.
            g.Owner.SetActive(i == 0);
            Gangsters.Add(g);
            // Roots and Gangsters are filled in the same order, so index i means the same gangster
            // in the counter and in the tests.
            roots[i] = g.Owner;
        }

        SceneObject arrow = scene.Create("DirectionArrow");
        Arrow = arrow.AddComponent<TargetPod>();
        // Added last because it takes the finished array of gangsters, the arrow and the mission
        // label.
        Counter = controller.AddComponent<Brasken_Controler>(b =>
        {
            b.Enemyplayer = roots;
            b.Arrow = arrow;
            b.missionstatement = Mission;
        });
    }

    private static SceneObject Effect(Scene scene, string name)
    {
        SceneObject effect = scene.Create(name);
        effect.AddComponent<ParticleEffect>(p => p.Kind = ParticleKind.Explosion);
        // Left inactive, so the explosion is not showing when the scene begins.
        effect.SetActive(false);
        return effect;
    }

    public void Dispose() => Game.Dispose();
}
