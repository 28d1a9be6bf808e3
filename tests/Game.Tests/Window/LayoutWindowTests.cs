/*
 * Drives the game through its menus and play dialogs with a generated script and fails when a
 * layout report shows a fault. Each test hands Check a start scene and a list of steps; Check
 * writes the timed script, runs the game process to its end and picks the layout reports out of
 * its output. AssertClean then judges those lines.
 */
using System.Globalization;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>Every menu screen and dialog, in the window with its real font and ad strip, checked for
/// controls that overlap and text that runs out of its box.</summary>
[Collection(nameof(LayoutWindowTests))]
public sealed class LayoutWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("layout-window");

    /// <summary>Runs the steps once <paramref name="scene"/> is up, checking the layout after each, and returns
    /// the layout lines printed.</summary>
    private string[] Check(string scene, string[] extra, params string[] steps)
    {
        var lines = new List<string> { "at scene " + scene };
        double at = 0.5;
        foreach (string step in steps)
        {
            // A step and its check take up 0.6 s: the first step runs at 0.5 and its layout report
            // at 0.9, the second at 1.1 and 1.5. The 0.4 s between them is the time a dialog has
            // to appear before it is measured.
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"at {at:0.0} {step}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"at {at + 0.4:0.0} layout"));
            at += 0.6;
        }
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"at {at:0.0} quit"));
        string script = _folder.File("layout.txt");
        File.WriteAllLines(script, lines);
        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, extra);
        result.Succeeded();
        Assert.DoesNotContain("script line", result.Output);
        string[] layout = result.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("layout ", StringComparison.Ordinal)).ToArray();
        // An empty array would pass AssertClean, so missing reports must fail here. More reports
        // than steps are accepted.
        Assert.True(layout.Length >= steps.Length, $"{layout.Length} layout reports for {steps.Length} steps:\n{result.Output}");
        return layout;
    }

    private static void AssertClean(string[] layout) =>
        Assert.True(layout.All(l => l.EndsWith(": ok", StringComparison.Ordinal)), string.Join('\n', layout.Where(l => !l.EndsWith(": ok", StringComparison.Ordinal))));

    [WindowFact]
    public void No_menu_screen_or_dialog_has_overlapping_controls_or_text_outside_its_box()
    {
        string[] layout = Check("Main_Menu", [],
            "tap Exit", "tap ButtonNo", "tap OnPrivacyButtonClicked", "tap OnExitButtonClicked", "tap onRate5", "tap Open", "tap Close",
            "tap Play", "tap Open", "tap Right_Pressed", "tap OnBack", "tap Play", "tap ButtonNexLevel", "tap Show", "tap Hide");
        AssertClean(layout);
    }

    [WindowFact]
    public void No_play_dialog_has_overlapping_controls_or_text_outside_its_box()
    {
        string[] layout = Check("Game_Play", ["--scene", "Game_Play"],
            "tap StartGame", "tap OnTapPause", "tap Open", "tap Close", "tap OnTapResume", "call Game_Play_QM52 OnSuccess");
        AssertClean(layout);
        // Success and failure each get a process of their own; the second run overwrites
        // layout.txt and reuses the first one's data folder.
        string[] failed = Check("Game_Play", ["--scene", "Game_Play"], "tap StartGame", "call Game_Play_QM52 OnFail");
        AssertClean(failed);
    }

    public void Dispose() => _folder.Dispose();
}
