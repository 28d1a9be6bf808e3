using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>
/// A windowed start opens the window while the game sets up on a worker: the log must read as if one came
/// after the other, and a fault of either side must still end the run with its own clear line.
/// </summary>
[Collection(nameof(WindowStartTests))]
public sealed class WindowStartTests : IDisposable
{
    private readonly TempFolder _folder = new("window-start-");

    private string[] Args(string scene) => ["--data-dir", _folder.File("data"), "--offline", "--scene", scene, "--frames", "3"];

    [WindowFact]
    public void The_window_says_its_lines_after_the_first_scene_is_loaded_and_the_menu_reacts_in_its_first_frames()
    {
        GameProcess.Result run = GameProcess.Run(GameProcess.BuiltGame, Args("Main_Menu"), window: true).Succeeded();
        string[] lines = run.Output.Split('\n');
        int settings = Array.FindIndex(lines, l => l.StartsWith("settings: ", StringComparison.Ordinal));
        int loaded = Array.FindIndex(lines, l => l.StartsWith("scene loaded: Main_Menu", StringComparison.Ordinal));
        int font = Array.FindIndex(lines, l => l.StartsWith("window: ", StringComparison.Ordinal));
        int banner = Array.FindIndex(lines, l => l.StartsWith("house ads: banner", StringComparison.Ordinal));
        Assert.True(settings >= 0 && settings < loaded && loaded < font && font < banner, run.Output);
        // The sound device opens beside the window; on a machine without one its line still follows the font's.
        int audio = Array.FindIndex(lines, l => l.StartsWith("audio: ", StringComparison.Ordinal));
        Assert.True(audio < 0 || font < audio && audio < banner, run.Output);
        // What the start compiled is kept with the player's data for the next start, not beside the game.
        Assert.True(File.Exists(Path.Combine(_folder.File("data"), Game.App.GameApp.StartupProfileName)));
    }

    [WindowFact]
    public void A_wrong_setting_ends_a_windowed_run_with_code_2_and_its_own_line()
    {
        // The settings are read while the window opens: their fault is still the run's one error.
        GameProcess.Result run = GameProcess.Run(GameProcess.BuiltGame, [.. Args("Main_Menu"), "--setting", "colour=blue"], window: true);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: --setting: unknown setting 'colour'", run.Errors.Split('\n')[0]);
        Assert.DoesNotContain("scene loaded", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_scene_that_does_not_exist_ends_a_windowed_run_with_code_2_and_its_own_line()
    {
        GameProcess.Result run = GameProcess.Run(GameProcess.BuiltGame, Args("Moon_Base"), window: true);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: no scene named 'Moon_Base'", run.Errors.Split('\n')[0]);
    }

    [Theory]
    [InlineData("Main_Menu", "error: no display to open a window on")]
    [InlineData("Moon_Base", "error: no scene named 'Moon_Base'")]
    public void Without_a_display_a_fault_ends_the_run_with_code_2_and_its_own_line(string scene, string message)
    {
        GameProcess.Result run = GameProcess.WithoutDisplay(GameProcess.BuiltGame, Args(scene));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(message, run.Errors.Split('\n')[0]);
    }

    public void Dispose() => _folder.Dispose();
}
