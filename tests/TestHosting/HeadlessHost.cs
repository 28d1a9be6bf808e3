using Engine.Core;

namespace TestHosting;

/// <summary>
/// A game host without a window, for tests: over a fresh temporary data folder unless given one, with hook
/// errors rethrown and log lines kept, stepped by whole fixed frames. The engine's and the game's test hosts
/// build on it; it deletes the folder it made when disposed.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder? _ownFolder;

    public HeadlessHost(string prefix, string? dataFolder = null, IDeviceInfo? device = null, string? packageFolder = null)
    {
        _ownFolder = dataFolder is null ? new TempFolder(prefix) : null;
        Folder = dataFolder ?? _ownFolder!.Path;
        Host = new GameHost(
            new HostOptions { DataFolder = Folder, PackageFolder = packageFolder ?? AppContext.BaseDirectory, LogEcho = null, LogFileName = null },
            device)
        {
            RethrowHookErrors = true,
        };
        Host.Log.KeepLines();
    }

    public GameHost Host { get; }

    public string Folder { get; }

    public IReadOnlyList<string> Log => Host.Log.Lines;

    public void Frames(int count, float length = Frame)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Step(length);
        }
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(double seconds, float length = Frame) => Frames((int)Math.Round(seconds / length), length);

    /// <summary>Steps frames until <paramref name="condition"/> holds; throws after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, double maxSeconds = 10)
    {
        int limit = (int)(maxSeconds / Frame);
        for (int i = 0; i < limit && !condition(); i++)
        {
            Frames(1);
        }
        if (!condition())
        {
            throw new TimeoutException($"not reached within {maxSeconds} s of game time");
        }
    }

    /// <summary>Disposes the host (and the systems it owns), then deletes the folder it made.</summary>
    public void Dispose()
    {
        Host.Dispose();
        _ownFolder?.Dispose();
        GC.SuppressFinalize(this);
    }
}
