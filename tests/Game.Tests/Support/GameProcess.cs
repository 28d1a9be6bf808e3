using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// Runs a built game as a separate process: in its window under xvfb-run (the window and its GL context belong
/// to that process's main thread, never to the test runner), or headless.
/// </summary>
public static class GameProcess
{
    private const int Tries = 3;

    /// <summary>Windows open at once: the window tests run beside each other and beside the headless tests, and
    /// a window's frames must stay short enough for its script's real seconds to match the game's.</summary>
    private static readonly SemaphoreSlim OpenWindows = new(6);

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>The game built beside the tests.</summary>
    public static string BuiltGame { get; } = Path.Combine(AppContext.BaseDirectory, "Stormjaw.dll");

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>Fails the test unless the game exited with 0; <paramref name="what"/> names the run in the message.</summary>
        public Result Succeeded(string what = "the game")
        {
            Assert.True(ExitCode == 0, $"{what} exited with {ExitCode}:\n{Output}\n{Errors}");
            return this;
        }

        /// <summary>The lines of the output that start with <paramref name="prefix"/>, trimmed.</summary>
        public string[] Lines(string prefix) =>
            [.. Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>The built game in its window, offline, on <paramref name="dataDir"/>, following <paramref name="scriptPath"/>.</summary>
    public static Result Window(string dataDir, string scriptPath, params string[] extra) =>
        Run(BuiltGame, ["--data-dir", dataDir, "--script", scriptPath, "--offline", .. extra], window: true);

    /// <summary>Runs <paramref name="game"/> with <paramref name="args"/> to its end. A virtual display that
    /// fails to start (two runs at once can pick the same free display number) is tried again.</summary>
    public static Result Run(string game, IEnumerable<string> args, bool window)
    {
        for (int attempt = 1; ; attempt++)
        {
            Result result = window ? InWindow(game, args) : RunOnce(game, args, window: false);
            if (!window || attempt == Tries || !result.Errors.Contains("Xvfb failed to start", StringComparison.Ordinal))
            {
                return result;
            }
        }
    }

    private static Result InWindow(string game, IEnumerable<string> args)
    {
        OpenWindows.Wait();
        try
        {
            return RunOnce(game, args, window: true);
        }
        finally
        {
            OpenWindows.Release();
        }
    }

    /// <summary>Runs <paramref name="game"/> as a windowed start on a desktop with no display at all.</summary>
    public static Result WithoutDisplay(string game, IEnumerable<string> args) => RunOnce(game, args, window: false, display: false);

    private static Result RunOnce(string game, IEnumerable<string> args, bool window, bool display = true)
    {
        var start = new ProcessStartInfo(window ? XvfbRun! : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!display)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        IEnumerable<string> xvfb = window ? ["-a", "-s", "-screen 0 1280x720x24", "dotnet"] : [];
        foreach (string a in xvfb.Append(game).Concat(args))
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start)!;
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish its script within three minutes");
        }
        return new Result(p.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
