using Engine.Presentation;

namespace Game.Tests.Window;

/// <summary>Each street fight in the window, mid-fight: the hero hops on the spot (a hero in the air takes no blows),
/// the gangster walks up and strikes, and his third opening blow runs in slow motion.</summary>
public sealed class StreetFightWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "street-window-" + Guid.NewGuid().ToString("N"));

    public StreetFightWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Each_street_level_shows_its_gangster_striking_in_slow_motion()
    {
        var shots = new TextureImage[3];
        for (int level = 0; level < 3; level++)
        {
            // The gangster's openers come about every two seconds once he is up close; the third is slowed.
            // Several moments are taken: on a loaded machine the window's frames grow long and game time falls behind.
            double[] moments = [.. Enumerable.Range(0, 16).Select(i => 7.0 + i * 0.8)];
            string Shot(int i) => Path.Combine(_folder, $"street{level}-{i}.png");
            string script = Path.Combine(_folder, $"street{level}.txt");
            IEnumerable<(double At, string Line)> hops = Enumerable.Range(0, 20).SelectMany(k =>
                ((double, string)[])[(1.0 + k * 0.95, "press Space"), (1.05 + k * 0.95, "release Space")]);
            IEnumerable<(double At, string Line)> looks = moments.SelectMany((t, i) =>
                ((double, string)[])[(t, "dump SlowMotion"), (t, "screenshot " + Shot(i))]);
            File.WriteAllLines(script,
            [
                "at 0.5 tap StartGame",
                .. hops.Concat(looks).OrderBy(e => e.At).Select(e => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"at {e.At:0.00} {e.Line}")),
                "at 20 quit",
            ]);
            GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, $"data{level}"), script,
                "--scene", "Street_Fight", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(result.ExitCode == 0, $"level {level}: the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
            string[] dumps = [.. result.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("dump SlowMotion ", StringComparison.Ordinal))];
            int slowed = Array.FindIndex(dumps, l => l.EndsWith(" active", StringComparison.Ordinal));
            Assert.True(slowed >= 0, $"level {level}: no slow motion at any of the moments: {string.Join(" | ", dumps)}");
            string shot = Shot(slowed);
            shots[level] = Screenshots.Load(shot);
            Assert.Equal((1280, 720), (shots[level].Width, shots[level].Height));
            Assert.True(Screenshots.DistinctColours(shots[level]) > 200, $"level {level} shows only {Screenshots.DistinctColours(shots[level])} colours");
        }
        Assert.True(Screenshots.MeanDifference(shots[0], shots[1]) > 2, "levels 0 and 1 look the same");
        Assert.True(Screenshots.MeanDifference(shots[1], shots[2]) > 2, "levels 1 and 2 look the same");
        Assert.True(Screenshots.MeanDifference(shots[0], shots[2]) > 2, "levels 0 and 2 look the same");
    }
}
