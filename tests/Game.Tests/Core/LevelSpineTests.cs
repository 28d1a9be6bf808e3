/*
 * Follows a level from the start gate through pause, failure, success, replay and quitting, and
 * checks the panels, the time scale, the stored preferences and the level index. Started opens a
 * level, passes the gate and hands over a running host, which the calling test disposes. The tests
 * then tap buttons by the name of their handler or call the game-play instance directly.
 * GlobalScripts.CurrLevelIndex is static and the preferences belong to the host, so a win shows in
 * both places. Waits sit on both sides of a delay to pin its length.
 */
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class LevelSpineTests
{
    private static GameTestHost Started(int level)
    {
        var g = new GameTestHost().PlayLevel(level);
        Assert.Equal(0f, g.Host.Time.TimeScale); // held at the start gate
        Assert.True(g.IsActive("PlayButton"));
        // The gate has to be passed before a delay is tested: with the time scale at 0, seconds
        // run on the host do not count as play.
        g.Tap(nameof(Game_Play_QM52.StartGame));
        Assert.Equal(1f, g.Host.Time.TimeScale);
        Assert.False(g.IsActive("PlayButton"));
        return g;
    }

    [Fact]
    public void Start_pause_and_resume_write_their_lines_and_switch_time_and_controls()
    {
        using GameTestHost g = Started(0);
        Assert.True(g.IsActive("PauseBtn"));
        g.Tap(nameof(Game_Play_QM52.OnTapPause));
        Assert.Equal(0f, g.Host.Time.TimeScale);
        Assert.True(g.IsActive("PausePanel"));
        Assert.False(g.IsActive("PauseBtn"));
        Assert.False(g.IsActive("Controls"));
        g.Tap(nameof(Game_Play_QM52.OnTapResume));
        Assert.Equal(1f, g.Host.Time.TimeScale);
        Assert.False(g.IsActive("PausePanel"));
        Assert.True(g.IsActive("PauseBtn"));
        // Compares the filtered log as a whole sequence, so a missing, extra or swapped line
        // fails.
        Assert.Equal(["HBB PlayBtn", "SBB DP", "HBB BResume"], g.Log.Where(l => l.StartsWith("HBB") || l.StartsWith("SBB")));
    }

    [Fact]
    public void A_death_then_a_pause_opens_the_failure_dialog_after_two_seconds_of_unpaused_play()
    {
        using GameTestHost g = Started(0);
        Game_Play_QM52.instance.OnFailAfter(2f);
        g.Seconds(1);
        g.Tap(nameof(Game_Play_QM52.OnTapPause));
        // These five seconds must not count. Play adds up to 1 + 0.9 = 1.9 s at the first check
        // after resuming and to 2.1 s at the last, either side of the two-second delay.
        g.Seconds(5);
        Assert.False(g.IsActive("FailedPanel"));
        g.Tap(nameof(Game_Play_QM52.OnTapResume));
        g.Seconds(0.9);
        Assert.False(g.IsActive("FailedPanel"));
        g.Seconds(0.2);
        Assert.True(g.IsActive("FailedPanel"));
        Assert.Equal(0f, g.Host.Time.TimeScale);
    }

    [Fact]
    public void A_failure_during_the_success_delay_keeps_its_dialog_but_the_late_success_still_raises_LevelOpen()
    {
        using GameTestHost g = Started(2);
        // A normal win of level 2 would raise this 3 to 4, so finding 3 at the end shows that the
        // late success left it alone.
        g.Host.Prefs.SetInt(PrefKeys.Tank1, 3);
        Game_Play_QM52.instance.OnSuccessAfter();
        g.Seconds(0.5);
        Game_Play_QM52.instance.OnFail();
        Assert.True(g.IsActive("FailedPanel"));

        // Another part of the level (a slow-motion end) writes the time scale back, so the pending success runs.
        g.Host.Time.TimeScale = 1f;
        // Together with the 0.5 s before the failure this makes 1.1 s, just past the one-second
        // success delay.
        g.Seconds(0.6);
        // The log line proves that the late success did run; the checks below show that it opened
        // no panel and did not move the level index.
        Assert.Contains("SBB DS", g.Log);
        Assert.True(g.IsActive("FailedPanel"));
        Assert.False(g.IsActive("SuccessPanel"));
        Assert.Equal(2, GlobalScripts.CurrLevelIndex);
        Assert.Equal(3, g.Host.Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(4, g.Host.Prefs.GetInt(PrefKeys.LevelOpen));
        Assert.Equal(0, g.Host.Prefs.GetInt(PrefKeys.InventoryStoredToLoad));
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 5, 5)]
    [InlineData(2, 3, 4)]
    [InlineData(9, 10, 11)]
    public void Winning_moves_the_level_on_and_raises_but_never_lowers_Tank1(int level, int tankBefore, int tankAfter)
    {
        using GameTestHost g = Started(level);
        // A win offers the level index plus 2 and the larger number stays: level 0 turns 1 into 2
        // but leaves 5, and level 9 turns 10 into 11.
        g.Host.Prefs.SetInt(PrefKeys.Tank1, tankBefore);
        Game_Play_QM52.instance.OnSuccessAfter();
        g.Seconds(0.9);
        Assert.False(g.IsActive("SuccessPanel"));
        g.Seconds(0.2);
        Assert.True(g.IsActive("SuccessPanel"));
        Assert.Equal(level + 1, GlobalScripts.CurrLevelIndex);
        Assert.Equal(tankAfter, g.Host.Prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(0f, g.Host.Time.TimeScale);
    }

    [Fact]
    public void Replay_after_a_win_plays_the_same_level_and_next_returns_to_the_main_menu_with_the_next_level()
    {
        using GameTestHost g = Started(3);
        // Opens the dialog at once, without the one-second wait of OnSuccessAfter.
        Game_Play_QM52.instance.OnSuccess();
        g.Tap(nameof(Game_Play_QM52.OnTapRestartOnSuccess));
        g.Frames(1);
        // The win had already moved the index to 4, so replay has to bring it back to 3. The
        // button title counts from one and reads "Level 4".
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.Equal("Level 4", g.Scene.AllObjects().First(o => o.Name == "PlayButton Title").GetComponent<Engine.UI.UiText>()!.Text);

        // The replayed level waits at the start gate again, so it must be started before it can be
        // won a second time.
        g.Tap(nameof(Game_Play_QM52.StartGame));
        Game_Play_QM52.instance.OnSuccess();
        g.Tap(nameof(Game_Play_QM52.OnTapNext));
        g.Frames(1);
        Assert.Equal(SceneNames.MainMenu, g.Scene.Name);
        Assert.Equal(4, GlobalScripts.CurrLevelIndex);
        // The success dialog held time at 0; leaving for the menu must release it, or the menu
        // would stand still.
        Assert.Equal(1f, g.Host.Time.TimeScale);
    }

    [Fact]
    public void Restart_from_the_failure_dialog_replays_the_same_level()
    {
        using GameTestHost g = Started(5);
        Game_Play_QM52.instance.OnFail();
        g.Tap(nameof(Game_Play_QM52.OnTapRestart));
        g.Frames(1);
        Assert.Equal(SceneNames.GamePlay, g.Scene.Name);
        Assert.Equal(5, GlobalScripts.CurrLevelIndex);
        Assert.True(g.IsActive("PlayButton"));
        Assert.Contains("HBB BR", g.Log);
    }

    [Fact]
    public void The_times_up_dialog_opens_over_an_open_success_dialog()
    {
        using GameTestHost g = Started(0);
        Game_Play_QM52.instance.OnSuccess();
        Dialogs_Panels_QM52.instance.Dia_TimesUp();
        // Unlike a success that arrives after a failure, the time's-up dialog does not give way,
        // and both panels end up open.
        Assert.True(g.IsActive("SuccessPanel"));
        Assert.True(g.IsActive("FailedPanel"));
        Assert.Contains("SBB DT", g.Log);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_button_delay_animates_the_open_dialogs_buttons_only_when_switched_on(int setting, bool animated)
    {
        using GameTestHost g = Started(0);
        // Written before the pause so that the value is in place when the dialog opens. Just the
        // value 1 switches the animation on; 2 counts as off.
        g.Host.Prefs.SetInt(PrefKeys.EnableDelayForbuttonsOnDialogs, setting);
        g.Tap(nameof(Game_Play_QM52.OnTapPause));
        // Asks for an active object because the name alone does not tell whether its dialog is the
        // open one.
        Engine.Scenes.SceneObject outer = g.Scene.AllObjects().First(o => o.Name == "Outer" && o.ActiveInHierarchy);
        Assert.Equal(animated, outer.GetComponent<Engine.Animation.AnimationController>()!.Enabled);
    }

    [Fact]
    public void Quitting_during_a_level_marks_the_interrupted_game()
    {
        // Held without a using, because the host must be shut down first and its folder read
        // afterwards; Dispose comes last.
        var g = new GameTestHost().PlayLevel(0);
        string folder = g.Folder;
        g.Host.Shutdown();
        // A new store reads the folder afresh, so the mark must have reached the disk and not just
        // the memory of the closed host.
        Assert.Equal(1, new Engine.Persistence.PreferencesStore(folder, g.Host.Log).GetInt(PrefKeys.InventoryStoredToLoad));
        g.Dispose();
    }

    [Fact]
    public void The_rating_answers_are_stored_and_open_the_success_dialog()
    {
        using GameTestHost g = Started(2);
        Game_Play_QM52.instance.OnLater();
        Assert.Equal(1, g.Host.Prefs.GetInt(PrefKeys.RateSeen));
        Assert.True(g.IsActive("SuccessPanel"));
        // OnLater has already moved the index from 2 to 3; a second count here would make it 4.
        Game_Play_QM52.instance.OnRated();
        Assert.Equal(1, g.Host.Prefs.GetInt(PrefKeys.Rated));
        Assert.Equal(3, GlobalScripts.CurrLevelIndex); // the second success dialog changed nothing more
    }
}
