/*
 * Feeds script lines to ScriptParser.Parse as strings and checks the ScriptLine list it returns,
 * or the ScriptException it throws for a bad line. No host is needed, since nothing is run.
 */
using Engine.Automation;
using Engine.Input;

namespace Engine.Tests.Automation;

public class ScriptParserTests
{
    [Fact]
    public void Reads_every_action_and_skips_comments()
    {
        IReadOnlyList<ScriptLine> lines = ScriptParser.Parse([
            "# a level run",
            "at 0.5 tap StartGame",
            "",
            "at 1 press Shift",
            "at 2 release w",
            "at 2 call Game_Play_QM52 OnSuccessAfter",
            "at 3 dump Player",
            "at 3 screenshot out/a.png",
            "at 3.5 click 640 360",
            "at 4 quit",
        ]);
        // The comment and the blank line leave no entry, so ten lines of text become eight
        // actions.
        Assert.Equal(
            [ScriptAction.Tap, ScriptAction.Press, ScriptAction.Release, ScriptAction.Call, ScriptAction.Dump, ScriptAction.Screenshot, ScriptAction.Click, ScriptAction.Quit],
            lines.Select(l => l.Action));
        // "Shift" alone stands for the left key, and the lower-case "w" is accepted as W.
        Assert.Equal(Key.LeftShift, lines[1].Key);
        Assert.Equal(Key.W, lines[2].Key);
        // Line numbers start at 1 and count skipped lines too: the press is second in the list but
        // fourth in the text.
        Assert.Equal(4, lines[1].LineNumber);
    }

    [Theory]
    [InlineData("tap StartGame", "expected 'at SECONDS ACTION")]
    [InlineData("at soon tap X", "'soon' is not a time")]
    [InlineData("at -1 tap X", "'-1' is not a time")]
    [InlineData("at 1 jump", "unknown action 'jump'")]
    [InlineData("at 1 press Banana", "unknown key 'Banana'")]
    [InlineData("at 1 press 42", "unknown key '42'")]
    [InlineData("at 1 call Game_Play_QM52", "'call' takes 2 arguments")]
    [InlineData("at 1 click 10", "'click' takes 2 arguments")]
    [InlineData("at 1 click 10 up", "'up' is not a window position")]
    [InlineData("at 1 quit now", "'quit' takes 0 arguments")]
    public void A_bad_line_is_refused_with_its_number_and_reason(string line, string reason)
    {
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["at 0 quit", line]));
        Assert.Contains("line 2", ex.Message);
        Assert.Contains(reason, ex.Message);
    }

    [Fact]
    public void Lines_must_be_in_order_of_time()
    {
        // Only going back in time is refused; the script in the first test has two lines at 2 and
        // two at 3.
        var ex = Assert.Throws<ScriptException>(() => ScriptParser.Parse(["at 2 quit", "at 1 quit"]));
        Assert.Contains("comes before", ex.Message);
    }
}
