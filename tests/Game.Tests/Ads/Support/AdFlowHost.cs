using Engine.Core;
using Engine.Net;
using Engine.Scenes;
using Game.App;
using Game.Platform;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Ads.Support;

/// <summary>
/// The game on a headless host as the ad layer sees it: the real package name, a network that is reachable
/// or not, the shipped pass phrase, and a package folder of the test's choosing. Each frame lets the downloads and
/// picture decodes it started finish, so a test steps game time deterministically while real HTTP runs on 127.0.0.1.
/// </summary>
public sealed class AdFlowHost : HeadlessHost
{
    public const string PackageName = "com.stormjaw.herobreakout";

    public AdFlowHost(bool online = true, string? packageFolder = null, string? iconBaseUrl = null, IAdNetworkClient? ads = null,
        string? dataFolder = null)
        : base("ad-tests", dataFolder, new DeviceInfo(PackageName, online), packageFolder)
    {
        Client = ads as RecordingAdClient ?? new RecordingAdClient();
        Settings = Shipped with { IconServerBaseUrl = iconBaseUrl ?? Shipped.IconServerBaseUrl };
        IAdNetworkClient client = ads ?? Client;
        GameComposition.Compose(Host, new GameRun { Settings = Settings, Ads = _ => client, SettleEachFrame = true, Sounds = GameTestHost.Sounds });
        Web = Host.Downloads;
    }

    /// <summary>The settings shipped beside the game (and the tests).</summary>
    public static GameSettings Shipped { get; } = SettingsLoader.Load(SettingsLoader.DefaultPath, []);

    public GameSettings Settings { get; }

    public RecordingAdClient Client { get; }

    public WebRequests Web { get; }

    public Scene Scene => Host.ActiveScene;

    public AdFlowHost Start(string scene = "Startup")
    {
        Host.Start(scene);
        return this;
    }

    public SceneObject Object(string name) => Scene.AllObjects().First(o => o.Name == name);
}
