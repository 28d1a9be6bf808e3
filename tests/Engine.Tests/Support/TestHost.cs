using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A host over a fresh temporary data folder that rethrows hook errors and keeps its log lines.</summary>
public sealed class TestHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestHost(Action<GameHost>? registerScenes = null, string? dataFolder = null)
    {
        Folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { DataFolder = Folder, LogEcho = null, LogFileName = null }) { RethrowHookErrors = true };
        Host.Log.KeepLines();
        registerScenes?.Invoke(Host);
    }

    public GameHost Host { get; }

    public string Folder { get; }

    /// <summary>A host with one scene, "Test", built by <paramref name="build"/> and loaded.</summary>
    public static TestHost WithScene(Action<Scenes.Scene> build)
    {
        var t = new TestHost(h => h.Scenes.Add("Test", build));
        t.Host.Start("Test");
        return t;
    }

    public void Frames(int count, float length = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(length);
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(double seconds, float length = Frame) => Frames((int)Math.Round(seconds / length), length);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
