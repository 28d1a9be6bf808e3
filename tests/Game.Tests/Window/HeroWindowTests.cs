/*
 * Drives the hero through timed key presses in a real game window and checks form changes, the
 * camera and flight. Each test writes a script, runs the play scene with it and requires success,
 * then reads two kinds of evidence: screenshots, compared with each other or searched for a
 * colour, and the line that the script's dump command prints for the player. The times within a
 * script depend on each other, since a picture must come after the action it shows has had time to
 * finish.
 */
using Engine.Presentation;
using Game.Tests.Support;
using TestHosting;

namespace Game.Tests.Window;

[Collection(nameof(HeroWindowTests))]
public sealed class HeroWindowTests : IDisposable
{
    private readonly TempFolder _folder = new("hero-window");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Counts the pixels whose red, green and blue each differ from a packed 0xRRGGBB colour by
    /// less than the tolerance. For 0xE0B43A, which is 224, 180, 58, a tolerance of 40 accepts red
    /// from 185, green 141 to 219 and blue 19 to 97.
    /// </summary>
    private static int Near(TextureImage image, uint rgb, int tolerance)
    {
        int count = 0;
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            // The casts to int matter: a byte minus a uint is unsigned and would wrap to a huge
            // number instead of going negative.
            if (Math.Abs(image.Pixels[i] - (int)(rgb >> 16 & 0xFF)) < tolerance && Math.Abs(image.Pixels[i + 1] - (int)(rgb >> 8 & 0xFF)) < tolerance
                && Math.Abs(image.Pixels[i + 2] - (int)(rgb & 0xFF)) < tolerance)
            {
                count++;
            }
        }
        return count;
    }

    [WindowFact]
    public void The_first_T_shows_the_normal_form_backed_into_the_gate_the_yard_stays_in_view_and_flight_rises_over_the_walls()
    {
        string Shot(string name) => _folder.File(name + ".png");
        string script = _folder.File("feel.txt");
        // The form picture waits 2.8 s after T is released, and the second press gets as long
        // before the run starts at 7.0 s. Space is then held for 2.5 s, and the player's position
        // is dumped half a second after its release.
        File.WriteAllLines(script,
        [
            "at 0.5 tap StartGame",
            "at 1.0 screenshot " + Shot("giant"),
            "at 1.1 press T",
            "at 1.2 release T",
            "at 4.0 screenshot " + Shot("normal"),
            "at 4.1 press T",
            "at 4.2 release T",
            // Running at the camera drives the hero back against the gate with the camera squeezed behind it.
            "at 7.0 press LeftShift",
            "at 7.0 press S",
            "at 11.5 release S",
            "at 11.5 release LeftShift",
            "at 11.5 screenshot " + Shot("gate"),
            "at 11.6 press F",
            "at 11.7 release F",
            "at 11.9 press Space",
            "at 14.4 release Space",
            "at 14.9 screenshot " + Shot("above"),
            "at 14.9 dump Player",
            "at 15.1 quit",
        ]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--scene", "Game_Play");

        result.Succeeded();
        Assert.Contains("click2", result.Output);
        Assert.True(Screenshots.MeanDifference(Screenshots.Load(Shot("giant")), Screenshots.Load(Shot("normal"))) > 2, "the first T changed nothing on screen");
        TextureImage gate = Screenshots.Load(Shot("gate"));
        Assert.True(Near(gate, 0xE0B43A, 40) > 3_000, "backed into the gate, the yard's painted lanes are out of sight");
        // Single also fails the test when the dump line is missing or printed twice.
        string dump = result.Output.Split('\n').Single(l => l.StartsWith("dump Player ", StringComparison.Ordinal));
        // Split at spaces, the line has the command and the name at 0 and 1, so index 3 is the
        // second value after the name, used here as the height.
        Assert.True(float.Parse(dump.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture) > 8f, $"flight stays below the walls: {dump}");
    }

    [WindowFact]
    public void The_giant_hero_runs_changes_form_and_flies_in_the_yard()
    {
        string Shot(string name) => _folder.File(name + ".png");
        string script = _folder.File("hero.txt");
        // Space is held for only 0.8 s here, with W down as well, so the height asked for is 3 and
        // not the 8 of the longer climb. W is never released, which keeps the hero moving forward
        // in the flying picture.
        File.WriteAllLines(script,
        [
            "at 0.3 tap StartGame",
            "at 1 press LeftShift",
            "at 1 press W",
            "at 1.9 screenshot " + Shot("running"),
            "at 2 release W",
            "at 2 release LeftShift",
            "at 3 press T",
            "at 3.1 release T",
            "at 4.3 screenshot " + Shot("transforming"),
            "at 6 press F",
            "at 6.1 release F",
            "at 7.6 press Space",
            "at 7.6 press W",
            "at 8.4 release Space",
            "at 8.6 screenshot " + Shot("flying"),
            "at 8.6 dump Player",
            "at 8.8 quit",
        ]);

        GameProcess.Result result = GameProcess.Window(_folder.File("data"), script, "--scene", "Game_Play");

        result.Succeeded();
        Assert.Contains("click2", result.Output);
        string dump = result.Output.Split('\n').Single(l => l.StartsWith("dump Player ", StringComparison.Ordinal));
        Assert.True(float.Parse(dump.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture) > 3f, dump);
        var images = new Dictionary<string, TextureImage>();
        foreach (string name in (string[])["running", "transforming", "flying"])
        {
            TextureImage image = Screenshots.Load(Shot(name));
            // Guards against a blank or nearly uniform picture, which could otherwise still pass
            // the comparison below.
            Assert.True(Screenshots.DistinctColours(image) > 200, $"the {name} screenshot shows only {Screenshots.DistinctColours(image)} colours");
            images[name] = image;
        }
        Assert.True(Screenshots.MeanDifference(images["running"], images["flying"]) > 5, "flight shows the yard from above");
    }
}
