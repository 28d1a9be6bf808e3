/*
 * Runs whole levels of the game in windows of their own and checks that they can be won and that
 * they look different. One test lets the bot play a level to its end and looks for the winning
 * line in the output. The other starts twelve games at once, waits for them all, and then compares
 * their pictures pair by pair.
 */
using Engine.Presentation;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

[Collection(nameof(CampaignWindowTests))]
public sealed class CampaignWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("campaign-window");

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_bot_wins_the_yard_level_in_the_window()
    {
        string script = _folder.File("watch.txt");
        // The script has no quit line, so the autoplay run has to end by itself.
        File.WriteAllLines(script, ["at 10 screenshot " + _folder.File("watch.png")]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--autoplay", "--level", "0");

        result.Succeeded();
        Assert.Contains(Game.Bot.AutoPilot.WonLine, result.Output);
        Assert.True(Screenshots.DistinctColours(Screenshots.Load(_folder.File("watch.png"))) > 300, "the yard is not on screen while the bot plays");
    }

    [WindowFact]
    public void Each_prison_level_shows_its_own_place_after_three_seconds_of_play()
    {
        string Shot(int level) => _folder.File($"level{level}.png");
        // The runs overlap, so each level gets its own script, data folder and picture; sharing
        // one would let them overwrite each other.
        var runs = Enumerable.Range(0, 12).Select(level => Task.Run(() =>
        {
            string script = _folder.File($"level{level}.txt");
            File.WriteAllLines(script, ["at 0.5 tap StartGame", "at 3.5 screenshot " + Shot(level), "at 3.7 quit"]);
            return GameProcess.Window(_folder.File($"data{level}"), script, "--scene", "Game_Play", "--level", level.ToString());
        })).ToArray();
        Task.WaitAll(runs);

        var images = new TextureImage[12];
        for (int level = 0; level < 12; level++)
        {
            GameProcess.Result result = runs[level].Result;
            result.Succeeded($"level {level}");
            images[level] = Screenshots.Load(Shot(level));
            Assert.Equal((1280, 720), (images[level].Width, images[level].Height));
            Assert.True(Screenshots.DistinctColours(images[level]) > 300,
                $"level {level} shows only {Screenshots.DistinctColours(images[level])} colours");
        }
        // Starting b at a + 1 compares each pair once, 66 in all, and never a picture with itself.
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
