using Engine.Presentation;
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

    /// <summary>The window opens before the game's own store of the player's settings is open, reading the
    /// saved size itself; where the store must first be repaired from its last good copy, it waits for that.</summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_opens_at_the_size_the_player_saved(bool onlyTheLastGoodCopy)
    {
        string data = _folder.File("data");
        var log = new Engine.Diagnostics.EngineLog(null, null);
        var prefs = new Engine.Persistence.PreferencesStore(data, log);
        prefs.SetString(Game.Core.SettingsKeys.Resolution, "1366x768");
        prefs.Save();
        prefs.SetInt("Cash", 1);
        prefs.Save();
        log.Dispose();
        if (onlyTheLastGoodCopy)
        {
            File.Delete(Path.Combine(data, Engine.Persistence.PreferencesStore.FileName));
        }
        string shot = _folder.File("size.png");
        string script = _folder.File("script.txt");
        File.WriteAllLines(script, ["at 0 screenshot " + shot, "at 0.1 quit"]);
        GameProcess.Run(GameProcess.BuiltGame, [.. Args("Main_Menu")[..^2], "--script", script], window: true).Succeeded();
        TextureImage image = Screenshots.Load(shot);
        Assert.Equal((1366, 768), (image.Width, image.Height));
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
