using Engine.Presentation;
using Engine.UI;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>In the collection of the tests that run the game in this process: where a button is drawn is
/// found by building its scene headless, on the class-wide state those tests share.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TempFolder _folder = new("window-tests");

    private GameProcess.Result Play(params string[] script)
    {
        string path = _folder.File("script.txt");
        File.WriteAllLines(path, script);
        GameProcess.Result result = GameProcess.Window(_folder.File("data"), path, "--scene", "Game_Play", "--level", "0");
        result.Succeeded();
        return result;
    }

    [WindowFact]
    public void Screenshots_of_the_start_gate_and_the_pause_dialog_show_the_scene_at_the_window_size()
    {
        string gate = _folder.File("gate.png"), pause = _folder.File("pause.png");
        Play(
            "at 1 screenshot " + gate,
            "at 1.2 tap StartGame",
            "at 1.6 press Escape",
            "at 1.7 release Escape",
            "at 2.2 screenshot " + pause,
            "at 2.6 quit");
        TextureImage a = Screenshots.Load(gate), b = Screenshots.Load(pause);
        Assert.Equal((1280, 720), (a.Width, a.Height));
        Assert.Equal((1280, 720), (b.Width, b.Height));
        Assert.True(Screenshots.DistinctColours(a) > 200, $"the start gate shows only {Screenshots.DistinctColours(a)} colours");
        Assert.True(Screenshots.DistinctColours(b) > 200, $"the pause dialog shows only {Screenshots.DistinctColours(b)} colours");
        Assert.True(Screenshots.MeanDifference(a, b) > 5, "the start gate and the pause dialog look the same");
        // Half a second after the pause its texts are shown from the pictures kept of them.
        Assert.True(NearWhitePixels(b, 354, 156, 926, 228) > 300, "the pause dialog's title is missing");
    }

    private static int NearWhitePixels(TextureImage image, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                int i = (y * image.Width + x) * 4;
                if (image.Pixels[i] > 230 && image.Pixels[i + 1] > 230 && image.Pixels[i + 2] > 230)
                {
                    count++;
                }
            }
        }
        return count;
    }

    [WindowFact]
    public void Clicking_the_play_button_where_it_is_drawn_starts_the_level()
    {
        (float x, float y) = PlayButtonCentre();
        GameProcess.Result result = Play(
            $"at 1 click {x:0} {y:0}",
            "at log HBB PlayBtn",
            "at 0.1 quit");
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

    public void Dispose() => _folder.Dispose();
}
