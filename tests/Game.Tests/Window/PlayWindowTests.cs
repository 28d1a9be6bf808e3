/*
 * Runs a level in the game's window from a timed script, then judges the process's output and one
 * screenshot. One test sends the key presses itself; the other lets the autoplay bot fight
 * alongside a few scripted moves. AssertShowsTheScene loads the picture and rejects one with too
 * few colours to be a scene.
 */
using Engine.Presentation;
using Game.Bot;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

[Collection(nameof(PlayWindowTests))]
public sealed class PlayWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("play-window");

    public void Dispose() => _folder.Dispose();

    private string Shot(string name) => _folder.File(name + ".png");

    private static void AssertShowsTheScene(string path)
    {
        TextureImage image = Screenshots.Load(path);
        Assert.True(Screenshots.DistinctColours(image) > 200, $"{path} shows only {Screenshots.DistinctColours(image)} colours");
    }

    [WindowFact]
    public void Level_four_plays_with_its_objective_line_clock_and_life_bar()
    {
        string script = _folder.File("level4.txt");
        File.WriteAllLines(script,
        [
            "at 0.5 tap StartGame",
            "at 1 press S",
            "at 2.6 release S",
            "at 3 screenshot " + Shot("level4"),
            "at 3 dump timetext",
            "at 3.5 quit",
        ]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--scene", "Game_Play", "--level", "4");

        result.Succeeded();
        // Single needs exactly one timetext line, which the script's one dump gives; a second dump
        // would make it throw.
        Assert.EndsWith("active", result.Output.Split('\n').Single(l => l.StartsWith("dump timetext ", StringComparison.Ordinal)).TrimEnd());
        AssertShowsTheScene(Shot("level4"));
    }

    [WindowFact]
    public void The_bot_wins_the_proving_ground_in_the_window_and_quits()
    {
        string script = _folder.File("proving.txt");
        // The quit at 60 s bounds a run in which the bot does not win; such a run still ends, but
        // lacks the won line and fails below.
        File.WriteAllLines(script,
        [
            "at 0.4 call RobotTransform_QM52 playertransformation",
            "at 1.2 press Right",
            "at 1.95 release Right",
            "at 6.5 screenshot " + Shot("fight"),
            "at 60 quit",
        ]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--scene", "Proving_Ground", "--autoplay");

        result.Succeeded();
        Assert.Contains(AutoPilot.WonLine, result.Output);
        AssertShowsTheScene(Shot("fight"));
    }
}
