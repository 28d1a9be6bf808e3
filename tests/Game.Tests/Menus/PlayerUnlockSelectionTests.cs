/*
 * Builds a minimal scene around PlayerUnlockSelection and checks the state it reaches after one
 * frame. Display seeds the stored level count before the start and wires the component to nine
 * entries, two heroes and a next button; the tests then read preferences, entries and the log.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

public class PlayerUnlockSelectionTests
{
    /// <summary>An unlock display with nine list entries, each a button with its lock mark as first child.</summary>
    private static (GameTestHost Game, PlayerUnlockSelection Unlock) Display(int? tank1, int current)
    {
        var g = new GameTestHost();
        // Null leaves the key unset, which keeps a missing value apart from a stored 0; both must
        // end at 1.
        if (tank1 is { } v)
        {
            g.Host.Prefs.SetInt(PrefKeys.Tank1, v);
        }
        PlayerUnlockSelection unlock = null!;
        g.Host.Scenes.Add("UnlockFixture", scene =>
        {
            var entries = new SceneObject[9];
            for (int i = 0; i < entries.Length; i++)
            {
                entries[i] = scene.Create($"Entry{i}");
                // Entries start locked, so an interactable one was opened by the component.
                entries[i].AddComponent<UiButton>(b => b.Interactable = false);
                scene.Create("Lock", entries[i]);
            }
            SceneObject next = scene.Create("Next");
            unlock = scene.Create("Unlock").AddComponent<PlayerUnlockSelection>(u =>
            {
                u.levelsContent = entries;
                // With two heroes index 1 is the last that exists, so 2 must hide the next button.
                u.playerunlock = [scene.Create("Hero0"), scene.Create("Hero1")];
                u.nextbtn = next;
                u._currentID = current;
            });
        });
        g.Host.Start("UnlockFixture");
        g.Frames(1);
        return (g, unlock);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 7)]
    [InlineData(10, 7)]
    public void The_open_level_count_is_brought_into_one_to_seven_and_opens_that_many_entries(int? stored, int open)
    {
        (GameTestHost g, PlayerUnlockSelection unlock) = Display(stored, current: 0);
        using (g)
        {
            Assert.Equal(open, g.Pref(PrefKeys.Tank1));
            Assert.Equal(open, unlock.levelOpen);
            for (int i = 0; i < 9; i++)
            {
                Assert.Equal(i < open, g.IsUnlocked($"Entry{i}"));
            }
            // The log carries the number as stored: for 10 it says 10 while the preference is cut
            // to 7.
            Assert.Contains($"Open Tanks1 Level: {stored ?? 0}", g.Log);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_next_button_shows_while_the_entry_looked_at_exists(int current, bool shown)
    {
        (GameTestHost g, _) = Display(3, current);
        using (g)
        {
            Assert.Equal(shown, g.IsActive("Next"));
        }
    }
}
