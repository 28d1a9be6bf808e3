/*
 * Plays timed scripts against the arena scene in a real game window and judges the result by
 * counting pixels of telling colours in the screenshots. Play writes the script, runs the game and
 * insists on success, and only then does a test load pictures from its temporary folder. Single
 * pictures prove that something is there, while Burst and Loaded handle effects too brief to hit
 * with one. Because the number of pictures in a burst varies, those tests look at the best picture
 * or at a share of them, not at a fixed one.
 */
using System.Globalization;
using Engine.Presentation;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

[Collection(nameof(ArenaWindowTests))]
public sealed class ArenaWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("arena-window");

    public void Dispose() => _folder.Dispose();

    private string Shot(string name) => _folder.File(name + ".png");

    /// <summary>Screenshot lines every <paramref name="step"/> seconds from <paramref name="from"/>, named PREFIX00, PREFIX01, ...</summary>
    private IEnumerable<string> Burst(string prefix, double from, int count, double step = 0.1) =>
        Enumerable.Range(0, count).Select(i => string.Create(CultureInfo.InvariantCulture, $"at {from + i * step:0.000} screenshot {Shot(prefix + i.ToString("00", CultureInfo.InvariantCulture))}"));

    /// <summary>The pictures of a burst that were taken: a busy machine may draw fewer frames than there were
    /// requests, and two requests in one frame keep one picture.</summary>
    private List<TextureImage> Loaded(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Shot(prefix + i.ToString("00", CultureInfo.InvariantCulture))).Where(File.Exists).Select(Screenshots.Load)];

    /// <summary>
    /// Counts the pixels whose colour matches. Pixels take four bytes each, of which the first
    /// three are passed on and the fourth is skipped.
    /// </summary>
    private static int Count(TextureImage image, Func<byte, byte, byte, bool> match)
    {
        int n = 0;
        byte[] p = image.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            n += match(p[i], p[i + 1], p[i + 2]) ? 1 : 0;
        }
        return n;
    }

    /// <summary>
    /// The green ranges keep the three effect colours apart: below 90 for the laser, 111 to 199 for
    /// flame and 216 to 236 for a tracer, so no pixel counts for two of them.
    /// </summary>
    private static bool LaserRed(byte r, byte g, byte b) => r > 200 && g < 90 && b < 100;

    private static bool Flame(byte r, byte g, byte b) => r > 220 && g is > 110 and < 200 && b < 110;

    /// <summary>The unlit colour of a pistol round's streak (the hero's hit flash is paler, the buttons deeper).</summary>
    private static bool Tracer(byte r, byte g, byte b) => r > 245 && g is > 215 and < 237 && b is > 105 and < 140;

    /// <summary>
    /// Runs one script in the arena at the given level. The script and data paths are fixed, which
    /// works because xUnit makes a new instance, and so a new folder, for every test.
    /// </summary>
    private GameProcess.Result Play(string level, IEnumerable<string> lines)
    {
        string script = _folder.File("arena.txt");
        File.WriteAllLines(script, lines);
        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--scene", "Hazard_Arena", "--level", level);
        result.Succeeded();
        return result;
    }

    [WindowFact]
    public void Every_template_stands_in_one_picture()
    {
        Play("2", ["at 0.3 tap StartGame", "at 2.5 screenshot " + Shot("gallery"), "at 2.7 quit"]);

        TextureImage gallery = Screenshots.Load(Shot("gallery"));
        Assert.Equal((1280, 720), (gallery.Width, gallery.Height));
        Assert.True(Screenshots.DistinctColours(gallery) > 400, $"the gallery shows only {Screenshots.DistinctColours(gallery)} colours");
        // Each template is recognised by its dominant colour, with a floor on the pixel count so
        // that a few stray pixels do not pass for it.
        int fuel = Count(gallery, (r, g, b) => r > 150 && g < 70 && b < 70);
        int leaves = Count(gallery, (r, g, b) => g is > 90 and < 180 && g > r + 25 && g > b + 25);
        int wood = Count(gallery, (r, g, b) => r > 120 && r < 200 && g > 70 && g < 130 && b < 80);
        Assert.True(fuel > 150, $"the red fuel barrel shows {fuel} pixels");
        Assert.True(leaves > 400, $"the tree's crown shows {leaves} pixels");
        Assert.True(wood > 300, $"the crate shows {wood} pixels");
    }

    [WindowFact]
    public void A_fuel_barrel_bursts_in_flame_and_a_laser_mine_fires_its_beam()
    {
        // The barrel is lit at 2 s and photographed at 3.35 s. The mine fires at 3.5 s, and its
        // burst runs from 3.6 to 4.3 s, before the game quits at 4.6 s.
        Play("0",
        [
            "at 0.3 tap StartGame",
            "at 1.5 screenshot " + Shot("lineup"),
            "at 2 call BarrelFuse Ignite",
            "at 3.35 screenshot " + Shot("blast"),
            "at 3.5 call FireLaser_Mine startfirelaser",
            .. Burst("laser", 3.6, 8),
            "at 4.6 quit",
        ]);

        TextureImage lineup = Screenshots.Load(Shot("lineup"));
        Assert.Equal((1280, 720), (lineup.Width, lineup.Height));
        TextureImage blast = Screenshots.Load(Shot("blast"));
        // The picture taken before anything was set off gives the baseline, so flame-like colours
        // already in the scene are not taken for the blast.
        int flameBefore = Count(lineup, Flame);
        int flame = Count(blast, Flame);
        Assert.True(flame > flameBefore + 300, $"the blast shows {flame} flame pixels against {flameBefore} before");
        List<TextureImage> laser = Loaded("laser", 8);
        // Max would throw on an empty list, so a run that yielded no picture fails here first.
        Assert.NotEmpty(laser);
        int red = laser.Max(i => Count(i, LaserRed));
        Assert.True(red > Count(lineup, LaserRed) + 150, $"the laser beam shows at most {red} red pixels");
    }

    [WindowFact]
    public void A_gunman_comes_at_the_hero_and_fires_tracer_rounds()
    {
        // A round is in flight for about a third of a second in every firing cycle of 1.2 s.
        Play("1", ["at 0.3 tap StartGame", .. Burst("duel", 3.5, 90, step: 0.04), "at 7.4 quit"]);

        List<TextureImage> shots = Loaded("duel", 90);
        Assert.True(shots.Count >= 30, $"only {shots.Count} pictures were taken");
        Assert.All(shots, s => Assert.Equal((1280, 720), (s.Width, s.Height)));
        int[] tracer = [.. shots.Select(s => Count(s, Tracer))];
        Assert.True(tracer.Max() > 60, $"no tracer in flight: tracer pixels {string.Join(",", tracer)}");
        // A third of a second in 1.2 s is roughly 28 percent of the pictures. Half or more would
        // mean that something permanent in the scene has the tracer's colour.
        Assert.True(tracer.Count(n => n > 60) < tracer.Length / 2, "the streak shows only while a round flies");
        Assert.True(Screenshots.DistinctColours(shots[0]) > 200);
    }
}
