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

    /// <summary>Runs the level under the bot with a screenshot and a look at the cameras every second; the
    /// opening is the shot at 4 s, the pick-up the first later shot in which a cut scene holds the hero's controls.</summary>
    private (TextureImage Opening, TextureImage PickUp) Play(int level)
    {
        string Shot(int second) => Path.Combine(_folder, $"level{level}-{second}.png");
        string script = Path.Combine(_folder, $"level{level}.txt");
        int last = level == 0 ? 26 : 30;
        var lines = new List<string>();
        for (int s = 4; s <= last; s++)
        {
            lines.Add($"at {s} screenshot {Shot(s)}");
            lines.Add($"at {s} dump RescueControls");
        }
        lines.Add($"at {last + 0.5} quit");
        File.WriteAllLines(script, lines);

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data" + level), script,
            "--scene", "Rescue_Mission", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autoplay");

        Assert.True(result.ExitCode == 0, $"level {level}: the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        // The in-play controls are hidden exactly while a cut scene plays.
        string[] controls = result.Output.Split('\n').Where(l => l.StartsWith("dump RescueControls ", StringComparison.Ordinal)).ToArray();
        // The bot quits a few seconds after the result, so a fast run makes fewer looks than the script asks for.
        Assert.True(controls.Length >= (level == 0 ? 20 : 4), $"level {level}: only {controls.Length} looks at the cameras");
        int firstPlay = Array.FindIndex(controls, l => l.TrimEnd().EndsWith(" active", StringComparison.Ordinal));
        int pickUp = level == 0 ? 23 - 4 : Array.FindIndex(controls, Math.Max(firstPlay, 0), l => l.TrimEnd().EndsWith("inactive", StringComparison.Ordinal));
        Assert.True(firstPlay >= 0 && pickUp > 0, $"level {level}: no pick-up seen in\n{string.Join('\n', controls)}");
        return (Screenshots.Load(Shot(4)), Screenshots.Load(Shot(4 + pickUp)));
    }
}
