/*
 * Drives the armed enemies and the spawner through scenes from HazardFixture, which supplies the
 * floor, the tagged player and the kill tracker. Most tests set a distance between player and
 * enemy, run a known number of frames or seconds, and read the resulting flags, shot counts or
 * health bar. The distances sit on or just beside a limit, so moving an object slightly can turn a
 * result round. Kills and the giant flag are static state reached through their types, not through
 * the scene.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Enemies;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Hazards;
using Game.Tests.Support;

namespace Game.Tests.Enemies;

public class ShooterTests
{
    /// <summary>
    /// The limit is 25: at 24.5 a walking patrol is stopped, at 25.5 a standing one is sent on, and
    /// at exactly 25 it keeps whatever it had, which is why that distance is tried with both
    /// starting values.
    /// </summary>
    [Theory]
    [InlineData("officer", 24.5f, true, false)]
    [InlineData("officer", 25f, true, true)]
    [InlineData("officer", 25f, false, false)]
    [InlineData("officer", 25.5f, false, true)]
    [InlineData("guard", 24.5f, true, false)]
    [InlineData("guard", 25f, true, true)]
    [InlineData("guard", 25f, false, false)]
    [InlineData("guard", 25.5f, false, true)]
    public void Patrol_stops_inside_follow_range_resumes_beyond_it_and_is_left_alone_at_the_boundary(string template, float distance, bool walkingBefore, bool walkingAfter)
    {
        SceneObject enemy = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(distance, 0f, 0f);
            enemy = template == "officer" ? EnemyTemplates.Officer(s, Vector3.Zero) : EnemyTemplates.Guard(s, Vector3.Zero);
            // Set while the scene is being built, so the single frame below is the first chance
            // the enemy has to change it.
            enemy.GetComponent<NavMeshMovementPoints>()!.canMove = walkingBefore;
        });

        t.Frames(1);

        Assert.Equal(walkingAfter, enemy.GetComponent<NavMeshMovementPoints>()!.canMove);
    }

    [Fact]
    public void Gunman_raises_its_gun_only_within_the_stopping_distance_it_was_given_once_in_follow_range()
    {
        SceneObject officer = null!;
        SceneObject player = null!;
        using var t = HazardFixture.Start((s, p) =>
        {
            player = p;
            player.Transform.Position = new Vector3(0f, 0f, -30f);
            officer = EnemyTemplates.Officer(s, Vector3.Zero);
        });
        ShooterControler gunman = officer.GetComponent<ShooterControler>()!;
        // The gun that is shown and hidden is the parent of the Weaponshoot object, not that
        // object itself.
        SceneObject gun = gunman.Weaponshoot.Parent!;

        // At 30 the player is beyond follow range and the agent still has the stopping distance of
        // 0.1. At 6 that distance becomes 7, and since 6 is less than 7 the gun comes up.
        t.Frames(2);
        Assert.False(gunman.canPunch);
        Assert.False(gun.ActiveSelf);
        Assert.Equal(0.1f, gunman.navAgent.StoppingDistance, 3);

        player.Transform.Position = officer.Transform.Position + new Vector3(0f, 0f, -6f);
        t.Frames(2);
        Assert.Equal(7f, gunman.navAgent.StoppingDistance);
        Assert.True(gunman.canPunch);
        Assert.True(gun.ActiveSelf);
        Assert.True(officer.GetComponent<AnimationController>()!.GetBool("canPunch"));
    }

    [Fact]
    public void Gunman_fires_on_its_rhythm_and_only_in_the_late_part_of_the_firing_animation()
    {
        SceneObject officer = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, -5f);
            officer = EnemyTemplates.Officer(s, Vector3.Zero);
        });
        ShooterControler gunman = officer.GetComponent<ShooterControler>()!;
        WeaponLauncher launcher = gunman.Weaponshoot.GetComponent<WeaponLauncher>()!;
        AnimationController anim = officer.GetComponent<AnimationController>()!;

        var shotTimes = new List<double>();
        int seen = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            t.Frames(1);
            // The counter is compared with its last seen value after each frame, so the animation
            // state is read in the same frame the shot left, before it can move on.
            if (launcher.ShotsFired > seen)
            {
                seen = launcher.ShotsFired;
                shotTimes.Add(t.Host.Time.GameTime);
                Assert.Equal("OfficerGun", anim.CurrentState.Name);
                Assert.True(anim.CurrentState.NormalizedTime > 0.6f, $"a shot left at normalised time {anim.CurrentState.NormalizedTime}");
            }
        }

        // "Fire" every firerate seconds (plus the frame that resets the count); each raise fires a burst.
        int bursts = 1 + shotTimes.Zip(shotTimes.Skip(1)).Count(p => p.Second - p.First > 0.5);
        // A gap of more than half a second starts a new burst. Shots at 1.0, 1.2 and 2.6 would
        // have gaps of 0.2 and 1.4 and so count as two bursts.
        Assert.InRange(bursts, 5, 6);
        // Within a burst, neighbouring shots keep at least fireInterval between them; the 1e-6
        // absorbs rounding in the summed time.
        Assert.All(shotTimes.Zip(shotTimes.Skip(1)), p => Assert.True(p.Second - p.First >= launcher.fireInterval - 1e-6));
    }

    /// <summary>
    /// An officer takes six blows, or one when the player is a giant. The marksman on the tower
    /// takes six even from a giant.
    /// </summary>
    [Theory]
    [InlineData(false, false, 6)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 6)]
    public void Blows_until_death_and_the_kill_reaches_the_tracker_once(bool giant, bool turret, int blowsToKill)
    {
        SceneObject enemy = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 3f);
            enemy = turret ? EnemyTemplates.Watchtower(s, Vector3.Zero).FindDescendant("Marksman")! : EnemyTemplates.Officer(s, Vector3.Zero);
        });
        t.Frames(1);
        RobotTransform_QM52.isHulk = giant;
        ShooterHealth health = enemy.GetComponent<ShooterHealth>()!;
        UiImage bar = health.HealthBar.GetComponent<UiImage>()!;

        // Runs one blow fewer than is needed to kill. For the giant's single blow it does not run
        // at all, and the bar is still full at the next check.
        for (int blow = 1; blow < blowsToKill; blow++)
        {
            health.EnemyHealth();
        }
        Assert.True(bar.FillAmount > 0f, "the blow before the last leaves some health");
        Assert.Equal(0, HazardFixture.Kills);
        health.EnemyHealth();
        // This extra blow comes in the same frame as the deadly one, before the health component
        // is gone, and must not count a second kill.
        health.EnemyHealth();
        t.Frames(1);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(1, HazardFixture.Kills);
        Assert.Null(enemy.GetComponent<ShooterHealth>());

        t.Seconds(5.1);
        Assert.False(enemy.ActiveSelf);
        Assert.Equal(1, HazardFixture.Kills);
    }

    [Fact]
    public void Blows_are_ignored_while_the_player_stands_15_or_more_away()
    {
        SceneObject officer = null!;
        SceneObject player = null!;
        using var t = HazardFixture.Start((s, p) =>
        {
            player = p;
            player.Transform.Position = new Vector3(40f, 0f, 0f);
            officer = EnemyTemplates.Officer(s, Vector3.Zero);
        });
        t.Frames(1);
        // Placed relative to the officer, so the gap is exactly 15 wherever the officer stands by
        // now. That is the smallest distance at which a blow is ignored.
        player.Transform.Position = officer.Transform.Position + new Vector3(15f, 0f, 0f);
        ShooterHealth health = officer.GetComponent<ShooterHealth>()!;
        health.EnemyHealth();
        Assert.Equal(1f, health.HealthBar.GetComponent<UiImage>()!.FillAmount);
    }

    /// <summary>
    /// The range excludes its limit: 19.5 draws fire and 20 does not.
    /// </summary>
    [Theory]
    [InlineData(19.5f, true)]
    [InlineData(20f, false)]
    public void Watchtower_fires_from_one_second_after_the_player_comes_within_20(float distance, bool fires)
    {
        SceneObject tower = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, -distance);
            tower = EnemyTemplates.Watchtower(s, Vector3.Zero);
        });
        EnemyShoot shooter = tower.FindDescendant("Marksman")!.GetComponent<EnemyShoot>()!;
        WeaponLauncher launcher = shooter.WeaponLists[0]!.GetComponent<WeaponLauncher>()!;

        // Stops just short of the one-second delay, so no shot may have left yet even with the
        // player in range. The next wait brings the total to 3.45 seconds.
        t.Seconds(0.95);
        Assert.Equal(0, launcher.ShotsFired);
        t.Seconds(2.5);
        Assert.Equal(fires, launcher.ShotsFired > 0);
        Assert.Equal(fires, shooter.anim.GetBool("Shoot"));
    }

    [Fact]
    public void Watchtower_opening_fire_allocates_nothing_at_an_unpaced_frame_rate()
    {
        SceneObject hero = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            hero = player;
            player.Transform.Position = new Vector3(0f, 0f, -30f);
            EnemyTemplates.Watchtower(s, Vector3.Zero);
        });
        // A first shot at 60 frames a second makes the rounds' own room; then the hero steps away until it is spent.
        hero.Transform.Position = new Vector3(0f, 0f, -10f);
        t.Seconds(1.5);
        hero.Transform.Position = new Vector3(0f, 0f, -30f);
        t.Seconds(3.0);

        // Unpaced, the tower asks to fire every frame, a second ahead: 400 requests held at once.
        const float Fast = 1f / 400f;
        hero.Transform.Position = new Vector3(0f, 0f, -10f);
        // The count covers this thread only and is read after the hero has moved, so just the 1200
        // fast frames are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Seconds(3.0, Fast);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The cap of 3 counts enemies already in the scene: with none there the spawner makes three
    /// copies, with two there it makes one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    public void Spawner_drops_a_copy_every_interval_until_the_scene_holds_its_cap_of_enemies(int alreadyThere, int copies)
    {
        Spawner spawner = null!;
        SceneObject template = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(50f, 0f, 50f);
            for (int i = 0; i < alreadyThere; i++)
            {
                s.Create("Local").Tag = Game.Core.Tags.Enemy;
            }
            template = s.Create("Dropped");
            template.Tag = Game.Core.Tags.Enemy;
            // The template carries the enemy tag and the name "Dropped" like its copies. Being
            // inactive keeps it out of the tag search, and so out of the counts below.
            template.SetActive(false);
            SceneObject marker = s.Create("Spawner");
            marker.Transform.Position = new Vector3(3f, 0f, 4f);
            spawner = marker.AddComponent<Spawner>(sp => { sp.ObjectSpawn = template; sp.TimeSpawn = 2f; sp.ObjectCount = 3; sp.Radiun = 0; });
        });

        t.Seconds(1.9);
        Assert.Equal(0, spawner.Spawned);
        t.Seconds(0.2);
        Assert.Equal(Math.Min(1, copies), spawner.Spawned);
        t.Seconds(10);
        Assert.Equal(copies, spawner.Spawned);
        List<SceneObject> dropped = t.Scene.FindAllWithTag(Game.Core.Tags.Enemy).Where(o => o.Name == "Dropped").ToList();
        Assert.Equal(copies, dropped.Count);
        Assert.All(dropped, d =>
        {
            Assert.Equal(new Vector3(3f, 20f, 4f), d.Transform.Position);
            Assert.InRange(d.Transform.LocalScale.X, 5f, 19f);
            Assert.Equal(MathF.Round(d.Transform.LocalScale.X), d.Transform.LocalScale.X);
        });

        // One gone: the spawner tops the scene up again, one interval after its last copy at the earliest.
        dropped[0].SetActive(false);
        // Slightly longer than the interval of 2. Spawned is a running total and rises to copies +
        // 1, while the active enemies return to 3.
        t.Seconds(2.1);
        Assert.Equal(copies + 1, spawner.Spawned);
        Assert.Equal(3, t.Scene.FindAllWithTag(Game.Core.Tags.Enemy).Count);
    }
}
