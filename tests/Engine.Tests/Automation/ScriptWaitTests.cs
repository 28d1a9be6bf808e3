/*
 * Checks the wait lines of a script, both as parsed and as run by a ScriptRunner on a TestHost.
 * Each running test steps time to just before and just after the moment the quit is due, which
 * shows when the wait ended and where the following time is counted from. Announcer supplies the
 * log line that the log wait looks for.
 */
using Engine.Automation;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Automation;

/// <summary>Wait lines hold a script until a scene is active or a log line appears; later times count from then.</summary>
public sealed class ScriptWaitTests
{
    private sealed class Announcer : Component
    {
        /// <summary>
        /// Static, so it is shared by every Announcer and has to be set before the frames run.
        /// </summary>
        public static double At;

        protected internal override void OnFrame()
        {
            // The span of 0.02 s is wider than a frame of 1/60 s, so stepping cannot jump over it.
            // Two frames may fall inside and write the line twice; the wait ends at the first.
            if (Time.RealTime >= At && Time.RealTime < At + 0.02)
            {
                Host.Log.Write("announcer: the doors open now");
            }
        }
    }

    [Fact]
    public void A_scene_wait_holds_the_lines_after_it_until_that_scene_loads_and_times_count_from_then()
    {
        using var t = new TestHost(h =>
        {
            h.Scenes.Add("First", _ => { });
            h.Scenes.Add("Second", _ => { });
        });
        t.Host.Start("First");
        var runner = new ScriptRunner(t.Host, ScriptParser.Parse(["at scene Second", "at 0.5 quit"]), null);
        // Two seconds are well past 0.5, so a time counted from the start of the script would
        // already have quit.
        t.Seconds(2);
        Assert.False(t.Host.QuitRequested, "the quit waits for the second scene");
        Assert.Null(runner.Failure);
        t.Host.Scenes.Load("Second");
        // 0.4 s after the load is short of the 0.5 s asked for, and the 0.2 s that follow pass it.
        t.Seconds(0.4);
        Assert.False(t.Host.QuitRequested, "0.5 s counts from the scene's arrival");
        t.Seconds(0.2);
        Assert.True(t.Host.QuitRequested);
    }

    [Fact]
    public void A_log_wait_ends_at_the_first_line_containing_its_text()
    {
        Announcer.At = 1.5;
        using TestHost t = TestHost.WithScene(scene => scene.Create("Announcer").AddComponent<Announcer>());
        // The runner need not be kept: its constructor attaches it to the host, whose frames then
        // drive it.
        new ScriptRunner(t.Host, ScriptParser.Parse(["at log the doors open", "at 0.25 quit"]), null);
        // The line appears at 1.5 s, so the quit is due near 1.75 s: not yet at 1.6 s, but done at
        // 1.9 s.
        t.Seconds(1.6);
        Assert.False(t.Host.QuitRequested);
        t.Seconds(0.3);
        Assert.True(t.Host.QuitRequested);
    }

    [Theory]
    [InlineData("at scene", "expected 'at SECONDS ACTION")]
    [InlineData("at scene Main Menu", "'at scene' takes one scene name")]
    [InlineData("at 2 quit\nat scene X\nat 1 quit", null)]
    public void Wait_lines_are_read_with_their_rules(string text, string? error)
    {
        string[] lines = text.Split('\n');
        if (error is null)
        {
            // A time of 1 after a time of 2 is accepted here because the wait between them starts
            // the order of times afresh.
            Assert.Equal([ScriptAction.Quit, ScriptAction.WaitScene, ScriptAction.Quit], ScriptParser.Parse(lines).Select(l => l.Action));
            return;
        }
        ScriptException ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(lines));
        Assert.Contains(error, ex.Message, StringComparison.Ordinal);
    }
}
