/*
 * Tests brawlers, blasts, knocked props, the hammer, the laser mine, message zones and bursting
 * objects, apart from the full arena. HazardFixture.Start builds a scene through a callback that
 * places the objects and moves the player, often far off so that it does not interfere. Objects
 * start in a known state, a test then triggers one event and runs time to just before and just
 * after the expected effect. Objects are assigned inside the callback and used once Start has
 * returned. Expected speeds come from force / mass times a physics step of 0.02 s.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Platform.Lasers;
using Game.Platform.Tweens;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Hazards;

namespace Game.Tests.Enemies;

public class BrawlerAndPropTests
{
    [Fact]
    public void A_punch_due_outside_the_ready_state_waits_for_it_with_the_rhythm_restarted()
    {
        SceneObject guard = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            // Close enough for the guard to punch, which canPunch confirms two frames later.
            player.Transform.Position = new Vector3(0f, 0f, -1.5f);
            guard = EnemyTemplates.Guard(s, Vector3.Zero);
        });
        FightingPed ped = guard.GetComponent<FightingPed>()!;
        AnimationController anim = guard.GetComponent<AnimationController>()!;
        // Makes a punch due after one second, so that the blow at about 0.9 s comes just before
        // it.
        ped.punchRate = 1f;
        t.Frames(2);
        Assert.True(ped.canPunch);

        // Just before the punch falls due, a blow sends the guard into its reaction.
        t.Seconds(0.9);
        anim.SetTrigger("Bodyhit");
        int due = 0;
        // Waits at most 60 frames for the punch to fall due; the assertion below tells a timeout
        // from success.
        while (!ped.punch && due++ < 60)
        {
            t.Frames(1);
        }
        Assert.True(ped.punch, "the punch fell due");
        // The guard is still in its reaction, so the punch is noted but not thrown: no hit number
        // is set and its hit colliders stay off.
        Assert.NotEqual("Firststate", anim.CurrentState.Name);
        Assert.Equal(0, anim.GetInteger("hitnumber"));
        Assert.All(ped.enemycol, c => Assert.False(c.Enabled));

        // Counts the frames from the punch falling due to its being thrown, up to three seconds;
        // the rhythm check below needs this number.
        int waited = 0;
        while (ped.punch && waited++ < 180)
        {
            t.Frames(1);
        }
        Assert.False(ped.punch);
        // The punch may just have been released, so the controller is either still in the ready
        // state or already in a punch state.
        Assert.True(anim.CurrentState.Name is "Firststate" || anim.CurrentState.Name.StartsWith("Punch", StringComparison.Ordinal), anim.CurrentState.Name);
        // The throw picks one of three punches, numbered 1 to 3.
        Assert.InRange(ped.temphitnumber, 1, 3);
        Assert.All(ped.enemycol, c => Assert.True(c.Enabled));
        // The rhythm restarted when the punch fell due, not when it was thrown.
        Assert.InRange(ped.rate, waited * (1f / 60f) - 0.05f, waited * (1f / 60f) + 0.05f);

        // The hit colliders must be off again by then, or the guard would go on hurting without
        // punching.
        t.Seconds(1.55);
        Assert.All(ped.enemycol, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_brawler_dies_once_however_many_blows_and_blasts_reach_it()
    {
        SceneObject guard = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 30f);
            guard = EnemyTemplates.Guard(s, Vector3.Zero);
        });
        t.Frames(1);
        HitBoxEnemy_QM52 box = guard.GetComponentInChildren<HitBoxEnemy_QM52>()!;
        // Two blows and a hit of 50 land before the next frame, so the guard has no frame in
        // between to record its death; still one kill may count.
        box.ondamage();
        box.ondamage();
        guard.GetComponent<HealthBar_QM52>()!.OnHit(50);
        t.Frames(1);

        Assert.True(guard.GetComponent<FightingPed>()!.dead);
        Assert.Equal(1, HazardFixture.Kills);
        t.Seconds(1);
        // Navigation is off one second after death, and the body itself is switched off by about
        // four seconds.
        Assert.False(guard.GetComponent<NavAgent>()!.Enabled);
        t.Seconds(3.1);
        Assert.False(guard.ActiveSelf);
        Assert.Equal(1, HazardFixture.Kills);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 0.5f)]
    [InlineData(9.9f, 0.01f)]
    [InlineData(10.5f, 0f)]
    public void A_blast_throws_harder_the_nearer_and_hurts_only_within_its_radius(float distance, float strength)
    {
        RigidBody body = null!;
        DamageReceiver receiver = null!;
        SceneObject blast = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 50f);
            SceneObject ball = s.Create("Ball");
            ball.Layer = PhysicsLayers.Props;
            // The ball is level with the blast and has no gravity, while the push goes up. Its
            // sideways distance sets the strength, and its upward speed comes from the blast
            // alone.
            ball.Transform.Position = new Vector3(distance, 5f, 0f);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            body = ball.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Mass = 2f; });
            receiver = ball.AddComponent<DamageReceiver>();
            blast = s.Create("Blast");
            blast.Transform.Position = new Vector3(0f, 5f, 0f);
            blast.AddComponent<MyExplosion>(e =>
            {
                // Strength falls evenly from 1 at the centre to 0 at the radius: 5 of 10 units
                // gives 0.5 and 9.9 gives 0.01. At 10.5 the ball's near edge is 10.2 away, so it
                // is out of reach.
                e.Radius = 10f;
                e.pushForce = 1000f;
                e.ExplosionDelay = 0.5f;
                e.forceDirection = forceDirections.Up;
                e.DetectLayer = LayerMask.Of("Props");
            });
        });
        // Still before the 0.5 s delay is over. The next 0.1 s passes it, and two more frames let
        // the push take effect in a physics step.
        t.Seconds(0.45);
        Assert.Equal(Vector3.Zero, body.Velocity);
        t.Seconds(0.1);
        t.Frames(2);

        // Full strength is pushForce for one physics step: 1000 / 2 * 0.02 = 10 units a second.
        Assert.Equal(10f * strength, body.Velocity.Y, 0.2f);
        // Damage does not fall off with distance as the push does: it is 25 even at 9.9 units and
        // 0 outside the radius.
        Assert.Equal(strength > 0f ? 25f : 0f, receiver.DamageTaken);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void A_blast_that_finds_nothing_still_goes_and_a_car_part_is_swapped_for_a_flying_copy()
    {
        SceneObject part = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 50f);
            part = s.Create("Door");
            part.Tag = Tags.Trafficcarparts;
            part.Layer = PhysicsLayers.Props;
            part.Transform.Position = new Vector3(2f, 1f, 0f);
            part.AddComponent<BoxCollider>();
            // A kinematic body does not answer to forces, which is why the flying copy has to be a
            // dynamic one.
            part.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            // The blast at 0 has the door two units away, inside its radius of 6; the one at 40 is
            // 38 units off and finds nothing.
            foreach (float x in (float[])[0f, 40f])
            {
                SceneObject blast = s.Create("Blast");
                blast.Transform.Position = new Vector3(x, 1f, 0f);
                blast.AddComponent<MyExplosion>(e => { e.Radius = 6f; e.pushForce = 800f; e.ExplosionDelay = 0.2f; e.DetectLayer = LayerMask.Of("Props"); });
            }
        });
        t.Seconds(0.3);
        // Both blasts must be gone, including the one that hit nothing.
        Assert.DoesNotContain(t.Scene.AllObjects(), o => o.Name == "Blast");
        Assert.False(part.ActiveSelf);
        // The copy keeps the name of its source, so the source is left out of the search. Single
        // also fails if more than one copy was made.
        SceneObject copy = t.Scene.AllObjects().Single(o => o.Name == "Door" && o != part);
        Assert.Equal(BodyKind.Dynamic, copy.GetComponent<RigidBody>()!.Kind);
        t.Seconds(0.5);
        // The door stood at x = 2 with the blast at x = 0, so being thrown away from it means a
        // growing x.
        Assert.True(copy.Transform.Position.X > 2.2f, "the copy flies away from the blast");
        // Some 5.4 s after the start, or 5.2 s after the blasts, the copy has been cleaned up.
        t.Seconds(4.6);
        Assert.True(copy.IsDestroyed);
    }

    [Theory]
    [InlineData("tree", "RightHand", 10f)]
    [InlineData("tree", "Hammer", 50f)]
    [InlineData("Untagged", "RightFoot", 100f)]
    [InlineData("Untagged", "Hammer", 500f)]
    public void A_knocked_prop_flies_with_the_force_of_the_blow_then_comes_to_rest(string tag, string hitterName, float force)
    {
        SceneObject prop = null!;
        SceneObject hitter = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 50f);
            prop = PropTemplates.Crate(s, Vector3.Zero);
            // The force depends on both the prop's tag and the hitter's name: a Hammer gives 50 to
            // a tree but 500 to an untagged prop.
            prop.Tag = tag;
            prop.GetComponent<RigidBody>()!.Mass = 10f;
            hitter = HazardFixture.Striker(s, hitterName, new Vector3(0f, 0.5f, 0.7f));
        });
        t.Frames(2);
        // The prop stands fixed until it is struck; the hitter is switched on after this check.
        Assert.True(prop.GetComponent<RigidBody>()!.IsKinematic);
        hitter.SetActive(true);
        t.Frames(2);
        // Taken away after two frames so that it neither strikes again nor stands in the prop's
        // way.
        hitter.SetActive(false);
        t.Frames(1);

        ProbAI ai = prop.GetComponent<ProbAI>()!;
        Assert.Equal(force, ai.force);
        RigidBody body = prop.GetComponent<RigidBody>()!;
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // Pushed along the hitter's forward (-z) for one physics step: force / mass * 0.02.
        Assert.Equal(-force / 10f * 0.02f, body.Velocity.Z, force / 10f * 0.02f * 0.25f);
        t.Seconds(6);
        Assert.True(body.Velocity.Length() < 0.2f, $"still moving at {body.Velocity}");
        // The height range rules out a prop that fell through the floor or hangs in the air.
        Assert.InRange(prop.Transform.Position.Y, -0.1f, 1.5f);
    }

    [Theory]
    [InlineData("Untagged", true, false)]
    [InlineData(Tags.opengate, false, true)]
    public void The_hammer_returns_three_seconds_after_a_blow_and_a_gate_puts_it_away_with_a_swing(string tag, bool hammerAfter, bool swings)
    {
        SceneObject stand = null!;
        SceneObject gate = null!;
        using var t = HazardFixture.Start((s, player) =>
        {
            player.Transform.Position = new Vector3(0f, 0f, 50f);
            stand = PropTemplates.Hammer(s, Vector3.Zero);
            gate = HazardFixture.Striker(s, "Gate", new Vector3(0f, 1f, 0f), tag);
            // Made solid so that the hammer meets it as a collision and not as a trigger.
            gate.GetComponent<BoxCollider>()!.IsTrigger = false;
        });
        SceneObject hammer = stand.GetComponent<PickHammer>()!.Hammer;
        // Switched off by hand, so that the hammer being active later shows that it was brought
        // back.
        hammer.SetActive(false);
        gate.SetActive(true);
        t.Frames(2);
        gate.SetActive(false);

        // The two waits end at about 2.8 and 3.2 s after the blow, either side of the three
        // seconds.
        t.Seconds(2.8);
        Assert.False(hammer.ActiveSelf);
        t.Seconds(0.4);
        Assert.Equal(hammerAfter, hammer.ActiveSelf);
        Assert.Equal(swings, stand.GetComponent<RotationTween>()!.Enabled);
        // The swing must have finished its half turn by now; without a gate the stand has not
        // turned.
        Assert.Equal(swings ? 180f : 0f, stand.Transform.EulerAngles.Y, 1f);
        // The log line has four blanks between the object's name and its tag.
        Assert.Contains("Gate    " + tag, t.Log);
        Assert.Equal(swings, t.Log.Contains("OPENgATEs"));
    }

    [Fact]
    public void A_laser_mine_is_armed_by_its_trip_zone_and_a_second_trip_fires_once_and_disarms_it()
    {
        SceneObject mine = null!;
        SceneObject player = null!;
        SceneObject victim = null!;
        using var t = HazardFixture.Start((s, p) =>
        {
            player = p;
            player.Transform.Position = new Vector3(0f, 1f, 30f);
            // The trip zone needs a collider and a body to notice the player. A kinematic body
            // lets the test set the position without physics moving it.
            player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.6f));
            player.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            mine = PropTemplates.LaserMine(s, Vector3.Zero);
            victim = s.Create("Victim");
            victim.Layer = PhysicsLayers.Body;
            // Stands in the line of the beam on the other side of the mine from the player's
            // start.
            victim.Transform.Position = new Vector3(0f, 0.9f, -10f);
            victim.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 2f, 1f));
            // A large store of health, so that several shots lower it and the loss can be read.
            victim.AddComponent<HealthBar_QM52>(h => h.HP = 1000);
        });
        FireLaser_Mine trip = mine.GetComponent<FireLaser_Mine>()!;
        LaserEmitter laser = trip.LaserBeams;
        t.Seconds(1);
        // With the player 30 units away nothing has tripped, and an unarmed laser must not have
        // fired.
        Assert.Equal(0, trip.count);
        Assert.Equal(0, laser.ShotsFired);

        // Puts the player straight into the trip zone; the next frames let physics report the
        // contact.
        player.Transform.Position = new Vector3(0f, 1f, -4f);
        t.Frames(3);
        Assert.Equal(1, trip.count);
        Assert.True(laser.AutomaticFire);
        // Moves the player out of the zone and to one side, so that it does not trip the mine
        // again.
        player.Transform.Position = new Vector3(5f, 1f, 30f);
        t.Seconds(2.05);
        // Four or five shots in about two seconds, which is roughly one each half second.
        Assert.InRange(laser.ShotsFired, 4, 5);
        Assert.True(victim.GetComponent<HealthBar_QM52>()!.hp < 1000, "the beam hurts what it meets");

        // Calls the trip directly as the second one. The shots are counted after the call, so
        // whatever it fires itself is included and the two seconds that follow must add none.
        trip.startfirelaser();
        int shots = laser.ShotsFired;
        Assert.False(laser.AutomaticFire);
        t.Seconds(2);
        Assert.Equal(shots, laser.ShotsFired);
        Assert.False(laser.Beam!.ActiveSelf);
    }

    [Fact]
    public void A_message_zone_puts_its_text_on_the_objective_line_when_the_player_walks_in()
    {
        SceneObject player = null!;
        using var t = HazardFixture.Start((s, p) =>
        {
            player = p;
            // Starts ten units to the side, so that the line can be seen empty before the zone is
            // entered.
            player.Transform.Position = new Vector3(10f, 1f, 0f);
            player.AddComponent<BoxCollider>();
            player.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
            PropTemplates.TextZone(s, Vector3.Zero, "Find the key");
        });
        t.Frames(3);
        Assert.Equal("", LevelHandler_QM52.instance.lastcheckpointtext.Text);
        player.Transform.Position = new Vector3(0.5f, 1f, 0f);
        t.Frames(3);
        Assert.Equal("Find the key", LevelHandler_QM52.instance.lastcheckpointtext.Text);
    }

    [Fact]
    public void A_bursting_object_plays_the_level_blast_when_the_player_runs_into_it_and_is_gone_half_a_second_later()
    {
        SceneObject burst = null!;
        SceneObject player = null!;
        using var t = HazardFixture.Start((s, p) =>
        {
            player = p;
            player.Transform.Position = new Vector3(0f, 0.5f, 6f);
            player.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            player.AddComponent<RigidBody>(b => b.UseGravity = false);
            // The effect starts switched off, so finding it active later shows that the collision
            // played it.
            SceneObject fx = s.Create("Burst fx");
            fx.SetActive(false);
            // The effect list sits on the object tagged as game controller, which the fixture has
            // already made.
            s.FindWithTag(Tags.GameController)!.AddComponent<Explosion_G_Controllers>(e => e.explosionparticles = [fx]);
            burst = s.Create("Pod");
            burst.Transform.Position = new Vector3(0f, 0.5f, 0f);
            burst.AddComponent<BoxCollider>();
            burst.AddComponent<GenomeCollisionDetector>();
        });
        t.Frames(2);
        // At 8 units a second the sphere can cover 6.4 units in 0.8 s, and its front edge starts
        // 5.5 from the pod's centre, so the contact falls inside the first wait.
        player.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, -8f);
        t.Seconds(0.8);
        Assert.Contains(t.Scene.AllObjects(), o => o.Name == "Burst fx" && o.ActiveSelf);
        // The pod outlives the contact for a while: still there at 0.8 s and gone by 1.3 s.
        Assert.True(burst.ActiveSelf);
        t.Seconds(0.5);
        Assert.False(burst.ActiveSelf);
    }
}
