using System.Numerics;
using Engine.Animation;
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Scenes.Hazards;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The hero's punches (the J key) against a guard of a person's size standing in front of it, in the
/// arena: a giant's fists must come down to the guard's body, a normal-sized hero's meet it as they always did.</summary>
public sealed class GiantPunchTests
{
    private static (GameTestHost Game, SceneObject Guard) Arena(int selectedHorse, float guardDistance)
    {
        SceneObject guard = null!;
        var t = new GameTestHost();
        t.Host.Prefs.SetInt(PrefKeys.SelectedHorse, selectedHorse);
        t.Host.Scenes.Add("Punch Fixture", s =>
        {
            ArenaScene.Shell(s);
            // The hero stands at the origin facing -z; the guard waits there, within its own punching distance.
            guard = EnemyTemplates.Guard(s, new Vector3(0f, 0f, -guardDistance));
        });
        t.Host.Start("Punch Fixture");
        t.Frames(1);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        t.Seconds(1.5);
        return (t, guard);
    }

    private static void TapKey(GameTestHost t, Key key)
    {
        t.Host.Input.ReportKey(key, true);
        t.Frames(2);
        t.Host.Input.ReportKey(key, false);
        t.Frames(1);
    }

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(0, 2f)]
    [InlineData(1, 1.3f)]
    [InlineData(1, 1.9f)]
    [InlineData(2, 1.7f)]
    [InlineData(3, 1.7f)]
    public void One_punch_of_a_giant_fells_a_guard_standing_within_arms_reach(int selectedHorse, float guardDistance)
    {
        (GameTestHost t, SceneObject guard) = Arena(selectedHorse, guardDistance);
        using (t)
        {
            Assert.True(RobotTransform_QM52.isHulk, "the level starts giant");
            HealthBar_QM52 health = guard.GetComponent<HealthBar_QM52>()!;
            Assert.Equal(health.HP, health.hp);

            TapKey(t, Key.J);
            t.Seconds(0.8);

            Assert.True(guard.GetComponent<FightingPed>()!.dead, $"the punch missed a guard {guardDistance} ahead, hp {health.hp}");
            Assert.Equal(0, health.hp);
            Assert.Equal(1, guard.GetComponent<AnimationController>()!.GetInteger("type"));
            Assert.Equal(1, LevelHandler_QM52.instance.killedEnemies);
        }
    }

    [Fact]
    public void A_normal_sized_hero_still_lands_its_punches_and_one_punch_only_hurts_a_guard()
    {
        (GameTestHost t, SceneObject guard) = Arena(0, 2.5f);
        using (t)
        {
            TapKey(t, Key.T);
            t.Seconds(3);
            Assert.False(RobotTransform_QM52.isHulk);
            HealthBar_QM52 health = guard.GetComponent<HealthBar_QM52>()!;
            SceneObject hero = t.Scene.FindWithTag(Tags.Player)!;

            // Step up to the guard, then punch until a blow tells (the guard's own blows can stagger the hero).
            for (int i = 0; i < 8 && health.hp == health.HP; i++)
            {
                for (int f = 0; f < 120 && Vector3.Distance(hero.Transform.Position, guard.Transform.Position) > 0.9f; f++)
                {
                    t.Host.Input.ReportKey(Key.W, true);
                    t.Frames(1);
                }
                t.Host.Input.ReportKey(Key.W, false);
                TapKey(t, Key.J);
                t.Seconds(0.8);
            }

            Assert.True(health.hp < health.HP, "the normal-sized hero's punches never landed");
            Assert.True(health.hp > 0, "one punch of the normal form does not fell a guard");
            Assert.False(guard.GetComponent<FightingPed>()!.dead);
            Assert.Equal(0, LevelHandler_QM52.instance.killedEnemies);
        }
    }
}
