/*
 * Drives the hero's fighting code directly on the small street fixture and checks both the attack
 * state he holds and the effect on a gangster. Tests of single blows put the animations into a
 * named state, move a fist onto the gangster's head and launch the attack by hand, so the outcome
 * does not hang on animation timing. The others call the moves themselves and look at the hero's
 * facing, or run frames until the level is won.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Rigs;

namespace Game.Tests.Street;

/// <summary>The hero's six street moves against a gangster: when they start, what they strike and what a blow does.</summary>
public sealed class StreetMovesTests
{
    [Theory]
    [InlineData(nameof(Fighter.PunchButton1), 1, "Strike Hand.R", null, 0.5f, "Head")]
    [InlineData(nameof(Fighter.PunchButton2), 2, "Strike Hand.R", "Strike Hand.L", 1.5f, "Body")]
    [InlineData(nameof(Fighter.PunchButton3), 3, "Strike LowerArm.L", null, 0.3f, "Body")]
    [InlineData(nameof(Fighter.KickButton1), 4, "Strike Foot.R", null, 0.4f, "Body")]
    [InlineData(nameof(Fighter.KickButton2), 5, "Strike Foot.R", null, 0.4f, "Head")]
    [InlineData(nameof(Fighter.KickButton3), 6, "Strike Foot.R", null, 0.5f, "Body")]
    public void Each_move_starts_from_Idle_only_and_arms_its_fist_or_foot(string button, int number, string box, string? box2, float window, string layer)
    {
        using var f = new StreetFixture(distance: 6f);
        f.PlayerAnim.Play("Jump");
        Engine.Scheduling.OperationTable.Invoke(f.Fighter, button);
        // In the Jump state the press is refused outright: no move number is stored and no trigger
        // is set, so the same press from Idle below starts from a clean state.
        Assert.Equal(0, f.Fighter.reactionNumberRef);
        Assert.False(f.PlayerAnim.IsTriggerSet("HitTrigger"));

        f.PlayerAnim.Play("Idle");
        f.Steps(1);
        Engine.Scheduling.OperationTable.Invoke(f.Fighter, button);
        Assert.Equal(number, f.Fighter.reactionNumberRef);
        Assert.Equal(number, f.PlayerAnim.GetInteger("HitNumber"));
        Assert.Equal(box, f.Fighter.otherRef!.Owner.Name);
        // Only the double punch names a second fist. The other rows expect null here because each
        // row has a new fixture, with no earlier move behind it.
        Assert.Equal(box2, f.Fighter.otherRef2?.Owner.Name);
        Assert.Equal(window, f.Fighter.hitBoxCollisionActiveTime);
        Assert.Equal(layer, f.Fighter.layerMaskNameRef);
    }

    [Fact]
    public void After_the_double_punch_a_straight_punch_still_strikes_with_both_fists()
    {
        using var f = new StreetFixture(distance: 6f);
        f.Fighter.PunchButton2();
        f.PlayerAnim.Play("Idle");
        f.Fighter.PunchButton1();
        // The straight punch sets only the first fist, so the left hand stored by the double punch
        // is still there. A fresh fixture would give null, as the first row of the test above
        // shows.
        Assert.Equal("Strike Hand.L", f.Fighter.otherRef2!.Owner.Name);
        f.Steps(1);
        // Both fists on the gangster's head: each strikes it, for the lighter double blow.
        FighterEnemy g = f.First;
        // The fists are moved by hand after the frame has run, so that they overlap the head when
        // the attack is launched.
        f.Fighter.otherRef!.Transform.Position = HeadPart(g.Owner).Bounds.Center;
        f.Fighter.otherRef2.Transform.Position = HeadPart(g.Owner).Bounds.Center;
        f.Fighter.LaunchAttack(f.Fighter.otherRef, f.Fighter.otherRef2, "Head", 1);
        // Each fist takes 0.08, so health goes from 1 to 0.84. A single fist takes 0.15, as the
        // next test shows, so the pair together costs only slightly more.
        Assert.Equal(1f - 2 * 0.08f, g.enemyHealthAmount, 4);
        Assert.Equal(g.enemyHealthAmount, g.enemyHealth.FillAmount, 4);
        Assert.Equal(2, f.Game.Log.Count(l => l == "HeadCollider " + g.Owner.Name));
    }

    [Theory]
    [InlineData("Movement", 0.85f, false)]
    [InlineData("Attack 2", 0.85f, true)] // attacks are tagged "HitTag": a blow breaks into them
    [InlineData("Reaction 4", 0.85f, true)]
    [InlineData("Death", 1f, false)]
    public void A_blow_hurts_a_gangster_moving_or_reeling_and_never_one_already_falling(string state, float healthAfter, bool toReaction)
    {
        using var f = new StreetFixture(distance: 6f);
        FighterEnemy g = f.First;
        g.Animator.Play(state);
        Collider fist = f.Fighter.hitBoxRightHand;
        fist.Transform.Position = HeadPart(g.Owner).Bounds.Center;
        f.Fighter.LaunchAttack(fist, "Head", 2);
        Assert.Equal(healthAfter, g.enemyHealthAmount, 4);
        // The Death row expects full health, so struck is false there and the bar timer, reaction
        // number and sound count must all stay 0. The other rows lose 0.15 and expect 5, 2 and 1.
        bool struck = healthAfter < 1f;
        Assert.Equal(struck ? 5f : 0f, g.hideEnemyHealthAmount);
        Assert.Equal(struck ? 2 : 0, g.Animator.GetInteger("ReactionNumber"));
        // The Movement row is hurt and gets a reaction number, yet this trigger stays unset; it is
        // expected only when the blow lands during an attack or a reaction.
        Assert.Equal(toReaction, g.Animator.IsTriggerSet("ActionToReaction"));
        Assert.Equal(struck ? 1 : 0, f.Fighter.audio!.PlayCount);
    }

    [Fact]
    public void Walking_ends_an_attack_and_any_slow_motion()
    {
        using var f = new StreetFixture(distance: 6f);
        f.Fighter.KickButton3();
        // Slow motion is set by hand, so the check shows that walking restores the time scale
        // whatever slowed it.
        f.Game.Host.Time.TimeScale = 0.3f;
        f.PlayerAnim.Play("Movement");
        f.PhysicsSteps(1);
        Assert.Equal(1f, f.Game.Host.Time.TimeScale);
        Assert.Null(f.Fighter.otherRef);
        Assert.Equal("", f.Fighter.layerMaskNameRef);
        Assert.Equal(0, f.Fighter.reactionNumberRef);
    }

    [Fact]
    public void Punching_a_gangster_in_reach_until_he_falls_wins_level_0()
    {
        using var f = new StreetFixture(distance: 0.9f);
        FighterEnemy g = f.First;
        for (int i = 0; i < 1500 && !f.SuccessPanel.ActiveSelf; i++)
        {
            // The hero keeps throwing punches in turn, and stays clear of the gangster's blows by luck alone.
            f.Fighter.PunchCombo();
            // The hero's life is refilled before every frame, so blows from earlier frames cannot
            // add up to a defeat that would end the run.
            f.Life.FillAmount = 1f;
            f.Steps(1);
        }
        // An empty bar is not enough here: health must have gone down to -0.2 or lower by the time
        // the level is won.
        Assert.True(g.enemyHealthAmount <= -0.2f, $"the gangster still has {g.enemyHealthAmount}");
        Assert.True(f.SuccessPanel.ActiveSelf);
    }

    [Fact]
    public void A_move_started_with_a_gangster_in_reach_turns_the_hero_to_him()
    {
        using var f = new StreetFixture(distance: 2f);
        // A quarter turn leaves the hero facing along x, at right angles to the gangster on the z
        // axis, so the check cannot pass without a turn.
        f.Player.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        f.Fighter.KickButton1();
        Vector3 toGangster = Vector3.Normalize(f.First.Transform.Position - f.Player.Transform.Position);
        // Both vectors have length 1, so a dot product above 0.99 means the hero faces within
        // about 8 degrees of the gangster.
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, toGangster) > 0.99f);
    }

    [Fact]
    public void LookAtEnemy_turns_the_hero_to_the_nearest_gangster()
    {
        using var f = new StreetFixture(distance: 6f, gangsters: 2);
        f.Gangsters[1].Owner.SetActive(true);
        // This gangster is 3 away along +x and the first about 6 away along -z, so the nearest one
        // lies in the direction of UnitX.
        f.Gangsters[1].Transform.Position = new Vector3(3f, 0f, 0f);
        f.Fighter.LookAtEnemy();
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    private static Collider HeadPart(SceneObject character) =>
        character.FindDescendant(RigColliders.HeadPart)!.GetComponent<BoxCollider>()!;
}
