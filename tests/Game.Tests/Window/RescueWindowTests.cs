using Engine.Presentation;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>Each offered rescue level in the real window, played by the autoplay bot: its opening scene and a pick-up.</summary>
[Collection(nameof(RescueWindowTests))]
public sealed class RescueWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("rescue-window");

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public async Task Every_rescue_level_shows_its_opening_and_a_pick_up()
    {
        var openings = new Dictionary<int, TextureImage>();
        var pickUps = new Dictionary<int, TextureImage>();
        int[] offered = [0, 1, 2, 3, 6];
        // The levels play at the same time, each in its own window.
        GameProcess.Result[] runs = await Task.WhenAll(offered.Select(level => Task.Run(() => Play(level))));
        foreach ((int level, GameProcess.Result run) in offered.Zip(runs))
        {
            (TextureImage opening, TextureImage pickUp) = Looks(level, run);
            foreach ((string what, TextureImage image) in (ReadOnlySpan<(string, TextureImage)>)[("opening", opening), ("pick-up", pickUp)])
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
                Assert.True(Screenshots.DistinctColours(image) > 200, $"level {level}'s {what} shows only {Screenshots.DistinctColours(image)} colours");
            }
            Assert.True(Screenshots.MeanDifference(opening, pickUp) > 8, $"level {level}'s pick-up looks like its opening");
            openings[level] = opening;
            pickUps[level] = pickUp;
        }
        int[] levels = [.. openings.Keys];
        for (int i = 0; i < levels.Length; i++)
        {
            for (int j = i + 1; j < levels.Length; j++)
            {
                Assert.True(Screenshots.MeanDifference(openings[levels[i]], openings[levels[j]]) > 8, $"levels {levels[i]} and {levels[j]} open alike");
                Assert.True(Screenshots.MeanDifference(pickUps[levels[i]], pickUps[levels[j]]) > 8, $"levels {levels[i]} and {levels[j]} pick up alike");
            }
        }
    }

    private string Shot(int level, int look) => _folder.File($"level{level}-{look}.png");

    /// <summary>Runs the level under the bot with a screenshot and a look at the cameras every half second.</summary>
    private GameProcess.Result Play(int level)
    {
        static double At(int look) => 1 + look * 0.5;
        string script = _folder.File($"level{level}.txt");
        // Elsewhere the first pick-up comes within 7 s of play, so the looks go on to three times that (a slow
        // machine stretches a level in real time) and the run ends with them. Level 0 hands the hero its
        // controls only after the pick-up at 23 s; its looks go far past the end of the rescue, and the bot
        // quits three seconds after the result.
        int looks = level == 0 ? 118 : 40;
        var lines = new List<string>();
        for (int i = 0; i < looks; i++)
        {
            string at = At(i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            lines.Add($"at {at} screenshot {Shot(level, i)}");
            lines.Add($"at {at} dump RescueControls");
        }
        lines.Add($"at {At(looks)} quit");
        File.WriteAllLines(script, lines);

        return GameProcess.Window(_folder.File("data" + level), script,
            "--scene", "Rescue_Mission", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay");
    }

    /// <summary>The opening is the shot at 4 s in level 0 (its fall) and at 1 s elsewhere, the pick-up the first
    /// later shot in which a cut scene holds the hero's controls (at 23 s in level 0).</summary>
    private (TextureImage Opening, TextureImage PickUp) Looks(int level, GameProcess.Result result)
    {
        result.Succeeded($"level {level}");
        // The in-play controls are hidden exactly while a cut scene plays.
        string[] controls = result.Output.Split('\n').Where(l => l.StartsWith("dump RescueControls ", StringComparison.Ordinal)).ToArray();
        int opening = level == 0 ? 6 : 0;
        int firstPlay = Array.FindIndex(controls, l => l.TrimEnd().EndsWith(" active", StringComparison.Ordinal));
        int pickUp = level == 0 ? 44 : Array.FindIndex(controls, Math.Max(firstPlay, 0), l => l.TrimEnd().EndsWith("inactive", StringComparison.Ordinal));
        Assert.True(firstPlay >= 0 && pickUp > opening && pickUp < controls.Length, $"level {level}: no pick-up seen in\n{string.Join('\n', controls)}");
        return (Screenshots.Load(Shot(level, opening)), Screenshots.Load(Shot(level, pickUp)));
    }
}
