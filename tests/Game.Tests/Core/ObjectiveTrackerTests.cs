/*
 * Drives the objective tracker through kills and direct advances on small made-up levels and
 * checks its progress, fade, hint line and ending. Markers builds a floor with seven lettered
 * markers, and a test's objectives name the letters they show. PlayFixture starts that layout and
 * gives access to the tracker, the placed objects and the host. An advance moves the progress at
 * once, while the swap of objects waits until the fade is opaque, so tests run time before they
 * look at the scene.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Levels.Data;
using Game.Tests.Support;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Core;

public class ObjectiveTrackerTests
{
    /// <summary>
    /// The markers stand in a row two units apart, A at x = 0 and G at x = 12. A test uses as many
    /// letters as its objectives need, and the others are plain scenery.
    /// </summary>
    private static LevelLayout Markers(params ObjectivePlan[] objectives) => PlayFixture.OnFloor(new LevelLayout("Markers")
    {
        Scenery = [.. "ABCDEFG".Select((c, i) => Marker(c.ToString(), new Vector3(i * 2f, 0f, -10f)))],
        Objectives = objectives,
    });

    /// <summary>
    /// Looks at the whole hierarchy, so a marker under a switched-off parent counts as hidden.
    /// </summary>
    private static bool Shown(PlayFixture f, string name) => f.Built.Placed[name].ActiveInHierarchy;

    [Theory]
    [InlineData(ObjectiveTypes.Kill, 1)]
    [InlineData(ObjectiveTypes.Secure, 0)]
    public void A_kill_objective_of_three_advances_on_the_third_kill_and_a_fourth_counts_only_for_a_next_kill_objective(
        ObjectiveTypes next, int progressAfterFourth)
    {
        // Both choices use marker D, so the kind of the second objective is the difference between
        // the two cases.
        ObjectivePlan second = next == ObjectiveTypes.Kill ? ObjectivePlan.Kill("D") : ObjectivePlan.Secure("D");
        using var f = PlayFixture.Start(Markers(ObjectivePlan.Kill("A", "B", "C"), second, ObjectivePlan.Secure("E")));
        Assert.Equal(3, f.Tracker.Enemies);
        f.Tracker.EnemyKilled();
        f.Tracker.EnemyKilled();
        // Two of three kills must leave the progress alone; the third moves it to 1.
        Assert.Equal(0, f.Tracker.Progress);
        f.Tracker.EnemyKilled();
        Assert.Equal(1, f.Tracker.Progress);
        f.Game.Seconds(2.5); // the fade has swapped the objects and cleared
        Assert.False(f.Tracker.fading);
        f.Tracker.EnemyKilled();
        // With a next kill objective, its one object D means one kill is enough and the progress
        // reaches 2. With a secure objective the kill changes nothing and it stays at 1.
        Assert.Equal(1 + progressAfterFourth, f.Tracker.Progress);
    }

    [Fact]
    public void A_kill_objective_without_objects_needs_one_kill()
    {
        using var f = PlayFixture.Start(Markers(ObjectivePlan.Kill(), ObjectivePlan.Secure("A")));
        Assert.Equal(0, f.Tracker.Enemies);
        f.Tracker.EnemyKilled();
        // The count starts at 0 and the first kill takes it to -1, so the tracker has to advance
        // on values below zero as well as on zero itself.
        Assert.Equal(-1, f.Tracker.Enemies);
        Assert.Equal(1, f.Tracker.Progress);
    }

    [Fact]
    public void The_objects_of_an_objective_show_when_it_starts_and_those_marked_go_behind_the_fade()
    {
        using var f = PlayFixture.Start(Markers(ObjectivePlan.Secure("A", "B"), ObjectivePlan.Kill("C"), ObjectivePlan.Secure("D")));
        Assert.True(Shown(f, "A") && Shown(f, "B"));
        Assert.False(Shown(f, "C") || Shown(f, "D"));

        // Advances the tracker directly, with no kill or checkpoint, so that the fade is tested
        // alone.
        f.Tracker.Progressed();
        Assert.True(f.Tracker.toFade.Owner.ActiveSelf);
        f.Game.Seconds(0.5);
        // About half opaque after half a second, which puts the full fade-in at roughly one
        // second.
        Assert.InRange(f.Tracker.toFade.Color.A, 0.4f, 0.6f);
        Assert.True(Shown(f, "A")); // still behind a see-through overlay
        Assert.False(Shown(f, "C"));
        // Now 1.1 s in, just past the point where the overlay becomes opaque.
        f.Game.Seconds(0.6);
        // Opaque: the swap has happened and the overlay fades out again.
        Assert.False(Shown(f, "A") || Shown(f, "B"));
        Assert.True(Shown(f, "C"));
        Assert.True(f.Tracker.fadeOut);
        // The kill count now belongs to the new objective, whose one object is C.
        Assert.Equal(1, f.Tracker.Enemies);

        // A pause holds the fade where it is.
        f.Game.Tap(nameof(Game_Play_QM52.OnTapPause));
        float alpha = f.Tracker.toFade.Color.A;
        f.Game.Seconds(1);
        Assert.Equal(alpha, f.Tracker.toFade.Color.A);
        f.Game.Tap(nameof(Game_Play_QM52.OnTapResume));
        // The fade-out had barely begun before the pause, so 1.2 s more of play is enough to
        // finish it and switch the overlay off.
        f.Game.Seconds(1.2);
        Assert.False(f.Tracker.fading);
        Assert.False(f.Tracker.toFade.Owner.ActiveSelf);
    }

    [Theory]
    // level index, objectives, advances: the hint line after them, and the box shown 0.1 s later
    [InlineData(2, 3, 1, LevelHandler_QM52.GroundKeyHint)]
    [InlineData(2, 3, 2, LevelHandler_QM52.LastObjectiveHint)] // "Go and Unlock the Door" is written first, then replaced
    [InlineData(4, 3, 1, LevelHandler_QM52.OfficeKeyHint)]
    [InlineData(4, 2, 1, LevelHandler_QM52.LastObjectiveHint)]
    [InlineData(0, 3, 1, "")]
    public void Each_advance_writes_the_hint_of_its_level_and_of_the_last_objective(int level, int count, int advances, string hint)
    {
        // Builds one secure objective per letter: a count of 3 gives A, B and C.
        ObjectivePlan[] plans = [.. Enumerable.Range(0, count).Select(i => ObjectivePlan.Secure(((char)('A' + i)).ToString()))];
        using var f = PlayFixture.Start(Markers(plans), level);
        for (int i = 0; i < advances; i++)
        {
            // Advances follow each other without a frame between them, so the second arrives while
            // the first one's fade is still open.
            f.Tracker.Progressed();
        }
        // The text is written at once, while its box opens later, so the text is read before any
        // time runs.
        Assert.Equal(hint, f.Tracker.lastcheckpointtext.Text);
        SceneObject box = f.Tracker.lastcheckpointtext.Owner.Parent!;
        if (hint.Length == 0)
        {
            // With no hint the box must stay shut, and the wait is longer than the 2.2 s by which
            // a hinted box is open.
            f.Game.Seconds(3);
            Assert.False(box.ActiveSelf);
            return;
        }
        f.Game.Seconds(2.2);
        Assert.True(box.ActiveSelf);
        // The box is open at 2.2 s and must have closed by 6.4 s after the advance.
        f.Game.Seconds(4.2);
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void The_level_ends_after_its_last_objective_and_a_later_checkpoint_opens_nothing_more()
    {
        using var f = PlayFixture.Start(Markers(ObjectivePlan.Secure("A")));
        f.Tracker.Progressed();
        Assert.False(f.Tracker.toFade.Owner.ActiveSelf); // the last advance fades nothing
        // The waits of 0.9 and 0.2 s sit either side of the one-second success delay.
        f.Game.Seconds(0.9);
        Assert.False(f.Game.IsActive("SuccessPanel"));
        f.Game.Seconds(0.2);
        Assert.True(f.Game.IsActive("SuccessPanel"));
        Assert.Equal(1, GlobalScripts.CurrLevelIndex);

        // The open dialog holds time at 0, so time is released to let a second success come due if
        // the late calls start one.
        f.Game.Host.Time.TimeScale = 1f;
        f.Tracker.Progressed();
        f.Tracker.EnemyKilled();
        f.Game.Seconds(1.5);
        Assert.Equal(1, GlobalScripts.CurrLevelIndex); // the dialog opens once: the level index moved once
        Assert.Equal(2, f.Game.Log.Count(l => l == "SBB DS"));
    }

    [Fact]
    public void A_level_without_objectives_leaves_the_tracker_idle()
    {
        using var f = PlayFixture.Start(Markers());
        Assert.True(f.Tracker.Started);
        // With no objectives there is no current one, and a kill must pass without an error and
        // without ending the level.
        Assert.Null(f.Tracker.Current);
        f.Tracker.EnemyKilled();
        f.Game.Seconds(2);
        Assert.False(f.Game.IsActive("SuccessPanel"));
    }
}
