using System.Net;
using Game.App;
using OrvAdSdk;
using Stormjaw.DevServer;

namespace Game.Tests.App;

public sealed class StartupRunTests : IDisposable
{
    private static readonly string PassPhrase = SettingsLoader.Load(SettingsLoader.DefaultPath, []).PassPhrase;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "startup-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    private (int Code, string[] Lines) Run(params string[] args)
    {
        var output = new StringWriter();
        int code = GameApp.Run(args, output, new StringWriter());
        return (code, output.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Offline_the_facade_says_so_and_the_main_menu_loads_after_the_first_frame()
    {
        (int code, string[] lines) = Run("--headless", "--frames", "2", "--offline", "--data-dir", _data);
        Assert.Equal(0, code);
        Assert.Equal(["scene loaded: Startup", "ORV SDK::Internet not Available. Dont Expect any ads.", "scene loaded: Main_Menu"],
            lines.Where(l => l.StartsWith("scene loaded", StringComparison.Ordinal) || l.StartsWith("ORV", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_the_dev_server_on_its_default_address_the_start_up_flow_reaches_the_main_menu_and_caches_the_icons()
    {
        using var server = new DevServer(DevServer.DefaultPort);
        try
        {
            server.Start();
        }
        catch (HttpListenerException ex)
        {
            Assert.Fail($"port {DevServer.DefaultPort} is taken ({ex.Message}); stop whatever serves it and run again");
        }
        (int code, string[] lines) = Run("--headless", "--frames", "2400", "--data-dir", _data);
        Assert.Equal(0, code);
        string[] flow =
        [
            "scene loaded: Startup",
            "configuration: the shipped copy is read",
            "configuration: the remote document is in force",
            "house ads: initialised",
            "scene loaded: Main_Menu",
        ];
        Assert.Equal(flow, lines.Where(flow.Contains));
        Assert.Equal(1, server.Hits("/config.xml"));
        foreach (PromotedGame game in PromotedGame.All)
        {
            foreach (string suffix in new[] { ".png", ".1.png", ".2.png" })
            {
                Assert.True(File.Exists(Path.Combine(_data, game.PackageName + suffix)), game.PackageName + suffix);
            }
        }
        Assert.DoesNotContain(lines, l => l.Contains(PassPhrase, StringComparison.Ordinal));
        Assert.DoesNotContain(PassPhrase, File.ReadAllText(Path.Combine(_data, "log.txt")), StringComparison.Ordinal);
    }
}
