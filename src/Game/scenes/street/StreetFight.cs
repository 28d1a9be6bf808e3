using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Missions;
using Game.Platform;
using Game.Player;
using Game.Scenes.Levels.Data;
using Game.Scenes.Shell;
using Game.Scenes.Ui;
using Game.Sound;

namespace Game.Scenes.Street;

/// <summary>
/// Wires a built street level into its play shell: the night sky, the fight counter with the gangsters in
/// the order the level lists them and the explosions on the controller, the hero's street moves (in the
/// normal body), the six move buttons among the touch controls, the arrow over the hero's head and the fight
/// framing on the camera.
/// </summary>
public static class StreetFight
{
    public static void Furnish(Scene scene, PlayShell shell, BuiltLevel level, StreetLevels.Fight fight)
    {
        Night(scene);
        SceneObject player = shell.Hero;
        BasicBehaviour basic = player.GetComponent<BasicBehaviour>()!;
        basic.Yaw = player.Transform.EulerAngles.Y;
        // A street brawl is fought at a person's size, where the gangsters' blows are aimed: the hero starts in
        // the normal body here, and the form key still makes the change when pressed.
        if (player.GetComponent<RobotTransform_QM52>() is { } forms)
        {
            forms.Enabled = false;
            // Its first frame would have hidden the spare form buttons; only the one form button stays.
            forms.transformbtnpan.SetActive(false);
            forms.transformbtnant.SetActive(false);
            forms.transformbtnhulk.SetActive(false);
        }
        Fighter fighter = StreetHeroMelee.Equip(scene, player, basic.forms);
        if (shell.Dialogs.mobileControls is { } touch)
        {
            MoveButtons(scene, touch, fighter);
        }

        var gangsters = new FighterEnemy[fight.Gangsters.Length];
        var roots = new SceneObject[gangsters.Length];
        for (int i = 0; i < gangsters.Length; i++)
        {
            roots[i] = level.Placed[fight.Gangsters[i].Name];
            gangsters[i] = roots[i].GetComponent<FighterEnemy>()!;
        }

        SceneObject arrow = Arrow(scene, player);
        shell.GameController.AddComponent<Explosion_G_Controllers>(e =>
        {
            e.explosionparticles = [Blast(scene, "BurstBlast", 30), Blast(scene, "CarBlast", 60)];
            e.explosion = SoundBank.Of(scene.Host).Explosion;
            e.explosioncar = StreetSounds.CarBlast;
        });
        shell.GameController.AddComponent<Brasken_Controler>(b =>
        {
            b.Enemyplayer = roots;
            b.Arrow = arrow;
            b.missionstatement = shell.Hud.Objective;
        });
        shell.Camera.AddComponent<FightFraming>(f =>
        {
            f.hero = player.Transform;
            f.gangsters = gangsters;
        });
        SlowMotion(scene, shell.Hud.Root);
        Feel(player, shell.Hud.LifeBar, shell.Camera.GetComponent<CameraShake>());
        foreach (FighterEnemy g in gangsters)
        {
            Feel(g.Owner, g.enemyHealth, null);
        }
    }

    /// <summary>A cool tint over the view with its caption, shown while the fight runs slowed.</summary>
    private static void SlowMotion(Scene scene, SceneObject hud)
    {
        SceneObject cue = scene.Create("SlowMotion", hud);
        cue.AddComponent<UiRect>(r => r.Fill());
        cue.AddComponent<UiImage>(i => i.Color = Color.FromHex(0x3A6AD8).WithAlpha(0.16f));
        UiText caption = UiKit.Label(scene, cue, "SlowMotionCaption", "SLOW MOTION", new Vector2(0f, -95f), new Vector2(500f, 44f), 30f, anchorY: 1f);
        caption.Color = Color.FromHex(0xBFD4FF);
        caption.Outline = true;
        cue.SetActive(false);
        hud.AddComponent<SlowMotionCue>(c => c.cue = cue);
    }

    /// <summary>A blow on the hero flashes the hero and shakes the camera a little; a blow on a gangster flashes him.</summary>
    private static void Feel(SceneObject character, UiImage bar, CameraShake? shake)
    {
        HitFlash flash = character.GetComponent<HitFlash>() ?? character.AddComponent<HitFlash>();
        character.AddComponent<BlowFeel>(f =>
        {
            f.bar = bar;
            f.flash = flash;
            f.shake = shake;
        });
    }

    private static void Night(Scene scene)
    {
        scene.Environment.Ambient = new Color(0.2f, 0.22f, 0.32f);
        scene.Environment.Fog = Color.FromHex(0x141A2A);
        scene.Environment.SkyTop = Color.FromHex(0x05070F);
        scene.Environment.SkyHorizon = Color.FromHex(0x1C2238);
        if (scene.Roots.FirstOrDefault(o => o.GetComponent<Light>() is not null)?.GetComponent<Light>() is { } moon)
        {
            moon.Color = Color.FromHex(0x9AA8D8);
            moon.Intensity = 0.55f;
        }
    }

    /// <summary>The direction arrow floating over the hero's head, pointing at the gangster to fight.</summary>
    private static SceneObject Arrow(Scene scene, SceneObject player)
    {
        var paint = new Material("street arrow", Color.FromHex(0xF25C2A)) { Emission = Color.FromHex(0x601E08) };
        SceneObject arrow = scene.Create("DirectionArrow", player);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.9f, 0f);
        Piece(scene, arrow, new Vector3(0f, 0f, 0.1f), new Vector3(0.2f, 0.1f, 0.9f), paint);
        Piece(scene, arrow, new Vector3(0f, 0f, -0.45f), new Vector3(0.4f, 0.1f, 0.4f), paint).Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        arrow.AddComponent<TargetPod>();
        return arrow;
    }

    private static SceneObject Piece(Scene scene, SceneObject parent, Vector3 at, Vector3 size, Material material)
    {
        SceneObject o = scene.Create("ArrowPart", parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(m => { m.Mesh = Mesh.Box; m.Material = material; m.CastsShadows = false; });
        return o;
    }

    /// <summary>Three punch and three kick buttons above the touch controls' own, shown and hidden with them.</summary>
    private static void MoveButtons(Scene scene, SceneObject touch, Fighter fighter)
    {
        (string Label, string Operation)[] moves =
        [
            ("P1", nameof(Fighter.PunchButton1)), ("P2", nameof(Fighter.PunchButton2)), ("P3", nameof(Fighter.PunchButton3)),
            ("K1", nameof(Fighter.KickButton1)), ("K2", nameof(Fighter.KickButton2)), ("K3", nameof(Fighter.KickButton3)),
        ];
        var buttons = new SceneObject[moves.Length];
        for (int i = 0; i < moves.Length; i++)
        {
            buttons[i] = UiKit.Button(scene, touch, moves[i].Operation, moves[i].Label, fighter, moves[i].Operation,
                new Vector2(-290f + (i % 3) * 90f, -420f + (i / 3) * 80f), new Vector2(64f, 64f), anchorX: 1f, anchorY: 1f).Owner;
        }
        if (touch.GetComponent<OnScreenControlsMode>() is { } mode)
        {
            mode.widgets = [.. mode.widgets, .. buttons];
        }
    }

    private static SceneObject Blast(Scene scene, string name, int count)
    {
        SceneObject blast = scene.Create(name);
        blast.AddComponent<ParticleEffect>(p => { p.Kind = ParticleKind.Explosion; p.Emitting = false; p.Capacity = 96; p.Scale = 1.6f; });
        blast.AddComponent<BlastEffect>(b => b.count = count);
        blast.SetActive(false);
        return blast;
    }
}
