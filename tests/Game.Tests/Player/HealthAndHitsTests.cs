/*
 * Pins down how blows become lost health, death and feedback for a character built by
 * HealthFixture. Blows arrive as bullet contacts through Shoot or as fists entering a box through
 * Punch and Fist, and the tests read health, animator, tracker and sounds afterwards. A box that
 * has counted a blow rests for 1.5 seconds, so tests either wait 1.6 seconds or switch to the
 * other box. The static isHulk flag changes the outcome of a blow and outlives a test, so it has
 * to be set to suit each one.
 */
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class HealthAndHitsTests
{
    [Theory]
    [InlineData(Tags.Enemy)]
    [InlineData(Tags.Player)]
    public void Four_bullets_of_25_spend_100_health_and_the_fifth_kills(string tag)
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(tag);
        for (int i = 0; i < 4; i++)
        {
            // Alternating boxes and waiting 1.6 seconds keeps the rest period from swallowing a
            // shot: 100 falls to 75, 50, 25 and 0.
            f.Shoot(i % 2);
            f.Game.Seconds(1.6);
        }
        Assert.Equal(0, f.Health.hp);
        Assert.Equal(0f, f.Health.HealthBar!.FillAmount);
        Assert.False(f.Health.IsDead, "the blow that spends the health does not itself kill");

        // Box 0 was last struck two rounds earlier, so it is ready again, and this blow finds the
        // health already at 0, which is what kills.
        f.Shoot(0);
        Assert.True(f.Health.IsDead);
        Assert.True(f.Anim.IsTriggerSet("Dead"));
        if (tag == Tags.Enemy)
        {
            Assert.Equal(1, f.Tracker.killedEnemies);
            Assert.True(f.Ped.dead);
            Assert.Equal(2, f.Anim.GetInteger("type"));
            Assert.False(f.Controller.IsScheduled(nameof(Game_Play_QM52.OnFail)));
            // Just past the 4 seconds after which a dead enemy is deactivated.
            f.Game.Seconds(4.1);
            Assert.False(f.Character.ActiveSelf, "a dead enemy leaves 4 seconds after its death");
        }
        else
        {
            Assert.Equal(0, f.Tracker.killedEnemies);
            Assert.True(f.Controller.IsScheduled(nameof(Game_Play_QM52.OnFail)));
        }
    }

    [Fact]
    public void A_dead_character_ignores_later_blows_so_a_kill_is_reported_once()
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy, hp: 25);
        // With 25 health the first bullet brings it to 0 and the second, on the other box because
        // box 0 is resting, kills.
        f.Shoot(0);
        f.Shoot(1);
        Assert.True(f.Health.IsDead);
        // Both boxes are ready again after this wait, so the following blows can be turned away
        // only because the character is dead. ondamage and OnHit are also called directly, to
        // cover the paths that skip the contact.
        f.Game.Seconds(1.6);
        f.Shoot(0);
        f.Shoot(1);
        f.Boxes[0].ondamage();
        f.Health.OnHit(50);
        Assert.Equal(1, f.Tracker.killedEnemies);
    }

    [Theory]
    [InlineData("rocket(Clone)", false)]
    [InlineData("bullet_normal", false)]
    [InlineData("bullet_normal(Clone)", true)]
    [InlineData("bullet_normal spider(Clone)", true)]
    [InlineData("bullet_normal 1(Clone)", true)]
    public void Only_copies_of_the_three_bullet_templates_count_as_collision_blows(string name, bool counts)
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy);
        // Shoot looks its bullet up by name, so a name the fixture has not created must be added
        // first; "rocket(Clone)" is already there.
        if (f.Game.Scene.Find(name) is null)
        {
            // A template itself, not a copy: same tag and damage, wrong name.
            Engine.Scenes.SceneObject t = f.Game.Scene.Create(name);
            t.Tag = Tags.Hit;
            t.AddComponent<damageGiver>(d => d.DamageToGive = 25);
            t.AddComponent<Engine.Physics.SphereCollider>(c => c.Enabled = false);
        }
        f.Shoot(0, name);
        Assert.Equal(counts ? 75 : 100, f.Health.hp);
        // resetanim is true while a box is ready and turns false when it counts a blow, so a
        // rejected bullet must leave it true.
        Assert.Equal(!counts, f.Boxes[0].resetanim);
    }

    [Fact]
    public void A_box_rests_for_one_and_a_half_seconds_while_another_box_still_counts()
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy);
        f.Shoot(0);
        f.Game.Seconds(1.0);
        // Ignored, as box 0 is one second into its rest. The shot at 1.6 seconds counts again,
        // which also shows that an ignored blow does not start the rest anew.
        f.Shoot(0);
        Assert.Equal(75, f.Health.hp);
        f.Shoot(1);
        Assert.Equal(50, f.Health.hp);
        f.Game.Seconds(0.6);
        f.Shoot(0);
        Assert.Equal(25, f.Health.hp);
    }

    [Fact]
    public void In_giant_form_the_first_relayed_blow_kills_an_enemy_with_death_animation_1()
    {
        using var f = new HealthFixture(Tags.Enemy);
        RobotTransform_QM52.isHulk = true; // after the fixture's new run, which starts in human form
        f.Shoot(1);
        Assert.True(f.Health.IsDead);
        // A 25-point bullet would leave 75 in human form; as a giant's blow it takes all 100 at
        // once.
        Assert.Equal(0, f.Health.hp);
        Assert.Equal(1, f.Anim.GetInteger("type"));
        Assert.Equal(1, f.Tracker.killedEnemies);
        Assert.False(f.Anim.IsTriggerSet("Bodyhit"), "a giant's collision blows play no hit reaction");
        RobotTransform_QM52.isHulk = false;
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 0)]
    public void Hit_sounds_play_only_when_their_list_has_clips(bool clips, int perBlow, int perDeath)
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy, hp: 25, clips: clips);
        f.Shoot(0);
        Assert.Equal(perBlow, f.Sounds);
        // The frame clears the blow's pending sound, so the count after Die holds the death sound
        // alone.
        f.Game.Frames(1);
        f.Health.Die();
        Assert.Equal(perDeath, f.Sounds);
        Assert.True(f.Health.IsDead);
    }

    [Fact]
    public void A_fist_tagged_Hit_entering_a_box_is_a_trigger_blow_that_shows_the_enemy_bar_for_two_seconds()
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy);
        f.Fist(0, "Untagged");
        f.Fist(0, Tags.Hit, own: true);
        Assert.Equal(100, f.Health.hp);
        Assert.True(f.Boxes[0].resetanim, "neither an untagged object nor the character's own fist is a blow");
        f.Punch(0);
        Assert.Equal(90, f.Health.hp);
        Assert.Equal(0.9f, f.Health.HealthBar!.FillAmount, 3);
        // Punch runs frames itself, so the animator may already have used up the trigger and
        // entered "Hit"; either sign proves the reaction.
        Assert.True(f.Anim.IsTriggerSet("Bodyhit") || f.Anim.CurrentState.Name == "Hit");
        Assert.True(f.Health.HealthBar.Owner.Parent!.ActiveSelf);
        f.Game.Seconds(2.1);
        Assert.False(f.Health.HealthBar.Owner.Parent!.ActiveSelf);
    }

    [Fact]
    public void A_collision_blow_knocks_an_enemy_back_to_its_Hittransform()
    {
        RobotTransform_QM52.isHulk = false;
        using var f = new HealthFixture(Tags.Enemy);
        f.Shoot(0);
        // The fixture puts Hittransform 0.5 along z from a character standing at the origin, so
        // the knock-back ends at z = 0.5.
        Assert.Equal(0.5f, f.Character.Transform.Position.Z, 3);
    }
}
