/*
 * Runs the whole game headless from a tap script written to a temporary folder, then judges the
 * run by its exit code, the scene names it printed, the preferences it saved and one static level
 * index.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Game.App;
using Game.Core;
using TestHosting;

namespace Game.Tests.Menus;

public sealed class MenuFlowTests : IDisposable
{
    private readonly TempFolder _folder = new("menu-flow");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_scripted_run_from_startup_taps_its_way_into_the_first_level_with_the_second_hero()
    {
        string script = _folder.File("flow.txt");
        File.WriteAllLines(script,
        [
            "at 2 tap Play",
            "at 2.5 tap OnPlayerbtn2",
            "at 3 tap ButtonNexLevel",
            "at 3.5 tap OnBtnLevel1",
            "at 4.5 quit",
        ]);
        string data = _folder.File("data");
        var output = new StringWriter();
        var errors = new StringWriter();
        OrvAdSdk.AdIDs.Reset();

        int code = GameApp.Run(["--headless", "--offline", "--script", script, "--data-dir", data], output, errors);

        Assert.True(code == 0, errors.ToString());
        // The prefix "scene loaded: " is 14 characters long, so the slice keeps only the name;
        // Trim drops a carriage return left by splitting at the newline.
        string[] scenes = output.ToString().Split('\n').Where(l => l.StartsWith("scene loaded: ", StringComparison.Ordinal)).Select(l => l.Trim()[14..]).ToArray();
        Assert.Equal([SceneNames.Startup, SceneNames.MainMenu, SceneNames.CharacterSelection, SceneNames.LevelSelection, SceneNames.GamePlay], scenes);
        // A second store on the same folder reads what the run left on disk.
        var prefs = new PreferencesStore(data, new EngineLog(null, null));
        Assert.Equal(1, prefs.GetInt(PrefKeys.SelectedHorse));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Tank1));
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
    }
}
