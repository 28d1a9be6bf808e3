using Engine.Presentation;

namespace Game.Tests.Window;

public sealed class CampaignWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "campaign-window-" + Guid.NewGuid().ToString("N"));

    public CampaignWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_bot_wins_the_yard_level_in_the_window()
    {
        string script = Path.Combine(_folder, "watch.txt");
        File.WriteAllLines(script, ["at 10 screenshot " + Path.Combine(_folder, "watch.png")]);

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data"), script, "--autoplay", "--level", "0");

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        Assert.Contains(Game.Bot.AutoPilot.WonLine, result.Output);
        Assert.True(Screenshots.DistinctColours(Screenshots.Load(Path.Combine(_folder, "watch.png"))) > 300, "the yard is not on screen while the bot plays");
    }

    [WindowFact]
    public void Each_prison_level_shows_its_own_place_after_three_seconds_of_play()
    {
        string Shot(int level) => Path.Combine(_folder, $"level{level}.png");
        var runs = Enumerable.Range(0, 12).Select(level => Task.Run(() =>
        {
            string script = Path.Combine(_folder, $"level{level}.txt");
            File.WriteAllLines(script, ["at 0.5 tap StartGame", "at 3.5 screenshot " + Shot(level), "at 3.7 quit"]);
            return GameWindowProcess.Run(Path.Combine(_folder, $"data{level}"), script, "--scene", "Game_Play", "--level", level.ToString());
        })).ToArray();
        Task.WaitAll(runs);

        var images = new TextureImage[12];
        for (int level = 0; level < 12; level++)
        {
            GameWindowProcess.Result result = runs[level].Result;
            Assert.True(result.ExitCode == 0, $"level {level}: the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
            images[level] = Screenshots.Load(Shot(level));
            Assert.Equal((1280, 720), (images[level].Width, images[level].Height));
            Assert.True(Screenshots.DistinctColours(images[level]) > 300,
                $"level {level} shows only {Screenshots.DistinctColours(images[level])} colours");
        }
        for (int a = 0; a < 12; a++)
        {
            for (int b = a + 1; b < 12; b++)
            {
                double difference = Screenshots.MeanDifference(images[a], images[b]);
                Assert.True(difference > 8, $"levels {a} and {b} look alike (mean difference {difference:0.0})");
            }
        }
    }
}
