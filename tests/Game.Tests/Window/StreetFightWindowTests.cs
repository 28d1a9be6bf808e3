using System.Globalization;
using Engine.Presentation;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

/// <summary>Each street fight in the window, mid-fight: the hero hops on the spot (a hero in the air takes no blows),
/// the gangster walks up and strikes, and his third opening blow runs in slow motion.</summary>
[Collection(nameof(StreetFightWindowTests))]
public sealed class StreetFightWindowTests : IDisposable
{
    private const int Levels = 3;

    private readonly TempFolder _folder = new("street-window");

    public void Dispose() => _folder.Dispose();

    private string Shot(int level, int i) => _folder.File($"street{level}-{i}.png");

    /// <summary>Fights the level with the hero hopping, looking at the slow motion and the screen at several moments.</summary>
    private GameProcess.Result Fight(int level)
    {
        // The gangster's openers come about every two seconds once he is up close; the third is slowed.
        // Several moments are taken: on a loaded machine the window's frames grow long and game time falls behind.
        double[] moments = [.. Enumerable.Range(0, 16).Select(i => 7.0 + i * 0.8)];
        string script = _folder.File($"street{level}.txt");
        IEnumerable<(double At, string Line)> hops = Enumerable.Range(0, 20).SelectMany(k =>
            ((double, string)[])[(1.0 + k * 0.95, "press Space"), (1.05 + k * 0.95, "release Space")]);
        IEnumerable<(double At, string Line)> looks = moments.SelectMany((t, i) =>
            ((double, string)[])[(t, "dump SlowMotion"), (t, "screenshot " + Shot(level, i))]);
        File.WriteAllLines(script,
        [
            "at 0.5 tap StartGame",
            .. hops.Concat(looks).OrderBy(e => e.At).Select(e => string.Create(CultureInfo.InvariantCulture, $"at {e.At:0.00} {e.Line}")),
            "at 20 quit",
        ]);
        return GameProcess.Window(_folder.File($"data{level}"), script,
            "--scene", "Street_Fight", "--level", level.ToString(CultureInfo.InvariantCulture));
    }

    [WindowFact]
    public async Task Each_street_level_shows_its_gangster_striking_in_slow_motion()
    {
        // The levels fight at the same time, each in its own window.
        GameProcess.Result[] runs = await Task.WhenAll(Enumerable.Range(0, Levels).Select(level => Task.Run(() => Fight(level))));
        var shots = new TextureImage[Levels];
        for (int level = 0; level < Levels; level++)
        {
            string[] dumps = runs[level].Succeeded($"level {level}").Lines("dump SlowMotion ");
            int slowed = Array.FindIndex(dumps, l => l.EndsWith(" active", StringComparison.Ordinal));
            Assert.True(slowed >= 0, $"level {level}: no slow motion at any of the moments: {string.Join(" | ", dumps)}");
            shots[level] = Screenshots.Load(Shot(level, slowed));
            Assert.Equal((1280, 720), (shots[level].Width, shots[level].Height));
            Assert.True(Screenshots.DistinctColours(shots[level]) > 200, $"level {level} shows only {Screenshots.DistinctColours(shots[level])} colours");
        }
        Assert.True(Screenshots.MeanDifference(shots[0], shots[1]) > 2, "levels 0 and 1 look the same");
        Assert.True(Screenshots.MeanDifference(shots[1], shots[2]) > 2, "levels 1 and 2 look the same");
        Assert.True(Screenshots.MeanDifference(shots[0], shots[2]) > 2, "levels 0 and 2 look the same");
    }
}
