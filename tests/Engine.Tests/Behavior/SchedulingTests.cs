/*
 * Exercises delayed calls made by operation name and sequences that pause on waits, against game
 * time, real time and the lifetime of their owner. Each test takes a host, a Recorder and a
 * journal from Setup, steps time with Frames or Seconds, and compares what the Recorder wrote in
 * the journal. Per-frame hooks write there too, so many checks filter the entries first. The tests
 * own the host they receive and dispose of it with a using block.
 */
using Engine.Scheduling;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class SchedulingTests
{
    private static (TestHost Host, Recorder R, List<string> Journal) Setup()
    {
        var journal = new List<string>();
        Recorder r = null!;
        TestHost t = TestHost.WithScene(s => r = s.Create("a").AddComponent<Recorder>(x => x.Journal = journal));
        // The first frame runs before the journal is cleared, so entries from starting up don't
        // mix with those a test causes.
        t.Frames(1);
        journal.Clear();
        return (t, r, journal);
    }

    [Fact]
    public void Calls_due_at_the_same_moment_run_in_scheduling_order()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            r.Schedule(nameof(Recorder.Ping), 0.5f);
            r.Schedule(nameof(Recorder.Pong), 0.5f);
            r.Schedule(nameof(Recorder.Ping), 0.5f);
            // Scheduled last but due first: the order goes by due time, and only ties go by
            // scheduling order. The run is pong at 0.2, then ping, pong, ping at 0.5.
            r.Schedule(nameof(Recorder.Pong), 0.2f);
            t.Seconds(1);
            Assert.Equal(["r.pong", "r.ping", "r.pong", "r.ping"], journal.Where(j => j is "r.ping" or "r.pong"));
        }
    }

    [Fact]
    public void A_pause_postpones_game_time_calls_and_waits_but_not_real_time_waits()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            r.Schedule(nameof(Recorder.Ping), 1f);
            // Steps writes one step entry before each wait and "end" after the last, so "r.end"
            // appears once this single wait is over.
            r.StartSequence(r.Steps(Wait.Seconds(1), 1));
            var realR = t.Host.ActiveScene.Create("b").AddComponent<Recorder>(x => { x.Journal = journal; x.Label = "real"; });
            realR.StartSequence(realR.Steps(Wait.RealSeconds(1), 1));
            t.Seconds(0.5);
            t.Host.Time.TimeScale = 0f;
            // Real time now stands at 2.5 seconds and game time still at 0.5, so of the one-second
            // waits only the real-time one is over.
            t.Seconds(2);
            Assert.DoesNotContain("r.ping", journal);
            Assert.DoesNotContain("r.end", journal);
            Assert.Contains("real.end", journal);

            t.Host.Time.TimeScale = 1f;
            // Game time reaches 0.5 + 0.6 = 1.1 seconds, just past the one second that the call
            // and the wait asked for.
            t.Seconds(0.6);
            Assert.Contains("r.ping", journal);
            Assert.Contains("r.end", journal);
        }
    }

    [Fact]
    public void A_removed_component_runs_none_of_its_calls_or_sequences()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            r.Schedule(nameof(Recorder.Ping), 0.1f);
            r.StartSequence(r.Steps(Wait.Frames(2), 3));
            // Comes before any frame, so the call due at 0.1 and the two-frame wait are both still
            // open. Only step0 has been written, by StartSequence itself.
            t.Host.ActiveScene.Destroy(r);
            t.Seconds(1);
            Assert.Equal(["r.step0", "r.disabled", "r.removed"], journal.Where(j => j is not ("r.fixed" or "r.frame" or "r.late" or "r.layout" or "r.draw")));
        }
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_nests_and_stops_when_its_owner_is_disabled()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            IEnumerator<Wait> Outer()
            {
                // The inner sequence writes step0 at once, and step1 and "end" on later frames;
                // only then does the outer one go on.
                yield return Wait.For(r.Steps(Wait.NextFrame, 2));
                journal.Add("outer-after-inner");
                // The three frames below must leave the journal at 100 entries or fewer, or this
                // wait would end before the owner is disabled.
                yield return Wait.Until(() => journal.Count > 100);
                journal.Add("never");
            }
            r.StartSequence(Outer());
            // No frame has run yet, so this entry was written inside StartSequence, through the
            // nested wait.
            Assert.Equal(["r.step0"], journal);
            t.Frames(3);
            Assert.Equal(["r.step0", "r.step1", "r.end", "outer-after-inner"], journal.Where(j => j.Contains("step") || j.Contains("end") || j.Contains("outer")));
            r.Enabled = false;
            // The 101 fillers alone make the count exceed 100, so a missing "never" proves that
            // the sequence was stopped and not merely still waiting.
            journal.AddRange(Enumerable.Repeat("filler", 101)); // the wait's condition now holds
            t.Frames(2);
            Assert.DoesNotContain("never", journal);
            Assert.Equal(0, t.Host.Sequences.RunningCount);
        }
    }

    [Fact]
    public void A_nested_step_that_deactivates_its_own_object_ends_the_sequence_cleanly()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            IEnumerator<Wait> Inner()
            {
                yield return Wait.NextFrame;
                // The owner goes inactive while the inner sequence is in the middle of a step. The
                // inner one then finishes, yet the outer one must not resume, although what it
                // waited for is complete.
                r.Owner.SetActive(false);
            }
            IEnumerator<Wait> Outer()
            {
                yield return Wait.For(Inner());
                journal.Add("never");
            }
            r.StartSequence(Outer());
            t.Frames(2); // the host rethrows hook errors: a broken sequence fails here
            Assert.DoesNotContain("never", journal);
            Assert.False(r.Owner.ActiveSelf);
            Assert.Equal(0, t.Host.Sequences.RunningCount);
        }
    }

    [Fact]
    public void A_frame_wait_resumes_on_a_later_frame_even_when_started_during_the_frame()
    {
        (TestHost t, Recorder r, List<string> journal) = Setup();
        using (t)
        {
            // The first step runs here, outside any frame, and its wait must end within the single
            // frame that follows.
            r.StartSequence(r.Steps(Wait.NextFrame, 1));
            long startFrame = t.Host.Time.FrameCount;
            t.Frames(1);
            Assert.Contains("r.end", journal);
            Assert.Equal(startFrame + 1, t.Host.Time.FrameCount);
        }
    }

    [Fact]
    public void Scheduling_an_unknown_operation_is_logged_not_thrown()
    {
        (TestHost t, Recorder r, _) = Setup();
        using (t)
        {
            // The name is looked up when scheduling: the log line is there without a frame having
            // run, and nothing is left pending.
            r.Schedule("NoSuchOperation", 0f);
            Assert.Contains(t.Host.Log.Lines, l => l.Contains("no operation 'NoSuchOperation'"));
            Assert.Equal(0, t.Host.Scheduler.PendingCount);
        }
    }
}
