using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Net;

public class LinkPolicyTests
{
    private const string Template = "https://store.example/app?id={id}";

    [Theory]
    [InlineData("https://stormjaw.example/privacy", "https://stormjaw.example/privacy")]
    [InlineData("http://stormjaw.example/games?a=1&b=2", "http://stormjaw.example/games?a=1&b=2")]
    [InlineData("market://details?id=com.stormjaw.lanternkeep", "https://store.example/app?id=com.stormjaw.lanternkeep")]
    [InlineData("market://details?id=", null)]
    [InlineData("market://details?id=com.x;rm -rf", null)]
    [InlineData("market://search?q=x", null)]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("https://x.example/a b", null)]
    [InlineData("https://x.example/\n--help", null)]
    [InlineData("--version", null)]
    [InlineData("https://store.example@evil.example/", null)]
    [InlineData("https://user:pass@stormjaw.example/", null)]
    [InlineData("https://@stormjaw.example/", null)]
    [InlineData("http://%40@stormjaw.example/", null)]
    [InlineData("https:///nohost", null)]
    [InlineData("http:stormjaw.example", null)]
    [InlineData("https://stormjaw.example/a@b", "https://stormjaw.example/a@b")]
    public void Only_web_and_store_links_are_opened(string link, string? opened)
    {
        using var log = new EngineLog(null, null);
        log.KeepLines();
        var opener = new DesktopLinkOpener(log, new LinkPolicy(Template), launch: false);
        opener.Open(link);
        if (opened is null)
        {
            Assert.Empty(opener.Opened);
            Assert.StartsWith("link refused:", Assert.Single(log.Lines), StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal([opened], opener.Opened);
        }
    }
}
