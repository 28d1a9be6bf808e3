/*
 * Plays whole street fights on a headless host, reaching the game through its scene, buttons and
 * stored preferences. Each test sets the static level index, starts the street scene and advances
 * it frame by frame until a result appears or a frame limit runs out. An attached autopilot does
 * the fighting in the first test; the other two press the play button themselves and give no
 * further input.
 */
using Engine.UI;
using Game.Bot;
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Street;

/// <summary>The street fights played through the keys alone: the bot wins each level, a hero who stands still loses.</summary>
public sealed class StreetBotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_bot_wins_each_street_fight_and_the_win_is_paid(int level)
    {
        using var t = new GameTestHost();
        GlobalScripts.CurrLevelIndex = level;
        // Reward and cash are read before the fight, since winning changes the stored total that
        // is compared at the end.
        int reward = LevelRewards.RewardFor(t.Host.Prefs, SceneNames.StreetFight, level);
        int cash = t.Host.Prefs.GetInt(PrefKeys.Total_Currency);
        using AutoPilot bot = AutoPilot.Attach(t.Host);
        t.Host.Start(SceneNames.StreetFight);
        // The result is null while the fight is open, true for a win and false for a loss. After
        // 9000 frames without one, the assertion below fails with "still fighting".
        for (int i = 0; i < 60 * 150 && bot.Result is null; i++)
        {
            t.Frames(1);
        }
        Assert.True(bot.Result, $"level {level}: {(bot.Result is null ? "still fighting" : "lost")} after {t.Host.Time.GameTime:0} s");
        Assert.True(t.IsActive("SuccessPanel"));
        Assert.Equal(cash + reward, t.Host.Prefs.GetInt(PrefKeys.Total_Currency));
        Assert.True(LevelRewards.HasWon(t.Host.Prefs, SceneNames.StreetFight, level));
        Assert.Contains(AutoPilot.WonLine, t.Log);
    }

    [Fact]
    public void A_hero_who_stands_still_is_beaten()
    {
        using var t = new GameTestHost();
        GlobalScripts.CurrLevelIndex = 0;
        t.Host.Start(SceneNames.StreetFight);
        t.Frames(2);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        UiImage life = t.Scene.Find("player_life")!.GetComponent<UiImage>()!;
        for (int i = 0; i < 60 * 90 && !t.IsActive("FailedPanel"); i++)
        {
            t.Frames(1);
        }
        Assert.True(t.IsActive("FailedPanel"));
        Assert.False(t.IsActive("SuccessPanel"));
        Assert.Equal(0f, life.FillAmount);
        Assert.Equal(0, t.Host.Prefs.GetInt(PrefKeys.Total_Currency));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_level_index_past_the_fights_plays_the_last_street_and_is_never_won_by_the_counter(int level)
    {
        using var t = new GameTestHost();
        GlobalScripts.CurrLevelIndex = level;
        t.Host.Start(SceneNames.StreetFight);
        t.Frames(2);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        t.Frames(2);
        Game.Enemies.Brasken_Controler counter = t.Scene.FindComponent<Game.Enemies.Brasken_Controler>()!;
        Assert.Equal(0, counter.totalenemy);
        Assert.Equal(["Rook", "Mako", "Tallow"], counter.Enemyplayer.Select(e => e.Name));
        Assert.Equal([true, false, false], counter.Enemyplayer.Select(e => e.ActiveSelf));
        // One count for each of the three gangsters; as the total stays 0 for these indexes, even
        // the full count must not open the success panel.
        for (int i = 0; i < 3; i++)
        {
            counter.Counter_enemy();
        }
        t.Frames(2);
        Assert.False(t.IsActive("SuccessPanel"));
    }
}
