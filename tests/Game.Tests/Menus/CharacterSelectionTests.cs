/*
 * Checks the hero choice on the character selection screen and the ways out of it. The tests open
 * the scene through MenuFixture, tap an operation of PlayerSelect_QM52 by name, and use
 * AssertShows to compare the stored choice with what is on screen. The choice is an index from 0
 * to 3 kept in the SelectedHorse preference.
 */
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class CharacterSelectionTests
{
    private static readonly string[] Giants = ["Giant Bedrock", "Giant Duskfang", "Giant Cobalt Colossus", "Giant Emberhorn"];

    /// <summary>
    /// Goes through all four heroes, so it proves that the others are hidden as well as that the
    /// chosen one shows. Hero indexes start at 0 but the Powers objects at 1: for hero 2, Giant
    /// Cobalt Colossus and Powers3 must be the active pair.
    /// </summary>
    private static void AssertShows(GameTestHost g, int hero)
    {
        Assert.Equal(hero, g.Pref(PrefKeys.SelectedHorse));
        for (int i = 0; i < Giants.Length; i++)
        {
            Assert.Equal(i == hero, g.IsActive(Giants[i]));
            Assert.Equal(i == hero, g.IsActive($"Powers{i + 1}"));
        }
    }

    [Fact]
    public void A_visit_starts_at_hero_0_with_the_clock_running_and_every_hero_open()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.CharacterSelection, g => g.Host.Prefs.SetInt(PrefKeys.SelectedHorse, 3));
        // The preference was set to 3 before the scene opened, so a 0 here shows that opening the
        // screen resets the choice.
        AssertShows(g, 0);
        Assert.Equal(1f, g.Host.Time.TimeScale);
        for (int i = 1; i <= 4; i++)
        {
            // Each Unlock object must have its first child showing and its second hidden, so the
            // order of these children matters.
            Assert.True(g.IsActive($"Unlock{i}") && g.Object($"Unlock{i}").Transform.Children[0].Owner.ActiveSelf);
            Assert.False(g.Object($"Unlock{i}").Transform.Children[1].Owner.ActiveSelf);
        }
    }

    [Fact]
    public void The_arrows_wrap_around_the_four_heroes()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.CharacterSelection);
        g.Tap(nameof(PlayerSelect_QM52.ShowPrevious));
        // Previous from hero 0 gives 3, and next from 3 gives 0, which covers the wrap at both
        // ends.
        AssertShows(g, 3);
        Assert.Contains("SelectePlayerNo 3", g.Log);
        Assert.Contains("_currentID No 3", g.Log);
        g.Tap(nameof(PlayerSelect_QM52.ShowNext));
        AssertShows(g, 0);
    }

    [Fact]
    public void A_hero_button_selects_that_hero_and_shows_only_its_powers()
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.CharacterSelection);
        g.Tap(nameof(PlayerSelect_QM52.OnPlayerbtn3));
        AssertShows(g, 2);
        // One press must queue exactly one sound on the PlayerSelect object.
        Assert.Single(g.Object("PlayerSelect").GetComponent<Engine.Presentation.AudioSource>()!.PendingOneShots);
    }

    [Theory]
    [InlineData(nameof(PlayerSelect_QM52.ButtonBack), SceneNames.MainMenu)]
    [InlineData(nameof(PlayerSelect_QM52.ButtonNexLevel), SceneNames.LevelSelection)]
    [InlineData(nameof(SceneLink.Open), SceneNames.Shop)]
    public void The_screen_leads_back_to_the_menu_on_to_the_levels_or_to_the_shop(string operation, string scene)
    {
        using GameTestHost g = MenuFixture.Open(SceneNames.CharacterSelection);
        g.Tap(operation);
        // The new scene is in place only after a frame has run, so its name cannot be read
        // straight after the tap.
        g.Frames(1);
        Assert.Equal(scene, g.Scene.Name);
    }
}
