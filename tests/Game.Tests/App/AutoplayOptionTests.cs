/*
 * Runs the whole game in-process with the autoplay option and reads its printed lines to see that
 * a level is started, won and left without any script. A second test checks that the option is
 * parsed and listed in the usage text.
 */
using Game.App;
using Game.Bot;

namespace Game.Tests.App;

public sealed class AutoplayOptionTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "autoplay-run-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder may be absent, because the parsing test never starts the game, and deleting a
    /// missing folder would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void With_autoplay_the_game_opens_the_level_plays_it_to_its_end_and_quits()
    {
        var output = new StringWriter();
        // The limit is 7200 frames, a ceiling that ends the run even if the pilot never wins.
        const int Limit = 60 * 120;
        int code = GameApp.Run(["--headless", "--offline", "--autoplay", "--level", "0", "--frames", Limit.ToString(), "--stats", "--data-dir", _data],
            output, new StringWriter());
        string[] lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(0, code);
        Assert.Contains("scene loaded: Game_Play", lines);
        Assert.Contains("HBB PlayBtn", lines);
        Assert.Contains(AutoPilot.WonLine, lines);
        // It quit by itself, three seconds after the result, well before the frame limit.
        string stats = lines.Last();
        Assert.StartsWith("stats frames=", stats);
        // A run stopped by the limit would report frames=7200, so the absence of that text shows
        // that the game ended earlier by itself.
        Assert.DoesNotContain($"frames={Limit}", stats);
    }

    [Fact]
    public void Autoplay_is_a_known_option()
    {
        Assert.True(AppOptions.Parse(["--autoplay"]).Autoplay);
        Assert.False(AppOptions.Parse([]).Autoplay);
        Assert.Contains("--autoplay", AppOptions.Usage);
    }
}
