using Engine.Core;
using TestHosting;

namespace Engine.Tests.Support;

/// <summary>The engine alone on a headless host, with the scenes a test registers.</summary>
public sealed class TestHost : HeadlessHost
{
    public TestHost(Action<GameHost>? registerScenes = null, string? dataFolder = null)
        : base("engine-tests", dataFolder) => registerScenes?.Invoke(Host);

    /// <summary>A host with one scene, "Test", built by <paramref name="build"/> and loaded.</summary>
    public static TestHost WithScene(Action<Scenes.Scene> build)
    {
        var t = new TestHost(h => h.Scenes.Add("Test", build));
        t.Host.Start("Test");
        return t;
    }
}
