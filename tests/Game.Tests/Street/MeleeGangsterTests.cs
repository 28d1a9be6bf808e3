/*
 * Tests the street gangster, FighterEnemy, from its first attack to its removal. Most tests place
 * it with StreetFixture, set its health, animation state or random draw directly, and advance
 * physics steps or game time before reading its fields. Distances of 5 or 6 keep it from attacking
 * at once, while the default distance puts the hero within reach of its probe. Blows are tested on
 * their own through LaunchAttack, and the last test lets a whole approach and hit play out.
 */
using Engine.Animation;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Scenes.Rigs;

namespace Game.Tests.Street;

/// <summary>The street gangster: death and removal, the attack rhythm, the attack table, slow motion and blows on the hero.</summary>
public sealed class MeleeGangsterTests
{
    /// <summary>Always draws the same number, so a test chooses punch (0, 2) or kick (1, 3).</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// Ignores the range asked for, so the value given must itself be a valid draw. Only this
        /// overload is fixed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.1f, true)]
    [InlineData(0.01f, false)]
    [InlineData(-0.35f, true)] // blows on several parts in one step overshoot the -0.2 mark: he still falls
    public void A_gangster_falls_when_his_health_reaches_zero(float health, bool dies)
    {
        using var f = new StreetFixture(distance: 6f);
        f.First.enemyHealthAmount = health;
        f.PhysicsSteps(1);
        Assert.Equal(dies, f.First.activeDeactiveCheck);
        // Falling sets the health to exactly -0.2, whether it was 0, -0.1 or -0.35, while 0.01 is
        // left untouched.
        Assert.Equal(dies ? -0.2f : health, f.First.enemyHealthAmount);
        // The fall is decided in one step, but the animator needs a few more to enter its death
        // state.
        f.PhysicsSteps(5);
        Assert.Equal(dies, f.First.Animator.CurrentState.Name.StartsWith("Death", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fallen_gangster_struck_again_is_counted_once()
    {
        using var f = new StreetFixture(level: 1, gangsters: 2, distance: 6f);
        f.First.enemyHealthAmount = 0f;
        f.PhysicsSteps(1);
        // Both this value and the 0 below would fell a living gangster, so a second count would
        // show if the fall were not remembered.
        f.First.enemyHealthAmount = -0.5f;
        f.PhysicsSteps(1);
        f.First.enemyHealthAmount = 0f;
        // The count comes with the removal, five seconds after the fall, so the wait has to be
        // longer than that.
        f.Game.Seconds(6);
        Assert.Equal(1, f.Counter.enemycount);
        Assert.True(f.Gangsters[1].Owner.ActiveSelf);
        // Level 1 has two fights, so a single defeat must not win it.
        Assert.False(f.SuccessPanel.ActiveSelf);
    }

    [Fact]
    public void A_fallen_gangster_is_removed_five_seconds_later_and_the_only_fight_of_level_0_is_won()
    {
        using var f = new StreetFixture(level: 0, distance: 6f);
        int cash = f.Game.Host.Prefs.GetInt(PrefKeys.Total_Currency);
        f.First.enemyHealthAmount = 0f;
        f.PhysicsSteps(1);
        // The 4.9 and 0.2 seconds bracket the five-second mark. The panel is still closed before
        // it, so the win comes with the removal and not with the fall.
        f.Game.Seconds(4.9);
        Assert.True(f.First.Owner.ActiveSelf);
        Assert.False(f.SuccessPanel.ActiveSelf);
        f.Game.Seconds(0.2);
        Assert.False(f.First.Owner.ActiveSelf);
        Assert.Equal(1, f.Counter.enemycount);
        Assert.True(f.SuccessPanel.ActiveSelf);
        Assert.True(f.Game.Host.Prefs.GetInt(PrefKeys.Total_Currency) > cash);
    }

    [Fact]
    public void An_attack_dropped_outside_Movement_still_holds_the_next_one_back_for_two_seconds()
    {
        using var f = new StreetFixture();
        // A draw of 0 asks for a punch.
        f.First.Random = new FixedDraw(0);
        // Reeling from a blow, the gangster cannot start the punch the probe asks for.
        f.First.Animator.Play("Reaction 2");
        f.PhysicsSteps(1);
        // The probe did find the hero, so the missing attack is due to the reaction state and not
        // to distance.
        Assert.True(f.First.hitNearCheck);
        Assert.False(f.First.attackCheck);
        Assert.Equal(0, f.First.slowMoCount);
        Assert.Null(f.First.otherRef);
        // Back in "Movement" long before, the gangster still throws nothing until the two seconds are up.
        f.Game.Seconds(1.9);
        Assert.True(f.First.Animator.CurrentState.IsName("Movement"));
        Assert.False(f.First.attackCheck);
        Assert.Equal(0, f.First.reactionNumberRef);
        // This brings the total to 2.05 seconds, just past the hold, and the next probe can throw
        // its punch.
        f.Game.Seconds(0.15);
        Assert.Equal(1, f.First.reactionNumberRef);
        Assert.Equal(1, f.First.slowMoCount);
    }

    [Theory]
    [InlineData(0, 1, RigBones.HandR, "Head")]
    [InlineData(2, 1, RigBones.HandR, "Head")]
    [InlineData(1, 4, RigBones.FootR, "Body")]
    [InlineData(3, 4, RigBones.FootR, "Body")]
    public void The_probe_throws_a_punch_or_a_kick_by_the_draw(int draw, int hitNumber, string bone, string layer)
    {
        using var f = new StreetFixture();
        f.First.Random = new FixedDraw(draw);
        // One step is enough for the probe to find the hero at the default distance and start the
        // attack.
        f.PhysicsSteps(1);
        Assert.Equal(hitNumber, f.First.reactionNumberRef);
        Assert.Equal(hitNumber, f.First.Animator.GetInteger("HitNumber"));
        Assert.Equal(RigColliders.HitBoxName(bone), f.First.otherRef!.Owner.Name);
        Assert.Equal(layer, f.First.layerMaskNameRef);
        Assert.Equal(1, f.First.slowMoCount);
        f.Game.Seconds(0.15);
        // The animator's number goes back to 0 shortly after the attack has begun.
        Assert.Equal(0, f.First.Animator.GetInteger("HitNumber"));
    }

    [Theory]
    [InlineData(nameof(FighterEnemy.PunchButton1), 1, RigBones.HandR, 1.0f, "Head", 1)]
    [InlineData(nameof(FighterEnemy.PunchButton2), 2, RigBones.HandR, 1.5f, "Body", 0)]
    [InlineData(nameof(FighterEnemy.PunchButton3), 3, RigBones.LowerArmL, 1.0f, "Body", 0)]
    [InlineData(nameof(FighterEnemy.KickButton1), 4, RigBones.FootR, 1.0f, "Body", 1)]
    [InlineData(nameof(FighterEnemy.KickButton2), 5, RigBones.FootR, 1.0f, "Body", 0)]
    [InlineData(nameof(FighterEnemy.KickButton3), 6, RigBones.FootR, 1.0f, "Body", 0)]
    public void Each_attack_sets_its_number_box_window_and_layer_only_from_Movement(string button, int number, string bone, float window, string layer, int slowMo)
    {
        using var f = new StreetFixture(distance: 6f);
        FighterEnemy g = f.First;
        g.Animator.Play("Reaction 1");
        // The attack is called by its method name, so one test body covers the whole table.
        Engine.Scheduling.OperationTable.Invoke(g, button);
        // The first call, made during a reaction, must change nothing; the same call from
        // "Movement" below takes effect.
        Assert.Equal(0, g.reactionNumberRef);
        g.Animator.Play("Movement");
        f.Steps(1);
        Engine.Scheduling.OperationTable.Invoke(g, button);
        Assert.Equal(number, g.reactionNumberRef);
        Assert.Equal(number, g.Animator.GetInteger("HitNumber"));
        Assert.Equal(RigColliders.HitBoxName(bone), g.otherRef!.Owner.Name);
        Assert.Equal(window, g.hitBoxCollisionActiveTime);
        Assert.Equal(layer, g.layerMaskNameRef);
        // Only PunchButton1 and KickButton1 raise the slow-motion count. They are also the two
        // attacks that the probe throws.
        Assert.Equal(slowMo, g.slowMoCount);
    }

    [Fact]
    public void The_third_opening_attack_runs_slowed_then_the_count_drops_back_and_time_returns()
    {
        using var f = new StreetFixture(distance: 6f);
        FighterEnemy g = f.First;
        // Starting from 2 makes the next punch the third opening attack without playing the two
        // before it.
        g.slowMoCount = 2;
        g.PunchButton1();
        Assert.Equal(3, g.slowMoCount);
        f.PhysicsSteps(8);
        Assert.False(g.Animator.CurrentState.IsName("Movement"));
        Assert.Equal(0.3f, f.Game.Host.Time.TimeScale);
        // canMove is static, so it holds every user of NavMeshMovement and has to be true again by
        // the end.
        Assert.False(NavMeshMovement.canMove);
        // Steps of game time are fewer in slow motion, so step until the window has run out.
        for (int i = 0; i < 400 && g.hitBoxCollisionActiveTime > 0f; i++)
        {
            // The loop ends when the hit window has run out; the 400 steps only stop a window that
            // never closes.
            f.PhysicsSteps(1);
        }
        // Time comes back in stages, 0.3 during the attack, 0.5 when the window closes and then 1,
        // so this must be read before any further step.
        Assert.Equal(0.5f, f.Game.Host.Time.TimeScale);
        // The count falls back to 1 and not to 0.
        Assert.Equal(1, g.slowMoCount);
        Assert.True(NavMeshMovement.canMove);
        Assert.Equal("", g.layerMaskNameRef);
        for (int i = 0; i < 10 && f.Game.Host.Time.TimeScale != 1f; i++)
        {
            // The loop compares with exactly 1, so time must return to that very value and not
            // merely come close.
            f.PhysicsSteps(1);
        }
        Assert.Equal(1f, f.Game.Host.Time.TimeScale);
    }

    /// <summary>The blow lands on the hero's head part itself, so only the hero's state decides what it does.</summary>
    [Theory]
    [InlineData("Idle", 0.9f, 3, false)]
    [InlineData("Reaction 2", 0.9f, 3, true)]
    [InlineData("Movement", 1f, 0, false)]
    [InlineData("Jump", 1f, 0, false)]
    public void A_blow_hurts_the_hero_only_standing_idle_or_already_reeling(string state, float lifeAfter, int reaction, bool toReaction)
    {
        using var f = new StreetFixture(distance: 6f);
        f.PlayerAnim.Play(state);
        // The baseline is taken first because only the increase counts.
        int thuds = f.First.audio.PlayCount;
        // Calling LaunchAttack directly leaves out hit boxes and timing. The last argument, 3, is
        // the reaction number expected on the hero.
        f.First.LaunchAttack(HeadOf(f.Player), "Head", 3);
        Assert.Equal(lifeAfter, f.Life.FillAmount, 3);
        Assert.Equal(reaction, f.PlayerAnim.GetInteger("ReactionNumber"));
        // No step runs after the blow, so a trigger that was set is still waiting and can be seen.
        Assert.Equal(toReaction, f.PlayerAnim.IsTriggerSet("ActionToReaction"));
        // In this table a reaction of 0 means the blow had no effect, and then no thud is played
        // either.
        Assert.Equal(reaction == 0 ? thuds : thuds + 1, f.First.audio.PlayCount);
        Assert.False(f.FailedPanel.ActiveSelf);
    }

    [Fact]
    public void A_blow_on_a_hero_out_of_reach_of_it_still_fails_the_level_once_the_bar_is_empty()
    {
        using var f = new StreetFixture(distance: 6f);
        // In "Movement" a blow does no damage, so the failure below can only come from the empty
        // bar.
        f.PlayerAnim.Play("Movement");
        f.Life.FillAmount = 0f;
        f.First.LaunchAttack(HeadOf(f.Player), "Head", 1);
        Assert.True(f.FailedPanel.ActiveSelf);
        Assert.False(f.First.lostgamecheck);
        int fails = f.Game.Log.Count(l => l == "SBB DF");
        f.First.LaunchAttack(HeadOf(f.Player), "Head", 1);
        // The second blow on an empty bar must not add another log entry, so the failure is
        // handled once.
        Assert.Equal(fails, f.Game.Log.Count(l => l == "SBB DF"));
    }

    [Fact]
    public void A_blow_on_the_wrong_layer_misses()
    {
        using var f = new StreetFixture(distance: 6f);
        Engine.Physics.Collider hips = f.Player.FindDescendant(RigBones.Hips)!.Transform.FindChild(RigColliders.BodyPart)!.Owner
            .GetComponent<Engine.Physics.BoxCollider>()!;
        // The collider is a body part while the attack asks for "Head". The hero stands ready to
        // be hurt, so the mismatch alone must stop the damage.
        f.First.LaunchAttack(hips, "Head", 2);
        Assert.Equal(1f, f.Life.FillAmount);
    }

    [Fact]
    public void A_gangster_walks_up_and_lands_a_blow_on_a_hero_who_stands_still_with_a_thud_and_sparks()
    {
        using var f = new StreetFixture(distance: 5f);
        FighterEnemy g = f.First;
        float closest = float.MaxValue;
        bool sparked = false;
        // Stops at the first damage or after 600 steps, whichever comes first, and the asserts
        // below tell the two apart.
        for (int i = 0; i < 600 && f.Life.FillAmount >= 1f; i++)
        {
            f.Steps(1);
            closest = Math.Min(closest, System.Numerics.Vector3.Distance(g.Transform.Position, f.Player.Transform.Position));
            // Sparks may be gone by the end of the loop, so each step is sampled and one sighting
            // is remembered.
            sparked |= g.hitSpark!.Count > 0;
        }
        Assert.True(closest < 1.6f, $"the gangster came no closer than {closest}");
        Assert.True(f.Life.FillAmount < 1f, "no blow landed");
        Assert.True(g.audio.PlayCount > 0);
        Assert.True(sparked);
        // The loop ended on the step that hurt the hero, so the reaction must already be playing
        // then.
        Assert.StartsWith("Reaction", f.PlayerAnim.CurrentState.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes the box collider on the head part itself, so a test can land a blow there without
    /// moving a hit box.
    /// </summary>
    private static Engine.Physics.Collider HeadOf(SceneObject player) =>
        player.FindDescendant(RigColliders.HeadPart)!.GetComponent<Engine.Physics.BoxCollider>()!;
}
