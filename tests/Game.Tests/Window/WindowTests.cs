using Engine.Presentation;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Window;

public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "window-tests-" + Guid.NewGuid().ToString("N"));

    public WindowTests() => Directory.CreateDirectory(_folder);

    private GameWindowProcess.Result Play(params string[] script)
    {
        string path = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(path, script);
        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data"), path, "--scene", "Game_Play", "--level", "0");
        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        return result;
    }

    private static TextureImage Shot(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return PngDecoder.TryDecode(path, File.ReadAllBytes(path)) ?? throw new InvalidOperationException($"{path} is not a PNG");
    }

    private static int DistinctColours(TextureImage image)
    {
        var colours = new HashSet<int>();
        byte[] p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            colours.Add(p[i] << 16 | p[i + 1] << 8 | p[i + 2]);
        }
        return colours.Count;
    }

    private static double MeanDifference(TextureImage a, TextureImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        }
        return sum / (double)a.Pixels.Length;
    }

    [WindowFact]
    public void Screenshots_of_the_start_gate_and_the_pause_dialog_show_the_scene_at_the_window_size()
    {
        string gate = Path.Combine(_folder, "gate.png"), pause = Path.Combine(_folder, "pause.png");
        Play(
            "at 1 screenshot " + gate,
            "at 1.2 tap StartGame",
            "at 1.6 press Escape",
            "at 1.7 release Escape",
            "at 2.2 screenshot " + pause,
            "at 2.6 quit");
        TextureImage a = Shot(gate), b = Shot(pause);
        Assert.Equal((1280, 720), (a.Width, a.Height));
        Assert.Equal((1280, 720), (b.Width, b.Height));
        Assert.True(DistinctColours(a) > 200, $"the start gate shows only {DistinctColours(a)} colours");
        Assert.True(DistinctColours(b) > 200, $"the pause dialog shows only {DistinctColours(b)} colours");
        Assert.True(MeanDifference(a, b) > 5, "the start gate and the pause dialog look the same");
    }

    [WindowFact]
    public void Clicking_the_play_button_where_it_is_drawn_starts_the_level()
    {
        (float x, float y) = PlayButtonCentre();
        GameWindowProcess.Result result = Play(
            $"at 1 click {x:0} {y:0}",
            "at 1.8 quit");
        Assert.Contains("HBB PlayBtn", result.Output);
    }

    /// <summary>Where the Play button is on a 1280 x 720 window, found by building the scene headless.</summary>
    private static (float X, float Y) PlayButtonCentre()
    {
        using GameTestHost game = new GameTestHost().PlayLevel(0);
        UiButton play = ButtonLookup.FirstBoundTo(game.Scene, "StartGame")!;
        ScreenRect rect = play.GetComponent<UiRect>()!.Resolve(1280f, 720f);
        return (rect.Center.X, rect.Center.Y);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
