using Engine.Presentation;

namespace Game.Tests.Window;

public sealed class HeroWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hero-window-" + Guid.NewGuid().ToString("N"));

    public HeroWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_giant_hero_runs_changes_form_and_flies_in_the_yard()
    {
        string Shot(string name) => Path.Combine(_folder, name + ".png");
        string script = Path.Combine(_folder, "hero.txt");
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

        GameWindowProcess.Result result = GameWindowProcess.Run(Path.Combine(_folder, "data"), script, "--scene", "Game_Play");

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}\n{result.Errors}");
        Assert.Contains("click2", result.Output);
        string dump = result.Output.Split('\n').Single(l => l.StartsWith("dump Player ", StringComparison.Ordinal));
        Assert.True(float.Parse(dump.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture) > 3f, dump);
        var images = new Dictionary<string, TextureImage>();
        foreach (string name in (string[])["running", "transforming", "flying"])
        {
            TextureImage image = Screenshots.Load(Shot(name));
            Assert.True(Screenshots.DistinctColours(image) > 200, $"the {name} screenshot shows only {Screenshots.DistinctColours(image)} colours");
            images[name] = image;
        }
        Assert.True(Screenshots.MeanDifference(images["running"], images["flying"]) > 5, "flight shows the yard from above");
    }
}
