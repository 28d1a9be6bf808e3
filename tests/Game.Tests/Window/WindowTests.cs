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

    [WindowFact]
    public void A_paused_frame_is_shown_as_drawn_and_drawn_afresh_once_the_dialog_or_the_world_changes()
    {
        string paused = _folder.File("paused.png"), opened = _folder.File("opened.png"), held = _folder.File("held.png");
        string running = _folder.File("running.png"), later = _folder.File("later.png");
        Play(
            "at 1.2 tap StartGame",
            "at 1.4 press W",
            "at 2.0 tap OnTapPause",
            "at 2.5 screenshot " + paused,
            "at 2.6 tap Open",
            "at 2.6 screenshot " + opened,
            "at 3.0 screenshot " + held,
            "at 3.1 tap Close",
            "at 3.2 tap OnTapResume",
            "at 3.6 screenshot " + running,
            "at 3.9 screenshot " + later,
            "at 4.0 quit");
        TextureImage drawn = Screenshots.Load(opened), kept = Screenshots.Load(held);
        Assert.True(Screenshots.MeanDifference(Screenshots.Load(paused), kept) > 2, "the settings opened over the pause do not show");
        // The frame the settings opened in is drawn in full; later ones are the copy kept of a frame drawn
        // after it, the same but for a label or two whose outline comes out finer from the second frame on.
        double sinceDrawn = Screenshots.MeanDifference(drawn, kept);
        Assert.True(sinceDrawn < 0.05, $"the settings held differ from the settings drawn by {sinceDrawn:0.000}");
        Assert.True(Screenshots.MeanDifference(Screenshots.Load(running), Screenshots.Load(later)) > 0.5, "the world stands still after the game resumed");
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
