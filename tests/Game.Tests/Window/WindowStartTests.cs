using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>
/// A windowed start opens the window while the game sets up on a worker: the log must read as if one came
/// after the other, and a fault of either side must still end the run with its own clear line.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "window-start-" + Guid.NewGuid().ToString("N"));

    public WindowStartTests() => Directory.CreateDirectory(_folder);

    /// <summary>Starts the built game with <paramref name="args"/>, under a virtual display or with none at all.</summary>
    private static GameWindowProcess.Result Start(bool display, params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Stormjaw.dll");
        var start = new ProcessStartInfo(display ? GameWindowProcess.XvfbRun! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] command = display ? ["-a", "-s", "-screen 0 1280x720x24", "dotnet", game, .. args] : [game, .. args];
        foreach (string a in command)
        {
            start.ArgumentList.Add(a);
        }
        if (!display)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using Process p = Process.Start(start)!;
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within two minutes");
        }
        return new GameWindowProcess.Result(p.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    [WindowFact]
    public void The_window_says_its_lines_after_the_first_scene_is_loaded_and_the_menu_reacts_in_its_first_frames()
    {
        GameWindowProcess.Result run = Start(true, "--data-dir", Path.Combine(_folder, "data"), "--offline", "--scene", "Main_Menu", "--frames", "3");
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        string[] lines = run.Output.Split('\n');
        int settings = Array.FindIndex(lines, l => l.StartsWith("settings: ", StringComparison.Ordinal));
        int loaded = Array.FindIndex(lines, l => l.StartsWith("scene loaded: Main_Menu", StringComparison.Ordinal));
        int font = Array.FindIndex(lines, l => l.StartsWith("window: ", StringComparison.Ordinal));
        int banner = Array.FindIndex(lines, l => l.StartsWith("house ads: banner", StringComparison.Ordinal));
        Assert.True(settings >= 0 && settings < loaded && loaded < font && font < banner, run.Output);
    }

    [Theory]
    [InlineData(true, "Moon_Base", "error: no scene named 'Moon_Base'")]
    [InlineData(false, "Main_Menu", "error: no display to open a window on")]
    [InlineData(false, "Moon_Base", "error: no scene named 'Moon_Base'")]
    public void A_fault_of_the_scene_or_the_display_ends_the_run_with_code_2_and_its_own_line(bool display, string scene, string message)
    {
        if (display && GameWindowProcess.XvfbRun is null)
        {
            return;
        }
        GameWindowProcess.Result run = Start(display, "--data-dir", Path.Combine(_folder, "data"), "--offline", "--scene", scene, "--frames", "3");
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(message, run.Errors.Split('\n')[0]);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
