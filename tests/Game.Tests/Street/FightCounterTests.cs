/*
 * Drives the fight counter of a street level directly, calling Counter_enemy once for each defeat
 * instead of fighting. StreetFixture builds the level with a chosen number of gangsters, and the
 * tests read the mission text, the arrow's target, the active gangsters and the success panel.
 * Levels 0 to 2 have one to three fights; from level 3 on there is no mission and no win.
 */
using Game.Core;

namespace Game.Tests.Street;

/// <summary>The fight counter: the mission line and the number of fights per level, and who comes on after each defeat.</summary>
public sealed class FightCounterTests
{
    [Theory]
    [InlineData(0, "Go Fight with Gangster.", 1)]
    [InlineData(1, "Go Fight with two Gangsters.", 2)]
    [InlineData(2, "Go Fight with three Gangsters.", 3)]
    [InlineData(3, "", 0)]
    [InlineData(7, "", 0)]
    public void Each_level_names_its_fights_and_the_arrow_points_at_the_first_gangster(int level, string mission, int total)
    {
        // Three gangsters are placed whatever the level, so the total must come from the level and
        // not from the number present.
        using var f = new StreetFixture(level, gangsters: 3, distance: 6f);
        Assert.Equal(mission, f.Mission.Text);
        Assert.Equal(total, f.Counter.totalenemy);
        Assert.Same(f.Gangsters[0].Owner, f.Arrow.arrowTarget);
    }

    [Fact]
    public void In_level_2_the_first_two_defeats_bring_on_the_next_gangster_and_the_third_wins()
    {
        using var f = new StreetFixture(level: 2, gangsters: 3, distance: 6f);
        int cash = f.Game.Host.Prefs.GetInt(PrefKeys.Total_Currency);
        for (int beaten = 1; beaten <= 2; beaten++)
        {
            f.Counter.Counter_enemy();
            // The first gangster is on from the start, so the number beaten is also the index of
            // the next one.
            Assert.True(f.Gangsters[beaten].Owner.ActiveSelf);
            Assert.Same(f.Gangsters[beaten].Owner, f.Arrow.arrowTarget);
            Assert.False(f.SuccessPanel.ActiveSelf);
        }
        f.Counter.Counter_enemy();
        Assert.True(f.SuccessPanel.ActiveSelf);
        Assert.Same(f.Gangsters[2].Owner, f.Arrow.arrowTarget);
        // Winning moves the static level index on from 2 to 3.
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.True(f.Game.Host.Prefs.GetInt(PrefKeys.Total_Currency) > cash);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void Above_level_2_every_defeat_brings_on_the_next_and_the_list_just_runs_out(int level)
    {
        using var f = new StreetFixture(level, gangsters: 2, distance: 6f);
        f.Counter.Counter_enemy();
        Assert.True(f.Gangsters[1].Owner.ActiveSelf);
        Assert.Same(f.Gangsters[1].Owner, f.Arrow.arrowTarget);
        f.Counter.Counter_enemy();
        // The third defeat goes beyond the two gangsters placed. The count still rises, but the
        // arrow stays on the last one and nothing throws.
        f.Counter.Counter_enemy();
        Assert.Equal(3, f.Counter.enemycount);
        Assert.False(f.SuccessPanel.ActiveSelf);
        Assert.Same(f.Gangsters[1].Owner, f.Arrow.arrowTarget);
    }
}
