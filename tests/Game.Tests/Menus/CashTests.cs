/*
 * Checks how much currency a win adds, through the stored Total_Currency and the amounts in
 * LevelRewards. The tests start a level by index, tap StartGame and report the outcome straight to
 * the Game_Play_QM52 instance, so the level itself is not played out. Replays go through the
 * restart button and one more frame before the next report.
 */
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class CashTests
{
    private static void Win(GameTestHost g)
    {
        g.Tap(nameof(Game_Play_QM52.StartGame));
        Game_Play_QM52.instance.OnSuccess();
    }

    [Fact]
    public void A_first_win_pays_more_than_a_replay_and_more_for_later_levels()
    {
        using GameTestHost g = new GameTestHost().PlayLevel(2);
        Win(g);
        // The level index 2 goes into the formula as it is: the base plus two times the amount per
        // level.
        int first = LevelRewards.FirstWinBase + 2 * LevelRewards.FirstWinPerLevel;
        Assert.Equal(first, g.Pref(PrefKeys.Total_Currency));
        Assert.Contains("cash +" + first, g.Log);

        // The success dialog opens once: a second report of the same win pays nothing more.
        Game_Play_QM52.instance.OnSuccess();
        Assert.Equal(first, g.Pref(PrefKeys.Total_Currency));

        g.Tap(nameof(Game_Play_QM52.OnTapRestartOnSuccess));
        g.Frames(1);
        Win(g);
        Assert.Equal(first + LevelRewards.ReplayWin, g.Pref(PrefKeys.Total_Currency));
        Assert.True(LevelRewards.ReplayWin < LevelRewards.FirstWinBase);
    }

    [Fact]
    public void The_last_levels_count_their_first_win_once_even_though_the_level_selection_caps_the_open_count()
    {
        using GameTestHost g = new GameTestHost().PlayLevel(9);
        Win(g);
        // The level selection writes 10 when it finds a higher count. With that value back in
        // place, the replay of index 9 must still be known as a replay and add only ReplayWin.
        g.Host.Prefs.SetInt(PrefKeys.Tank1, 10);
        int afterFirst = g.Pref(PrefKeys.Total_Currency);
        g.Tap(nameof(Game_Play_QM52.OnTapRestartOnSuccess));
        g.Frames(1);
        Win(g);
        Assert.Equal(afterFirst + LevelRewards.ReplayWin, g.Pref(PrefKeys.Total_Currency));
    }

    [Fact]
    public void A_failed_level_pays_nothing()
    {
        using GameTestHost g = new GameTestHost().PlayLevel(0);
        g.Tap(nameof(Game_Play_QM52.StartGame));
        Game_Play_QM52.instance.OnFail();
        // A success reported after the fail must be ignored, so the currency stays at 0.
        Game_Play_QM52.instance.OnSuccess();
        Assert.Equal(0, g.Pref(PrefKeys.Total_Currency));
    }
}
