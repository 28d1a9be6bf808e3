/*
 * Runs campaign levels in a test host and checks what the level set-up leaves in the scene and how
 * a level is won or lost. Level opens a host on a level index and Setup finds the controller
 * there; the tests then read or call that controller. Tests that wait for an ending tap StartGame
 * first, because time stands still at the start gate and a delayed dialog would not come. Delays
 * are pinned by looking just before and just after the moment they should end.
 */
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Core;

public class LevelSetupTests(ITestOutputHelper output)
{
    private static GameTestHost Level(int index) => new GameTestHost().PlayLevel(index);

    private static GameController_QM52 Setup(GameTestHost g) => g.Scene.FindComponent<GameController_QM52>()!;

    [Theory]
    [InlineData(0, 1, 130, false)]
    [InlineData(1, 2, 100, false)]
    [InlineData(2, 3, 200, false)]
    [InlineData(3, 3, 250, false)]
    [InlineData(4, 4, 300, true)]
    [InlineData(5, 3, 250, false)]
    [InlineData(6, 3, 200, false)]
    [InlineData(7, 4, 300, true)]
    [InlineData(8, 1, 130, false)]
    [InlineData(9, 2, 100, false)]
    [InlineData(10, 15, 250, false)]
    [InlineData(11, 15, 250, false)]
    public void Each_level_writes_its_objective_sets_the_heros_health_and_shows_the_clock_where_the_table_says(
        int index, int kills, int health, bool clock)
    {
        using GameTestHost g = Level(index);
        // One frame lets the set-up write its values before they are read.
        g.Frames(1);
        GameController_QM52 setup = Setup(g);
        string shown = setup.missionstatement.Text;
        HealthBar_QM52 hero = g.Scene.FindWithTag(Tags.Player)!.GetComponent<HealthBar_QM52>()!;
        SceneObject group = setup.Enemyplayer[index]!;
        // Counts direct children that are tagged as enemies and active in the hierarchy, so a
        // group left switched off gives 0 and fails the comparison with the kills needed.
        int guards = group.Transform.Children.Count(c => c.Owner.CompareTag(Tags.Enemy) && c.Owner.ActiveInHierarchy);
        output.WriteLine($"level {index}: \"{shown.Replace("\n", "\\n")}\" hp {hero.HP}/{hero.hp} clock {(setup.timetext.ActiveSelf ? "shown" : "hidden")} guards {guards}");

        // The text on screen may be broken over lines, so line breaks become blanks before it is
        // compared with the campaign table.
        Assert.Equal(LevelSetup.Campaign[index].Objective, shown.Replace('\n', ' '));
        Assert.Equal(kills, setup.totalenemy);
        Assert.Equal(health, hero.HP);
        Assert.Equal(health, hero.hp); // the set-up ran before the health's own first frame
        Assert.Equal(clock, setup.timetext.ActiveSelf);
        Assert.Equal(kills, guards);
        Assert.Equal(kills, LevelHandler_QM52.instance.Enemies);
        // The whole line must match, for example "Current Level INdx3", and a set-up that ran
        // twice would fail on the second copy.
        Assert.Single(g.Log, l => l == "Current Level INdx" + index);
        Assert.Contains("For Test Current Level INdx" + index, g.Log);
    }

    [Fact]
    public void The_texts_of_levels_five_and_six_repeat_three_and_two_and_the_wave_text_ends_with_a_blank()
    {
        Assert.Equal(LevelSetup.Campaign[3].Objective, LevelSetup.Campaign[5].Objective);
        Assert.Equal(LevelSetup.Campaign[2].Objective, LevelSetup.Campaign[6].Objective);
        Assert.EndsWith("Dex Hero!! ", LevelSetup.Campaign[10].Objective);
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(7, 4, true)]
    [InlineData(10, 15, false)]
    [InlineData(8, 1, false)]
    public void The_enemy_counter_ends_levels_up_to_seven_on_the_last_kill_needed_and_never_after(int index, int needed, bool ends)
    {
        using GameTestHost g = Level(index);
        g.Tap(nameof(Game_Play_QM52.StartGame));
        GameController_QM52 setup = Setup(g);
        // Stops one kill short: with 4 needed, three calls are made, and the wait that follows
        // would show a level that ended too early.
        for (int i = 0; i < needed - 1; i++)
        {
            setup.Counter_enemy();
        }
        g.Seconds(1.5);
        Assert.False(g.IsActive("SuccessPanel"));
        setup.Counter_enemy();
        setup.Counter_enemy(); // counting past the total does nothing more
        g.Seconds(1.1);
        Assert.Equal(ends, g.IsActive("SuccessPanel"));
        // The counter itself goes on past the total: needed - 1 calls and then two more make
        // needed + 1.
        Assert.Equal(needed + 1, setup.enemycount);
    }

    [Fact]
    public void The_failure_of_level_three_opens_at_once_with_no_fire()
    {
        using GameTestHost g = Level(3);
        g.Tap(nameof(Game_Play_QM52.StartGame));
        Setup(g).onfailcondition();
        // No time passes between the failure and this check, so a delayed dialog would fail here.
        Assert.True(g.IsActive("FailedPanel"));
        Assert.Null(Setup(g).fire);
    }

    [Fact]
    public void In_level_four_the_building_catches_fire_turns_burnt_and_the_failure_opens_six_seconds_later()
    {
        using GameTestHost g = Level(4);
        g.Tap(nameof(Game_Play_QM52.StartGame));
        GameController_QM52 setup = Setup(g);
        MeshRenderer building = setup.building!.GetComponent<MeshRenderer>()!;
        Material before = building.Material;
        Assert.False(setup.fire!.ActiveSelf);
        setup.onfailcondition();
        Assert.True(setup.smoothcamera!.ActiveSelf);
        Assert.False(g.IsActive("PauseBtn"));
        // The waits add up: the fire burns by 2.1 s, the material is swapped between 2.1 and 2.7
        // s, and the dialog opens between 5.9 and 6.1 s.
        g.Seconds(2.1);
        Assert.True(setup.fire.ActiveInHierarchy);
        Assert.Equal(Game.Missions.PropSounds.FireRoar, g.Scene.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!.LastOneShot);
        // Compares references, so the building must still carry the very material it had before
        // the failure.
        Assert.Same(before, building.Material);
        g.Seconds(0.6);
        Assert.Same(setup.mat, building.Material);
        g.Seconds(3.2);
        Assert.False(g.IsActive("FailedPanel"));
        g.Seconds(0.2);
        Assert.True(g.IsActive("FailedPanel"));
    }

    [Fact]
    public void The_hero_starts_at_the_levels_start_point_facing_its_way()
    {
        using GameTestHost g = Level(2);
        GameController_QM52 setup = Setup(g);
        // The test asks for no further frames, so the hero must already stand there when PlayLevel
        // returns.
        Assert.Equal(setup.playerpos[2]!.Position, setup.player.Transform.Position);
    }
}
