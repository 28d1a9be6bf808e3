using Engine.Presentation;

namespace Game.Tests.Window;

/// <summary>Each offered rescue level in the real window, played by the autoplay bot: its opening scene and a pick-up.</summary>
public sealed class RescueWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rescue-window-" + Guid.NewGuid().ToString("N"));

    public RescueWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Every_rescue_level_shows_its_opening_and_a_pick_up()
    {
        var openings = new Dictionary<int, TextureImage>();
        var pickUps = new Dictionary<int, TextureImage>();
        foreach (int level in (int[])[0, 1, 2, 3, 6])
        {
            (TextureImage opening, TextureImage pickUp) = Play(level);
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

    /// <summary>Runs the level under the bot with a screenshot and a look at the cameras every half second;
    /// the opening is the shot at 4 s in level 0 (its fall) and at 1 s elsewhere, the pick-up the first later
    /// shot in which a cut scene holds the hero's controls (at 23 s in level 0).</summary>
    private (TextureImage Opening, TextureImage PickUp) Play(int level)
    {
        string Shot(int look) => Path.Combine(_folder, $"level{level}-{look}.png");
        static double At(int look) => 1 + look * 0.5;
        string script = Path.Combine(_folder, $"level{level}.txt");
        // Far past the end of any rescue: the bot quits three seconds after the result, and a slow machine
        // stretches a level in real time.
        const int looks = 118;
        var lines = new List<string>();
        for (int i = 0; i < looks; i++)
        {
            string at = At(i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            lines.Add($"at {at} screenshot {Shot(i)}");
            lines.Add($"at {at} dump RescueControls");
        }
        lines.Add($"at {At(looks) + 0.5} quit");
        File.WriteAllLines(script, lines);

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data" + level), script,
            "--scene", "Rescue_Mission", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay");

        Assert.True(result.ExitCode == 0, $"level {level}: the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        // The in-play controls are hidden exactly while a cut scene plays.
        string[] controls = result.Output.Split('\n').Where(l => l.StartsWith("dump RescueControls ", StringComparison.Ordinal)).ToArray();
        int opening = level == 0 ? 6 : 0;
        int firstPlay = Array.FindIndex(controls, l => l.TrimEnd().EndsWith(" active", StringComparison.Ordinal));
        int pickUp = level == 0 ? 44 : Array.FindIndex(controls, Math.Max(firstPlay, 0), l => l.TrimEnd().EndsWith("inactive", StringComparison.Ordinal));
        Assert.True(firstPlay >= 0 && pickUp > opening && pickUp < controls.Length, $"level {level}: no pick-up seen in\n{string.Join('\n', controls)}");
        return (Screenshots.Load(Shot(opening)), Screenshots.Load(Shot(pickUp)));
    }
}
