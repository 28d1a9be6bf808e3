using Engine.Presentation;
using Game.Bot;

namespace Game.Tests.Window;

public sealed class PlayWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "play-window-" + Guid.NewGuid().ToString("N"));

    public PlayWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static void AssertShowsTheScene(string path)
    {
        TextureImage image = Screenshots.Load(path);
        Assert.True(Screenshots.DistinctColours(image) > 200, $"{path} shows only {Screenshots.DistinctColours(image)} colours");
    }

    [WindowFact]
    public void Level_four_plays_with_its_objective_line_clock_and_life_bar()
    {
        string script = Path.Combine(_folder, "level4.txt");
        File.WriteAllLines(script,
        [
            "at 0.5 tap StartGame",
            "at 1 press S",
            "at 2.6 release S",
            "at 3 screenshot " + Shot("level4"),
            "at 3 dump timetext",
            "at 3.5 quit",
        ]);

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data"), script, "--scene", "Game_Play", "--level", "4");

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        Assert.EndsWith("active", result.Output.Split('\n').Single(l => l.StartsWith("dump timetext ", StringComparison.Ordinal)).TrimEnd());
        AssertShowsTheScene(Shot("level4"));
    }

    [WindowFact]
    public void The_bot_wins_the_proving_ground_in_the_window_and_quits()
    {
        string script = Path.Combine(_folder, "proving.txt");
        File.WriteAllLines(script,
        [
            "at 0.4 call RobotTransform_QM52 playertransformation",
            "at 1.2 press Right",
            "at 1.95 release Right",
            "at 6.5 screenshot " + Shot("fight"),
            "at 60 quit",
        ]);

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data"), script, "--scene", "Proving_Ground", "--autoplay");

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        Assert.Contains(AutoPilot.WonLine, result.Output);
        AssertShowsTheScene(Shot("fight"));
    }
}
