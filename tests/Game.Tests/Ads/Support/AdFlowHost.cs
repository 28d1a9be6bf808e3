using Engine.Core;
using Engine.Net;
using Engine.Presentation;
using Engine.Scenes;
using Game.App;
using Game.Core;
using Game.Platform;
using Game.Scenes;
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Ads.Support;

/// <summary>
/// The game on a headless host as the ad layer sees it: the real package name, a network that is reachable
/// or not, the shipped pass phrase, and a package folder of the test's choosing. Each frame lets the downloads and
/// picture decodes it started finish, so a test steps game time deterministically while real HTTP runs on 127.0.0.1.
/// </summary>
public sealed class AdFlowHost : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string PackageName = "com.stormjaw.herobreakout";

    private readonly bool _ownsFolder;

    public AdFlowHost(bool online = true, string? packageFolder = null, string? iconBaseUrl = null, IAdNetworkClient? ads = null,
        string? dataFolder = null)
    {
        Folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "ad-tests-" + Guid.NewGuid().ToString("N"));
        _ownsFolder = dataFolder is null;
        Host = new GameHost(
            new HostOptions { DataFolder = Folder, PackageFolder = packageFolder ?? AppContext.BaseDirectory, LogEcho = null, LogFileName = null },
            new DeviceInfo(PackageName, online))
        {
            RethrowHookErrors = true,
        };
        Host.Log.KeepLines();
        Client = ads as RecordingAdClient ?? new RecordingAdClient();
        Settings = Shipped with { IconServerBaseUrl = iconBaseUrl ?? Shipped.IconServerBaseUrl };
        IAdNetworkClient client = ads ?? Client;
        GameComposition.Compose(Host, new GameRun { Settings = Settings, Ads = _ => client, SettleEachFrame = true });
        Web = Host.Downloads;
    }

    /// <summary>The settings shipped beside the game (and the tests).</summary>
    public static GameSettings Shipped { get; } = SettingsLoader.Load(SettingsLoader.DefaultPath, []);

    public GameHost Host { get; }

    public GameSettings Settings { get; }

    public RecordingAdClient Client { get; }

    public WebRequests Web { get; }

    public string Folder { get; }

    public Scene Scene => Host.ActiveScene;

    public IReadOnlyList<string> Log => Host.Log.Lines;

    public AdFlowHost Start(string scene = "Startup")
    {
        Host.Start(scene);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(Frame);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double maxSeconds = 10)
    {
        int limit = (int)(maxSeconds / Frame);
        for (int i = 0; i < limit && !condition(); i++)
        {
            Frames(1);
        }
        Assert.True(condition(), $"not reached within {maxSeconds} s of game time");
    }

    public SceneObject Object(string name) => Scene.AllObjects().First(o => o.Name == name);

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsFolder)
        {
            return;
        }
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
