/*
 * Runs the whole game headless from a timed script file and judges it by its exit code and printed
 * text. The test writes the script into a temp folder and hands it to GameApp.Run with in-memory
 * writers. Dumps then turns the printed "dump" lines back into positions and active flags, in the
 * order they were printed. The asserts index that array, so adding or moving a dump line in the
 * script shifts them.
 */
using System.Globalization;
using System.Numerics;
using Game.App;
using TestHosting;

namespace Game.Tests.Player;

public sealed class HeroScriptTests : IDisposable
{
    private readonly TempFolder _folder = new("hero-script");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Splitting on spaces puts the coordinates in p[2] to p[4] and the state word in p[5]. The
    /// space after the name in the prefix keeps a longer name with the same beginning from
    /// matching.
    /// </summary>
    private static (Vector3 Position, bool Active)[] Dumps(string output, string name) =>
        output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith($"dump {name} ", StringComparison.Ordinal))
            .Select(l => l.Split(' '))
            .Select(p => (new Vector3(F(p[2]), F(p[3]), F(p[4])), p[5] == "active")).ToArray();

    /// <summary>
    /// The invariant culture reads "1.5" alike on a machine whose locale uses a decimal comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    [Fact]
    public void A_script_walks_the_hero_lifts_it_in_flight_and_changes_its_form()
    {
        string script = _folder.File("hero.txt");
        File.WriteAllLines(script,
        [
            "at 0.2 tap StartGame",
            "at 0.5 dump Player",
            "at 0.5 press W",
            "at 2.5 release W",
            "at 2.5 dump Player",
            "at 3 press F",
            "at 3.1 release F",
            "at 4 dump Player",
            "at 5.2 dump Player",
            "at 6 dump Player",
            "at 6 press T",
            "at 6.1 release T",
            "at 6.2 dump MobileControls",
            "at 8.4 dump MobileControls",
            "at 8.6 dump MobileControls",
            "at 9 quit",
        ]);
        var output = new StringWriter();
        var errors = new StringWriter();
        OrvAdSdk.AdIDs.Reset();
        int code = GameApp.Run(["--headless", "--scene", "Game_Play", "--script", script, "--data-dir", _folder.File("data")], output, errors);
        Assert.True(code == 0, errors.ToString());

        (Vector3 Position, bool Active)[] player = Dumps(output.ToString(), "Player");
        Assert.Equal(5, player.Length);
        Assert.True(player[1].Position.Z < player[0].Position.Z - 1f, "holding W for 2 seconds walks the hero forward");
        // F goes down at 3 and this dump is taken at 4, about halfway through the lift, so only
        // some of the 2 units can be asked for. The next dump, at 5.2, is past its end.
        Assert.True(player[2].Position.Y > player[1].Position.Y + 0.7f, "F lifts the hero, 2 units over 2 seconds, and flight holds it there");
        Assert.Equal(2f, player[3].Position.Y - player[1].Position.Y, 0.05f);
        Assert.Equal(player[3].Position.Y, player[4].Position.Y, 0.01f);
        Assert.Contains("click2", output.ToString());

        // T goes down at 6. The controls are off at 6.2 and 8.4 and back at 8.6, which places
        // their return roughly 2.5 seconds after the press.
        Assert.Equal([false, false, true], Dumps(output.ToString(), "MobileControls").Select(d => d.Active));
    }
}
