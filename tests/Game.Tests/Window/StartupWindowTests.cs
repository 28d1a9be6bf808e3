using Engine.Presentation;
using Game.Tests.Ads.Support;
using Game.Tests.Support;
using Stormjaw.DevServer;
using TestHosting;

namespace Game.Tests.Window;

[Collection(nameof(StartupWindowTests))]
public sealed class StartupWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("startup-window");

    /// <summary>Runs <paramref name="game"/> in its window from the start-up scene, online (the flow needs its
    /// server), with a script.</summary>
    private string Play(string game, string[] extra, params string[] script)
    {
        string scriptPath = _folder.File("script.txt");
        File.WriteAllLines(scriptPath, script);
        return GameProcess.Run(game, ["--data-dir", _folder.File("data"), "--script", scriptPath, .. extra], window: true).Succeeded().Output;
    }

    /// <summary>How many pixels inside the rectangle are close to <paramref name="rgb"/>.</summary>
    private static int Near(TextureImage image, int x0, int y0, int w, int h, uint rgb, int tolerance = 40)
    {
        int count = 0;
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                int i = (y * image.Width + x) * 4;
                if (Math.Abs(image.Pixels[i] - (int)(rgb >> 16 & 0xFF)) < tolerance
                    && Math.Abs(image.Pixels[i + 1] - (int)(rgb >> 8 & 0xFF)) < tolerance
                    && Math.Abs(image.Pixels[i + 2] - (int)(rgb & 0xFF)) < tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }

    [WindowFact]
    public void The_start_up_screen_shows_its_spinner_while_the_configuration_is_awaited()
    {
        string shot = _folder.File("spinner.png");
        // A pass phrase that cannot read the shipped copy: the configuration never arrives and the spinner stays.
        Play(GameProcess.BuiltGame, ["--setting", "passPhrase=NotTheRightOne12"], "at 1.5 screenshot " + shot, "at 1.7 quit");
        TextureImage image = Screenshots.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(Near(image, 560, 320, 160, 160, 0xF2A516) > 200, "no spinner ring in the middle of the screen");
    }

    /// <summary>Pixels of the rectangle in any of the house creatives' colours.</summary>
    private static int Creative(TextureImage image, int x, int y, int w, int h) =>
        Near(image, x, y, w, h, 0x5A3A1E, 30) + Near(image, x, y, w, h, 0x0E6B73, 30) + Near(image, x, y, w, h, 0x3B2462, 30)
        + Near(image, x, y, w, h, 0x1C2F6B, 30) + Near(image, x, y, w, h, 0x35503A, 30);

    [WindowFact]
    public void After_the_start_up_flow_the_first_main_menu_has_its_banner_in_the_bottom_strip_and_no_interstitial()
    {
        using DevServer server = ServerFixture.Start();
        string game = ServedGameCopy.Make(server, _folder.File("game"));
        string shot = _folder.File("ads.png");
        string output = Play(game, ["--setting", "iconServerBaseUrl=" + server.IconBaseUrl],
            "at scene Main_Menu", "at log house ads: banner", "at 0.5 screenshot " + shot, "at 0.7 quit");
        Assert.Contains("scene loaded: Main_Menu", output);
        Assert.Contains("house ads: banner 'house-banner'", output);
        Assert.Contains("house ads: interstitial 'house-menu'", output);
        Assert.Contains("held back", output);
        TextureImage image = Screenshots.Load(shot);
        // The title shows in its own gold, not darkened by an interstitial's shade nor hidden under a banner.
        Assert.True(Near(image, 60, 85, 340, 70, 0xF2C230, 40) > 3_000, "the title is covered");
        Assert.True(Creative(image, 480, 664, 320, 56) > 3_000, "no banner in the strip along the bottom");
    }

    public void Dispose() => _folder.Dispose();
}
