/*
 * Checks the launcher, its pooled shots and what they strike, by playing a WeaponFixture scene for
 * a set time and reading the counters afterwards. Expected numbers follow from the firing
 * interval: the first shot leaves at time 0 and later ones at multiples of the interval. Tests
 * that need the brawler hurt first clear the static isHulk flag, because a value left by an
 * earlier test in the process would carry over.
 */
using Engine.Physics;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Rigs;

namespace Game.Tests.Weapons;

public sealed class WeaponKitTests
{
    /// <summary>
    /// At an interval of 0.5 s, two seconds hold shots at 0, 0.5, 1.0 and 1.5, so 4; at 1.0 s, 2.5
    /// seconds hold 3. The other two rows are cut short by ammunition.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30, 2.0, 4)]
    [InlineData(0.5f, 2, 2.0, 2)]
    [InlineData(1.0f, 30, 2.5, 3)]
    [InlineData(0.4f, 0, 1.0, 0)]
    public void The_launcher_fires_on_request_only_within_its_interval_and_ammunition(float interval, int ammo, double seconds, int shots)
    {
        using var f = new WeaponFixture(wall: true, interval: interval, ammo: ammo);
        f.HoldTrigger(seconds);
        Assert.Equal(shots, f.Gun.ShotsFired);
        Assert.Equal(Math.Max(0, ammo - shots), f.Gun.ammo);
    }

    [Theory]
    [InlineData(PhysicsLayers.Enemy)]
    [InlineData(PhysicsLayers.Body)]
    public void A_shot_flies_through_the_physics_world_past_the_capsule_and_strikes_a_hit_box_of_the_brawler(int capsuleLayer)
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new WeaponFixture(capsuleLayer: capsuleLayer);
        Assert.True(f.Gun.Shoot());
        Projectile shot = f.Shots.Single();
        Assert.True(shot.Owner.ActiveSelf);
        Assert.True(f.Gun.muzzleFlash!.ActiveSelf);
        // After three frames the shot has left its start near z = 7.5 but must not have arrived,
        // so health is still full.
        f.Game.Frames(3);
        Assert.True(shot.Transform.Position.Z < 7f, "the shot moves in fixed steps");
        Assert.Equal(100, f.Health.hp);
        f.Game.Seconds(0.5);

        Assert.False(shot.Owner.ActiveSelf, "a shot that struck is spent");
        Assert.Equal(75, f.Health.hp);
        // The outer capsule is on the layer under test, and the blow must land on a head or body
        // hit box instead.
        Assert.Contains(shot.LastStruck!.Owner.Name, new[] { RigColliders.HeadPart, RigColliders.BodyPart });
        Assert.True(f.Enemy.FindDescendant("EnemyHealthBar")!.ActiveSelf, "the bar shows after a blow");
        Assert.False(f.Gun.muzzleFlash.ActiveSelf);
        Assert.True(f.Gun.impact!.Count > 0, "a spark bursts where the shot lands");
    }

    [Fact]
    public void A_wall_between_stops_the_shot_and_spent_shots_are_reused()
    {
        using var f = new WeaponFixture(wall: true, interval: 0.3f);
        f.HoldTrigger(2.0);
        // Shots leave at 0, 0.3, 0.6, 0.9, 1.2, 1.5 and 1.8 s.
        Assert.Equal(7, f.Gun.ShotsFired);
        Assert.Equal(100, f.Health.hp);
        Assert.All(f.Shots, s => Assert.Equal("Wall", s.LastStruck?.Owner.Name));
        Assert.True(f.Shots.Count() <= 2, "spent copies fly again instead of new ones being made");
    }

    /// <summary>
    /// The counts agree with lifetime over interval plus one, capped by ammunition: 1.5 / 0.3 + 1 =
    /// 6, 1.5 / 0.5 + 1 = 4, and 2 when only two rounds exist.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 30, 6)]
    [InlineData(0.5f, 30, 4)]
    [InlineData(0.5f, 2, 2)]
    public void The_shots_that_can_be_in_flight_at_once_are_made_before_play_and_firing_makes_no_more(float interval, int ammo, int made)
    {
        using var f = new WeaponFixture(interval: interval, ammo: ammo);
        Assert.Equal(1.5f, f.Gun.projectile.GetComponent<Projectile>()!.lifetime);
        Assert.Equal(made, f.Copies.Count());
        Assert.All(f.Copies, c => Assert.False(c.Owner.ActiveSelf, "a shot waits unseen in the pool"));
        f.HoldTrigger(4.0);
        Assert.True(f.Gun.ShotsFired > 1);
        Assert.Equal(made, f.Copies.Count());
    }

    [Fact]
    public void A_damage_receiver_takes_each_shots_damage_and_goes_when_spent()
    {
        using var f = new WeaponFixture(crate: true, interval: 0.5f);
        // Only the shot at time 0 fits here; the next hold brings the second at 0.5 s, which takes
        // the total to 50.
        f.HoldTrigger(0.4);
        Assert.Equal(25f, f.Crate!.DamageTaken);
        Assert.True(f.Crate.Owner.ActiveSelf);
        f.HoldTrigger(0.6);
        Assert.True(f.Crate.destroyed);
        Assert.False(f.Crate.Owner.ActiveSelf);
        // A spent receiver must ignore further damage, so the total stays at 50.
        f.Crate.ApplyDamage(25f);
        Assert.Equal(50f, f.Crate.DamageTaken);
    }

    [Fact]
    public void Five_shots_of_25_kill_the_brawler_and_report_one_kill()
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new WeaponFixture(interval: 1.6f);
        // With 1.6 s between them, shots leave at 0, 1.6, 3.2, 4.8, 6.4 and 8.0 s. Any that come
        // after the death must not add a second kill.
        f.HoldTrigger(8.5);
        Assert.True(f.Gun.ShotsFired >= 5);
        Assert.True(f.Health.IsDead);
        Assert.Equal(1, f.Tracker.killedEnemies);
        Assert.Equal(2, f.Enemy.GetComponent<Engine.Animation.AnimationController>()!.GetInteger("type"));
    }
}
