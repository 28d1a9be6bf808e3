/*
 * Checks which levels and missions the level selection opens and what pressing them loads. Stored
 * progress is written in the callback given to MenuFixture.Open, before the scene is built,
 * because the screen reads and corrects it on opening. A press shows the loading panel and sets
 * GlobalScripts.CurrLevelIndex, and the scene changes at the end of the frame or, with the delay
 * switched on, after ten seconds.
 */
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class LevelSelectionTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    [InlineData(11, 10)]
    [InlineData(25, 10)]
    public void The_open_level_count_is_brought_into_one_to_ten_and_opens_that_many_buttons(int? stored, int open)
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection, g =>
        {
            // A null case leaves the preference unwritten, so it tests what the screen does for a
            // new player and not a stored zero.
            if (stored is { } v)
            {
                g.Host.Prefs.SetInt(PrefKeys.Tank1, v);
            }
        });
        // The corrected count is written back to the preference, not just used for display: -3
        // becomes 1 and 25 becomes 10.
        Assert.Equal(open, g.Pref(PrefKeys.Tank1));
        // Twelve buttons are checked although ten is the highest count, so levels 11 and 12 must
        // stay locked in every case.
        for (int level = 1; level <= 12; level++)
        {
            Assert.Equal(level <= open, g.IsUnlocked($"Level{level}"));
        }
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void The_missions_row_opens_one_to_three_entries_by_LevelOpen(int? stored, int open)
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection, g =>
        {
            Assert.False(MainMenu_QM52.mainmenufirst); // a new run starts without it; the level selection sets it
            if (stored is { } v)
            {
                g.Host.Prefs.SetInt(PrefKeys.LevelOpen, v);
            }
        });
        Assert.Equal(open, g.Pref(PrefKeys.LevelOpen));
        // The first mission is open in every case. A count of 2 gives open, open, locked, and a
        // stored 7 is cut to 3 and opens the whole row.
        Assert.Equal([true, open >= 2, open >= 3],
            new[] { "Mission STREET FIGHT", "Mission RESCUE", "Mission ZOMBIE WAVE" }.Select(g.IsUnlocked));
        Assert.True(MainMenu_QM52.mainmenufirst);
    }

    [Fact]
    public void Without_the_delay_a_level_press_loads_the_gameplay_scene_on_that_level_at_the_end_of_the_frame()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection, g => g.Host.Prefs.SetInt(PrefKeys.Tank1, 5));
        g.Tap(nameof(Levels_Selection_QM52.OnBtnLevel5));
        Assert.True(g.IsActive("Loading"));
        // The loading panel is already up while the old scene is still current; the switch comes
        // with the next frame.
        Assert.Equal(SceneNames.LevelSelection, g.Scene.Name);
        g.Frames(1);
        Assert.Equal(SceneNames.GamePlay, g.Scene.Name);
        // Buttons count from 1 and the index from 0, so OnBtnLevel5 gives 4.
        Assert.Equal(4, GlobalScripts.CurrLevelIndex);
        // The gameplay scene was built with that index: its start gate names the level.
        Assert.Equal("Level 5", g.Object("PlayButton Title").GetComponent<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void With_the_delay_the_loading_panel_stays_for_ten_game_seconds_before_the_level_loads()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection,
            g => g.Host.Prefs.SetInt(PrefKeys.EnableDelayForLevelSelectionLoadingPanel, 1));
        g.Tap(nameof(Levels_Selection_QM52.OnBtnLevel1));
        // The filter also lets HBB Level through, so its absence from the expected list shows that
        // the delayed part has not run yet. The comparison is case-sensitive, which makes the two
        // SBB lines different entries.
        Assert.Equal(["InDelayy", "SBB level", "SBB Level"], g.Log.Where(l => l is "InDelayy" or "SBB level" or "SBB Level" or "HBB Level"));
        Assert.True(g.IsActive("Loading"));
        // The checks sit on both sides of the ten-second mark: nothing has loaded at 9.9 seconds,
        // and the level is there at 10.1.
        g.Seconds(9.9);
        Assert.DoesNotContain("HBB Level", g.Log);
        Assert.Equal(SceneNames.LevelSelection, g.Scene.Name);
        g.Seconds(0.2);
        Assert.Contains("HBB Level", g.Log);
        Assert.Equal(SceneNames.GamePlay, g.Scene.Name);
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
    }

    [Fact]
    public void Locked_buttons_cannot_be_pressed()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection);
        // Press reports whether the button took the press, so false shows that the lock holds at
        // the button itself.
        Assert.False(g.Object("Level2").GetComponent<Engine.UI.UiButton>()!.Press());
        Assert.False(g.Object("Mission RESCUE").GetComponent<Engine.UI.UiButton>()!.Press());
        g.Frames(1);
        Assert.Equal(SceneNames.LevelSelection, g.Scene.Name);
    }

    /// <summary>
    /// The level index does not follow from the button number by one rule: button 2 of STREET FIGHT
    /// gives 1, button 5 of RESCUE gives 6 and button 1 of ZOMBIE WAVE gives 10. The scene depends
    /// on the mission as well.
    /// </summary>
    [Theory]
    [InlineData("STREET FIGHT", 2, SceneNames.StreetFight, 1)]
    [InlineData("RESCUE", 5, SceneNames.RescueMission, 6)]
    [InlineData("ZOMBIE WAVE", 1, SceneNames.GamePlay, 10)]
    public void A_missions_grid_button_sets_its_level_and_loads_its_scene(string mission, int button, string scene, int index)
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection, g => g.Host.Prefs.SetInt(PrefKeys.LevelOpen, 3));
        // The mission entry has to be pressed first, since that is what opens the grid holding the
        // numbered buttons. It is unlocked here because LevelOpen was stored as 3.
        Assert.True(g.Object("Mission " + mission).GetComponent<Engine.UI.UiButton>()!.Press());
        Assert.True(g.IsActive(mission + " Grid"));
        Assert.True(g.Object($"{mission} Button {button}").GetComponent<Engine.UI.UiButton>()!.Press());
        Assert.True(g.IsActive("Loading"));
        Assert.False(g.IsActive("CampaignGrid"));
        g.Frames(1);
        Assert.Equal(scene, g.Scene.Name);
        Assert.Equal(index, GlobalScripts.CurrLevelIndex);
        Assert.Equal(scene, LevelSelection.levelLoaded);
    }

    [Fact]
    public void Back_returns_to_the_character_selection()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.LevelSelection);
        g.Tap(nameof(Levels_Selection_QM52.OnBtnBack));
        g.Frames(1);
        Assert.Equal(SceneNames.CharacterSelection, g.Scene.Name);
    }
}
