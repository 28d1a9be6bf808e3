/*
 * Pins down when components and scene objects receive their hooks, from the scene build through
 * the frames to their removal. Recorder components write each hook as "label.hook" into a list
 * that the test owns, and the tests compare that list after stepping a TestHost. Clearing the
 * journal between steps separates the creation hooks from those of the frames. The last two tests
 * look at delayed destruction and at lookup by name and tag.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order_within_a_frame()
    {
        var journal = new List<string>();
        using var t = TestHost.WithScene(s => s.Create("a").AddComponent<Recorder>(r => r.Journal = journal));

        // No frame has run yet: creation and enabling belong to loading the scene.
        Assert.Equal(["r.created", "r.enabled"], journal);
        journal.Clear();
        // At 0.02 s each frame brings one fixed step. "r.first" comes once, ahead of everything
        // else in the first frame, and is missing from the second.
        t.Frames(2, 0.02f);
        Assert.Equal(
            ["r.first", "r.fixed", "r.frame", "r.late", "r.layout", "r.draw", "r.fixed", "r.frame", "r.late", "r.layout", "r.draw"],
            journal);
    }

    [Fact]
    public void Components_hear_of_their_creation_after_the_scene_build_sets_their_fields()
    {
        Recorder? seen = null;
        var probe = new List<string>();
        using var t = TestHost.WithScene(s =>
        {
            Recorder a = s.Create("a").AddComponent<Recorder>(r => r.Journal = probe);
            Recorder b = s.Create("b").AddComponent<Recorder>(r => r.Journal = probe);
            // The partner is set after both components were added, which works because their
            // creation hooks wait for the build to finish.
            a.Partner = b;
            seen = a;
            Assert.Empty(probe); // nothing is created while the build runs
        });
        Assert.NotNull(seen!.Partner);
        // Each component is created and enabled before the next one's turn; the creations do not
        // all come first.
        Assert.Equal(["r.created", "r.enabled", "r.created", "r.enabled"], probe);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_receive_no_frame_hooks()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        Recorder child = null!;
        using var t = TestHost.WithScene(s =>
        {
            parent = s.Create("parent");
            child = s.Create("child", parent).AddComponent<Recorder>(r => r.Journal = journal);
            // The parent is switched off while the build still runs, so the child gets no hooks,
            // not even the one for its creation.
            parent.SetActive(false);
        });
        t.Frames(3);
        Assert.Empty(journal);
        Assert.False(child.Owner.ActiveInHierarchy);

        // Activation runs the held-back hooks inside this call, without waiting for a frame.
        parent.SetActive(true);
        Assert.Equal(["r.created", "r.enabled"], journal);
        journal.Clear();
        // Disabling gives one "disabled" entry, and the two frames after it add nothing.
        child.Enabled = false;
        t.Frames(2);
        Assert.Equal(["r.disabled"], journal);
    }

    [Fact]
    public void Execution_order_puts_a_type_first_in_every_phase_and_first_frames_too()
    {
        var journal = new List<string>();
        using var t = TestHost.WithScene(s =>
        {
            s.Create("late").AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "plain"; });
            // Added second but expected first, so the order must come from the type and not from
            // the order of adding.
            s.Create("early").AddComponent<EarlyRecorder>(r => { r.Journal = journal; r.Label = "early"; });
        });
        journal.Clear();
        t.Frames(1);
        // The filter keeps two phases of the frame. Both "first" entries come before either
        // "frame" entry, so a phase is finished for all components before the next begins.
        Assert.Equal(["early.first", "plain.first", "early.frame", "plain.frame"], journal.Where(j => j.EndsWith("first") || j.EndsWith("frame")));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_after_a_delay_in_game_time()
    {
        var journal = new List<string>();
        SceneObject a = null!, b = null!;
        using var t = TestHost.WithScene(s =>
        {
            a = s.Create("a");
            a.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "a"; });
            b = s.Create("b");
            b.AddComponent<Recorder>(r => { r.Journal = journal; r.Label = "b"; });
        });
        t.Frames(1);
        // Destroy only marks the object; until the frame ends it still counts as alive.
        t.Host.ActiveScene.Destroy(a);
        Assert.False(a.IsDestroyed);
        // The delay of 1 s is counted in game time, so the time scale below decides when it runs
        // out.
        t.Host.ActiveScene.Destroy(b, 1f);
        t.Frames(1);
        Assert.True(a.IsDestroyed);
        Assert.Contains("a.removed", journal);
        Assert.Null(t.Host.ActiveScene.Find("a"));

        t.Host.Time.TimeScale = 0f;
        // Three seconds of real time pass, far more than the delay, but at a scale of 0 none of it
        // counts.
        t.Seconds(3);
        Assert.False(b.IsDestroyed); // frozen game time holds the delayed destroy
        t.Host.Time.TimeScale = 1f;
        // 1.1 s at normal speed is enough to complete the delay of 1 s.
        t.Seconds(1.1);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects()
    {
        using var t = TestHost.WithScene(s =>
        {
            // The hidden guard is created first, so a search that ignored activity would find it
            // before the other.
            SceneObject hidden = s.Create("Guard");
            hidden.Tag = "Enemy";
            hidden.SetActive(false);
            SceneObject shown = s.Create("Guard");
            shown.Tag = "Enemy";
            shown.Transform.LocalPosition = new System.Numerics.Vector3(3, 0, 0);
            s.Create("Other").Tag = "Enemy";
        });
        Scene scene = t.Host.ActiveScene;
        // Only the shown guard stands at X = 3, so the position tells which of the two was found.
        Assert.Equal(3f, scene.Find("Guard")!.Transform.Position.X);
        // Three objects carry the tag, but the inactive one is not counted.
        Assert.Equal(2, scene.FindAllWithTag("Enemy").Count);
        Assert.Null(scene.FindWithTag("Nobody"));
    }
}
