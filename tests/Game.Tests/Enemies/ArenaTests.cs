/*
 * Plays fights in a small arena by reporting key presses, from the hero walking up to an enemy to
 * the kill reaching the level's tracker. Arena registers a scene, lets the test place its enemies
 * and props in it, and passes the start gate; WalkUpTo and TapKey then steer the hero. Most waits
 * are loops with a frame limit that stop as soon as the awaited thing happens, and the assertion
 * after them tells whether it did. Kills are read from LevelHandler_QM52.instance, which belongs
 * to the running level.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Hazards;
using Game.Tests.Support;

namespace Game.Tests.Enemies;

/// <summary>The arena with the hero, played through the keys only.</summary>
public class ArenaTests
{
    /// <summary>
    /// The shell is built first and the place callback runs while the scene is being started, so
    /// variables a test assigns in it are set when this returns. The caller owns the host and
    /// disposes it.
    /// </summary>
    private static GameTestHost Arena(Action<Scene> place)
    {
        var t = new GameTestHost();
        t.Host.Scenes.Add("Arena Fixture", s =>
        {
            ArenaScene.Shell(s);
            place(s);
        });
        t.Host.Start("Arena Fixture");
        t.Frames(1);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        t.Frames(1);
        return t;
    }

    private static SceneObject Hero(GameTestHost t) => t.Scene.FindWithTag(Tags.Player)!;

    /// <summary>
    /// Leaves height out, so that a giant or normal hero and a target with another pivot height are
    /// measured by their places on the floor.
    /// </summary>
    private static float FlatDistance(SceneObject a, SceneObject b)
    {
        Vector3 d = a.Transform.Position - b.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>Walks the hero with W, A, S and D (the camera looks along -z) until it stands within
    /// <paramref name="reach"/> of <paramref name="target"/>.</summary>
    private static void WalkUpTo(GameTestHost t, SceneObject target, float reach, double limit = 10)
    {
        // The limit is in seconds at 60 frames each, so the default 10 allows 600 frames. Running
        // out raises no error here; the caller's own checks have to notice it.
        for (int i = 0; i < limit * 60 && FlatDistance(Hero(t), target) > reach; i++)
        {
            // Measured anew each frame, so a moving target is followed. The 0.3 margin keeps
            // opposite keys from alternating when the hero is almost in line, and two keys
            // together give a diagonal.
            Vector3 to = target.Transform.Position - Hero(t).Transform.Position;
            t.Host.Input.ReportKey(Key.W, to.Z < -0.3f);
            t.Host.Input.ReportKey(Key.S, to.Z > 0.3f);
            t.Host.Input.ReportKey(Key.D, to.X > 0.3f);
            t.Host.Input.ReportKey(Key.A, to.X < -0.3f);
            t.Frames(1);
        }
        // The keys stay down until reported up, so without this the hero would walk on after
        // arriving.
        foreach (Key key in (Key[])[Key.W, Key.A, Key.S, Key.D])
        {
            t.Host.Input.ReportKey(key, false);
        }
        t.Frames(1);
    }

    private static void TapKey(GameTestHost t, Key key)
    {
        // Held for two frames and then released for one, so that the next tap counts as a new
        // press.
        t.Host.Input.ReportKey(key, true);
        t.Frames(2);
        t.Host.Input.ReportKey(key, false);
        t.Frames(1);
    }

    [Fact]
    public void A_gunman_spots_the_hero_chases_and_fires_and_the_giant_hero_beats_it_down()
    {
        SceneObject officer = null!;
        using GameTestHost t = Arena(s => officer = EnemyTemplates.Officer(s, new Vector3(0f, 0f, -29f), EnemyTemplatesRoute(s)));
        ShooterControler gunman = officer.GetComponent<ShooterControler>()!;
        HealthBar_QM52 heroHealth = Hero(t).GetComponent<HealthBar_QM52>()!;
        t.Seconds(1);
        Assert.True(officer.GetComponent<NavMeshMovementPoints>()!.canMove, "out of range, the gunman patrols");
        // Taken while the gunman still patrols, before a shot could lower it.
        int full = heroHealth.hp;

        // A few steps forward bring the hero into the gunman's follow range.
        WalkUpTo(t, officer, 24f);
        float spotted = FlatDistance(Hero(t), officer);
        // The walk stops at the first frame within 24 units, and the gunman must already have left
        // its patrol there.
        Assert.InRange(spotted, 20f, 25f);
        Assert.False(officer.GetComponent<NavMeshMovementPoints>()!.canMove);

        WeaponLauncher pistol = gunman.Weaponshoot.GetComponent<WeaponLauncher>()!;
        // Waits up to 14 s for both three shots and a wound, since the first shots may miss.
        for (int i = 0; i < 60 * 14 && (pistol.ShotsFired < 3 || heroHealth.hp == full); i++)
        {
            t.Frames(1);
        }
        // The hero has stood still since the walk, so a gap smaller by more than five units comes
        // from the gunman's own movement.
        Assert.True(FlatDistance(Hero(t), officer) < spotted - 5f, "the gunman closed in");
        Assert.True(gunman.canPunch);
        Assert.True(pistol.ShotsFired > 0);
        Assert.True(heroHealth.hp < full, $"the hero's health stayed at {heroHealth.hp}");

        WalkUpTo(t, officer, 1.6f);
        // The giant's kicks reach the gunman's chest.
        for (int i = 0; i < 8 && !gunman.dead; i++)
        {
            TapKey(t, Key.K);
            t.Seconds(0.6);
        }
        Assert.True(gunman.dead, "the gunman went down under the hero's blows");
        Assert.Equal(1, LevelHandler_QM52.instance.killedEnemies);
        t.Seconds(5.5);
        Assert.False(officer.ActiveSelf);
        // Checked again once the body is gone, so that removing it does not count as a second
        // kill.
        Assert.Equal(1, LevelHandler_QM52.instance.killedEnemies);
    }

    [Fact]
    public void In_normal_form_the_hero_punches_a_gunman_to_death_and_the_kill_reaches_the_tracker_once()
    {
        SceneObject officer = null!;
        using GameTestHost t = Arena(s => officer = EnemyTemplates.Officer(s, new Vector3(0f, 0f, -12f), EnemyTemplatesRoute(s)));
        ShooterControler gunman = officer.GetComponent<ShooterControler>()!;
        // The level starts giant; T changes form, once the change under way has played out.
        t.Frames(5);
        // Tries up to three times, because a tap during a change under way may have no effect; the
        // form is checked before each tap so that the hero is not turned back.
        for (int i = 0; i < 3 && RobotTransform_QM52.isHulk; i++)
        {
            TapKey(t, Key.T);
            t.Seconds(3);
        }
        Assert.False(RobotTransform_QM52.isHulk);

        // Close enough that the short reach of a normal-sized fist lands on the gunman's body.
        WalkUpTo(t, officer, 0.9f);
        int punches = 0;
        for (; punches < 16 && !gunman.dead; punches++)
        {
            // Closes the gap again before each punch, for at most one second, because the gunman
            // may have moved.
            WalkUpTo(t, officer, 0.9f, limit: 1);
            TapKey(t, Key.J);
            t.Seconds(0.8);
        }
        Assert.True(gunman.dead, "the gunman went down under the hero's fists");
        Assert.True(punches > 1, "one punch of the normal form does not fell a gunman");
        Assert.Equal(1, LevelHandler_QM52.instance.killedEnemies);
        // One more punch at the place of the dead gunman must not raise the count.
        TapKey(t, Key.J);
        t.Seconds(1);
        Assert.Equal(1, LevelHandler_QM52.instance.killedEnemies);
    }

    [Fact]
    public void A_fuel_barrel_kicked_into_a_group_of_brawlers_kills_them()
    {
        SceneObject barrel = null!;
        var guards = new List<SceneObject>();
        using GameTestHost t = Arena(s =>
        {
            // The barrel lies between the hero and the guards, who stand side by side some six
            // units beyond it along -z, so the kick has to carry it to them.
            barrel = PropTemplates.FuelBarrel(s, new Vector3(0f, 0f, -1.4f));
            foreach (float x in (float[])[-1.5f, 0f, 1.5f])
            {
                guards.Add(EnemyTemplates.Guard(s, new Vector3(x, 0f, -7.5f)));
            }
        });
        t.Frames(5);
        TapKey(t, Key.K);
        // Stops at the frame in which the fuse is lit, so the 1.4 s further down are measured from
        // the lighting.
        for (int i = 0; i < 60 && !barrel.GetComponent<BarrelFuse>()!.lit; i++)
        {
            t.Frames(1);
        }
        Assert.True(barrel.GetComponent<BarrelFuse>()!.lit, "the kick lit the barrel");
        Assert.False(barrel.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic);
        // The guards must still be alive while the fuse burns; their deaths then come after the
        // kick and not from it.
        Assert.All(guards, g => Assert.False(g.GetComponent<FightingPed>()!.dead));

        t.Seconds(1.4);
        Assert.False(barrel.ActiveSelf);
        Assert.Contains(t.Scene.AllObjects(), o => o.Name == "Fireball" && o.ActiveInHierarchy);
        Assert.All(guards, g => Assert.True(g.GetComponent<FightingPed>()!.dead, $"{g.Name} at {g.Transform.Position} survived"));
        Assert.Equal(3, LevelHandler_QM52.instance.killedEnemies);
    }

    [Fact]
    public void A_spawner_keeps_the_enemies_at_its_cap()
    {
        using GameTestHost t = Arena(s => EnemyTemplates.Spawner(s, new Vector3(0f, 0f, -20f), EnemyTemplates.ShamblerDrop(s), cap: 4, interval: 1f, radius: 5));
        // Keeps the highest count over eight seconds. At one drop a second an uncapped spawner
        // would pass four, so a brief overshoot would show here even if the final count were
        // right.
        int most = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            t.Frames(1);
            most = Math.Max(most, TagCount(t));
        }
        Assert.Equal(4, TagCount(t));
        Assert.Equal(4, most);

        // A shambler killed and gone is replaced.
        SceneObject first = t.Scene.FindAllWithTag(Tags.Enemy)[0];
        // A single blow is enough for a shambler; its body is gone within 4.2 s.
        first.GetComponentInChildren<HitBoxEnemy_QM52>()!.ondamage();
        t.Seconds(4.2);
        Assert.False(first.ActiveInHierarchy);
        // A little more than the one-second interval, which gives the spawner time for the
        // replacement.
        t.Seconds(1.2);
        Assert.Equal(4, TagCount(t));
        Assert.All(t.Scene.FindAllWithTag(Tags.Enemy), e => Assert.True(e.Transform.Position.Y < 1f, "a dropped shambler lands"));
    }

    private static int TagCount(GameTestHost t) => t.Scene.FindAllWithTag(Tags.Enemy).Count;

    /// <summary>A patrol across the arena's far side, so the gunman starts walking out of the hero's reach.</summary>
    private static SceneObject EnemyTemplatesRoute(Scene s)
    {
        // Two waypoints six units apart at z = -30, held by one parent object that stands for the
        // route.
        SceneObject route = s.Create("Officer Route");
        s.Create("Waypoint", route).Transform.Position = new Vector3(-3f, 0f, -30f);
        s.Create("Waypoint", route).Transform.Position = new Vector3(3f, 0f, -30f);
        return route;
    }
}
