using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Opens nothing and writes each link to the log: the opener of headless runs and tests.</summary>
public sealed class LoggedLinkOpener(EngineLog log) : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url)
    {
        Opened.Add(url);
        log.Write($"open link: {url}");
    }
}
