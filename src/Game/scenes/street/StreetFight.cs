using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Missions;
using Game.Player;
using Game.Scenes.Rigs;
using Game.Scenes.Ui;

namespace Game.Scenes.Street;

/// <summary>
/// Furnishes a gameplay scene for a street fight once its hero, controller and interface stand: the
/// night street, the level's gangsters and cars from <see cref="StreetLevels"/>, the fight counter and
/// the explosions on the controller, the hero's street moves and life bar, a bar for each gangster,
/// the six move buttons among the touch controls, the arrow over the hero's head and the fight framing
/// on the camera.
/// </summary>
public static class StreetFight
{
    public static void Furnish(Scene scene, int levelIndex)
    {
        StreetLevels.Level level = StreetLevels.For(levelIndex);
        Night(scene);
        SceneObject street = StreetSet.Build(scene);

        SceneObject controllerObj = scene.FindWithTag(Tags.GameController)!;
        SceneObject player = scene.FindWithTag(Tags.Player)!;
        Game_Play_QM52 controller = controllerObj.GetComponent<Game_Play_QM52>()!;
        Dialogs_Panels_QM52 dialogs = controllerObj.GetComponent<Dialogs_Panels_QM52>()!;
        SceneObject hud = controller.obj1;

        BasicBehaviour basic = player.GetComponent<BasicBehaviour>()!;
        player.Transform.Position = level.HeroStart;
        player.Transform.EulerAngles = new Vector3(0f, level.HeroYaw, 0f);
        basic.Yaw = level.HeroYaw;
        // A street brawl is fought at a person's size, where the gangsters' blows are aimed: the hero starts in
        // the normal body here, and the form key still makes the change when pressed.
        if (player.GetComponent<RobotTransform_QM52>() is { } forms)
        {
            forms.Enabled = false;
        }
        Fighter fighter = StreetHeroMelee.Equip(scene, player, basic.forms);
        SceneObject life = LifeBar(scene, hud);
        UiText mission = UiKit.Label(scene, hud, "MissionStatement", "", new Vector2(0f, 150f), new Vector2(900f, 44f), 30f, anchorY: 0f);
        mission.Outline = true;
        if (dialogs.mobileControls is { } touch)
        {
            MoveButtons(scene, touch, fighter);
        }

        var ring = new StreetGangster.Ring(player, life);
        var gangsters = new FighterEnemy[level.Gangsters.Length];
        var roots = new SceneObject[gangsters.Length];
        for (int i = 0; i < gangsters.Length; i++)
        {
            StreetLevels.Gangster g = level.Gangsters[i];
            gangsters[i] = StreetGangster.Build(scene, street, g.Name, g.Look, g.At, g.Yaw, ring, GangsterBar(scene, hud, g.Name));
            roots[i] = gangsters[i].Owner;
            roots[i].SetActive(i == 0);
        }
        for (int i = 0; i < level.Cars.Length; i++)
        {
            StreetLevels.Car c = level.Cars[i];
            TrafficCar.Build(scene, street, c.Speed > 0f ? $"Traffic {i}" : $"Parked Car {i}", c.At, c.Yaw, Color.FromHex(c.Paint), c.Speed, c.Lane, c.Along);
        }

        SceneObject arrow = StreetSet.BuildArrow(scene, player);
        arrow.AddComponent<TargetPod>();
        controllerObj.AddComponent<Explosion_G_Controllers>(e =>
        {
            e.explosionparticles = [Blast(scene, "BurstBlast", 30), Blast(scene, "CarBlast", 60)];
            e.explosion = SoundBank.Instance.Explosion;
            e.explosioncar = StreetSounds.CarBlast;
        });
        controllerObj.AddComponent<Brasken_Controler>(b =>
        {
            b.Enemyplayer = roots;
            b.Arrow = arrow;
            b.missionstatement = mission;
        });
        scene.FindWithTag(Tags.MainCamera)?.AddComponent<FightFraming>(f =>
        {
            f.hero = player.Transform;
            f.gangsters = gangsters;
        });
    }

    private static void Night(Scene scene)
    {
        scene.Environment.Ambient = new Color(0.2f, 0.22f, 0.32f);
        scene.Environment.Fog = Color.FromHex(0x141A2A);
        scene.Environment.FogStart = 18f;
        scene.Environment.FogEnd = 70f;
        scene.Environment.SkyTop = Color.FromHex(0x05070F);
        scene.Environment.SkyHorizon = Color.FromHex(0x1C2238);
        if (scene.Roots.FirstOrDefault(o => o.GetComponent<Light>() is not null)?.GetComponent<Light>() is { } moon)
        {
            moon.Color = Color.FromHex(0x9AA8D8);
            moon.Intensity = 0.55f;
        }
    }

    private static SceneObject LifeBar(Scene scene, SceneObject hud)
    {
        SceneObject frame = scene.Create("PlayerLifeBar", hud);
        frame.AddComponent<UiRect>(r => r.At(0f, 0f, 190f, 60f, 300f, 30f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject fill = scene.Create(Fighter.PlayerLifeName, frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        fill.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0x4CD964);
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        UiKit.Label(scene, frame, "LifeLabel", "LIFE", Vector2.Zero, new Vector2(300f, 30f), 18f);
        return fill;
    }

    /// <summary>A gangster's bar, top right, shown while he is being hit.</summary>
    private static UiImage GangsterBar(Scene scene, SceneObject hud, string name)
    {
        SceneObject frame = scene.Create(name + " HealthBar", hud);
        frame.AddComponent<UiRect>(r => r.At(1f, 0f, -330f, 60f, 300f, 30f));
        frame.AddComponent<UiImage>(i => { i.Color = UiKit.PanelColor; i.Roundness = 0.5f; });
        SceneObject fill = scene.Create(name + " Health", frame);
        fill.AddComponent<UiRect>(r => r.Fill());
        UiImage image = fill.AddComponent<UiImage>(i =>
        {
            i.Color = Color.FromHex(0xE5483B);
            i.Fill = FillMethod.Horizontal;
            i.Roundness = 0.5f;
        });
        UiKit.Label(scene, frame, "Name", name.ToUpperInvariant(), Vector2.Zero, new Vector2(300f, 30f), 18f);
        frame.SetActive(false);
        return image;
    }

    /// <summary>Three punch and three kick buttons above the touch controls' own.</summary>
    private static void MoveButtons(Scene scene, SceneObject touch, Fighter fighter)
    {
        (string Label, string Operation)[] moves =
        [
            ("P1", nameof(Fighter.PunchButton1)), ("P2", nameof(Fighter.PunchButton2)), ("P3", nameof(Fighter.PunchButton3)),
            ("K1", nameof(Fighter.KickButton1)), ("K2", nameof(Fighter.KickButton2)), ("K3", nameof(Fighter.KickButton3)),
        ];
        for (int i = 0; i < moves.Length; i++)
        {
            UiKit.Button(scene, touch, moves[i].Operation, moves[i].Label, fighter, moves[i].Operation,
                new Vector2(-290f + (i % 3) * 90f, -420f + (i / 3) * 80f), new Vector2(64f, 64f), anchorX: 1f, anchorY: 1f);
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
