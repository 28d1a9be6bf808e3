/*
 * Runs the start-up flow from the first scene to the main menu, once offline within the test
 * process and once online as a separate process against a local server. Both tests filter the
 * printed lines down to the milestones and compare them in order. The online run also checks what
 * the server was asked for, which icons were stored, and that the pass phrase appears neither in
 * the output nor in the log.
 */
using Game.App;
using Game.Tests.Ads.Support;
using Game.Tests.Support;
using Stormjaw.DevServer;
using TestHosting;

namespace Game.Tests.App;

public sealed class StartupRunTests : IDisposable
{
    /// <summary>
    /// Read from the shipped settings so that the online test can search for the real value without
    /// spelling it out.
    /// </summary>
    private static readonly string PassPhrase = SettingsLoader.Load(SettingsLoader.DefaultPath, []).PassPhrase;

    private readonly TempFolder _folder = new("startup-run");

    private string Data => _folder.File("data");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Lines are trimmed and empty ones dropped, so line endings do not affect the comparisons. The
    /// error text is discarded.
    /// </summary>
    private (int Code, string[] Lines) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = GameApp.Run(args, output, new StringWriter());
        return (code, output.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Offline_the_facade_says_so_and_the_main_menu_loads_after_the_first_frame()
    {
        (int code, string[] lines) = Run("--headless", "--frames", "2", "--offline", "--data-dir", Data);
        // Two frames are enough offline, as there is no download to wait for before the menu
        // loads.
        Assert.Equal(0, code);
        Assert.Equal(["scene loaded: Startup", "ORV SDK::Internet not Available. Dont Expect any ads.", "scene loaded: Main_Menu"],
            lines.Where(l => l.StartsWith("scene loaded", StringComparison.Ordinal) || l.StartsWith("ORV", StringComparison.Ordinal)));
    }

    /// <summary>The game runs as a process of its own here: a copy whose shipped configuration copy names the
    /// server on its free port, so no other run on this machine can hold the address.</summary>
    [Fact]
    public void With_the_dev_server_the_start_up_flow_reaches_the_main_menu_and_caches_the_icons()
    {
        using DevServer server = ServerFixture.Start();
        string copy = ServedGameCopy.Make(server, _folder.File("game"));
        // Succeeded comes before the output is read, so a failed process is reported as such and
        // not as missing lines.
        string[] lines = GameProcess.Run(copy, ["--headless", "--frames", "2400", "--data-dir", Data, "--setting", "iconServerBaseUrl=" + server.IconBaseUrl],
            window: false).Succeeded().Output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        string[] flow =
        [
            "scene loaded: Startup",
            "configuration: the shipped copy is read",
            "configuration: the remote document is in force",
            "house ads: initialised",
            "scene loaded: Main_Menu",
        ];
        // Filtering keeps order and repeats, so a milestone that is missing, out of order or
        // printed twice fails the comparison.
        Assert.Equal(flow, lines.Where(flow.Contains));
        // One start must fetch the configuration exactly once; a repeated download would raise the
        // count.
        Assert.Equal(1, server.Hits("/config.xml"));
        foreach (PromotedGame game in PromotedGame.All)
        {
            foreach (string suffix in new[] { ".png", ".1.png", ".2.png" })
            {
                // Each icon is stored under the package name plus its suffix, and that name is the
                // message if one is missing.
                Assert.True(File.Exists(Path.Combine(Data, game.PackageName + suffix)), game.PackageName + suffix);
            }
        }
        Assert.DoesNotContain(lines, l => l.Contains(PassPhrase, StringComparison.Ordinal));
        // The log file is searched separately, since it can hold text that was not printed.
        Assert.DoesNotContain(PassPhrase, File.ReadAllText(Path.Combine(Data, "log.txt")), StringComparison.Ordinal);
    }
}
