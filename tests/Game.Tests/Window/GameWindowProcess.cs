/*
 * Starts the built game under a virtual X display, waits up to two minutes and returns its exit
 * code with all it printed. Judging the exit code is left to the caller.
 */
using System.Diagnostics;

namespace Game.Tests.Window;

/// <summary>
/// Runs the built game as a separate process under xvfb-run: the window and its GL context belong to that
/// process's main thread, never to the test runner.
/// </summary>
public static class GameWindowProcess
{
    /// <summary>
    /// Looked up once; null when the tool is not on the PATH, in which case Run must not be called.
    /// </summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string dataDir, string scriptPath, params string[] extra)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Stormjaw.dll");
        var start = new ProcessStartInfo(XvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The -a switch lets xvfb-run pick a free display number, so runs can overlap.
        foreach (string a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", game,
                     "--data-dir", dataDir, "--script", scriptPath, "--offline", .. extra])
        {
            start.ArgumentList.Add(a);
        }
        using Process p = Process.Start(start)!;
        // Both streams are drained before the wait: a full pipe would block the game, and it would
        // never exit.
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // The game is a child of xvfb-run, so killing only the wrapper could leave it running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish its script within two minutes");
        }
        return new Result(p.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            // An empty PATH entry would make the candidate relative to the current directory.
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
