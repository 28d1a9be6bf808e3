/*
 * Starts the game as its own process against a local server whose icons are small files claiming
 * huge dimensions, and measures how much memory it uses. The test maps the pictures, launches a
 * copy of the game that points at the server, and polls the process's peak memory until it exits.
 * It then checks that the icons were requested and refused, that start-up still reached the main
 * menu, and that the peak stayed under the limit.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Tests.Support;
using Game.Tests.Ads.Support;
using Game.Tests.Support;
using OrvAdSdk;
using Stormjaw.DevServer;
using TestHosting;

namespace Game.Tests.App;

/// <summary>The game as a separate process, started against an icon server on this machine that hands out
/// pictures claiming 16384 x 16384 pixels in 33 KB each; its peak memory is read from /proc while it runs.</summary>
public sealed class HostileIconRunTests : IDisposable
{
    /// <summary>
    /// The limit is 314,572,800 bytes. One picture of 16384 x 16384 at four bytes a pixel would
    /// take 1,073,741,824, so decoding even a single one in full would exceed it.
    /// </summary>
    private const long PeakLimitBytes = 300L * 1024 * 1024;

    private readonly TempFolder _folder = new("hostile-icons");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives the peak resident memory in bytes, or null when the process has gone or its status has
    /// no such line.
    /// </summary>
    private static long? HighWaterMark(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // The kernel reports the figure in kB after padding, so a line ending in
                    // "123456 kB" gives 123456 * 1024 = 126,418,944 bytes.
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    [Fact]
    public async Task Start_up_against_a_server_of_huge_icons_reaches_the_main_menu_in_bounded_memory()
    {
        Assert.True(File.Exists("/proc/self/status"), "peak memory is read from /proc");
        using DevServer server = ServerFixture.Start();
        byte[] huge = HostilePngs.Blank(16384, 16384);
        foreach (PromotedGame promoted in PromotedGame.All)
        {
            // Each promoted game has one main icon and two further ones, and all three addresses
            // must serve the huge picture.
            server.Map($"/icons/{promoted.PackageName}.png", 200, huge, "image/png");
            server.Map($"/icons/moreadicons/{promoted.PackageName}.1.png", 200, huge, "image/png");
            server.Map($"/icons/moreadicons/{promoted.PackageName}.2.png", 200, huge, "image/png");
        }
        string data = _folder.File("data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The path of the game copy comes first, because dotnet takes the program to run ahead of
        // that program's own arguments.
        foreach (string a in (string[])[ServedGameCopy.Make(server, _folder.File("game")), "--headless", "--frames", "3000", "--data-dir", data,
                     "--setting", "iconServerBaseUrl=" + server.IconBaseUrl])
        {
            start.ArgumentList.Add(a);
        }

        using Process game = Process.Start(start)!;
        // Both streams are drained from the start; a full pipe would block the game on its next
        // write and it would never exit.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        long peak = 0;
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!game.HasExited && DateTime.UtcNow < until)
        {
            // The kernel keeps the high-water mark itself, so a short spike between two polls
            // still shows in the next reading. Null counts as 0 and leaves the peak unchanged.
            peak = Math.Max(peak, HighWaterMark(game.Id) ?? 0);
            await Task.Delay(10);
        }
        if (!game.HasExited)
        {
            // Disposing a Process does not end it, so a hung game has to be killed before the test
            // fails.
            game.Kill();
            Assert.Fail("the game did not finish its 3000 frames within two minutes");
        }
        string lines = await output;
        string problems = await errors;

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {problems}");
        Assert.Contains("configuration: the remote document is in force", lines, StringComparison.Ordinal);
        Assert.Contains("scene loaded: Main_Menu", lines, StringComparison.Ordinal);
        // Without this check the test could pass merely because no icon was ever requested.
        Assert.True(server.Hits($"/icons/{PromotedGame.All[0].PackageName}.png") > 0, "the icons were asked for");
        Assert.Contains("over the limit of 1024 x 1024", lines, StringComparison.Ordinal);
        // Refused pictures must not be cached in the data folder either.
        Assert.Empty(Directory.GetFiles(data, "*.png"));
        // The lower bound of 1 fails the test if no memory reading succeeded, since the peak would
        // then still be 0.
        Assert.InRange(peak, 1, PeakLimitBytes);
    }
}
