using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Tests.Support;

namespace Engine.Tests.Persistence;

/// <summary>What a damaged disk or a hostile neighbour can leave where the store lives; none of it may crash the
/// game, write outside the store's files or stop saving.</summary>
public sealed class PreferencesHostileDiskTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "prefs-hostile-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new(null, null);

    public PreferencesHostileDiskTests()
    {
        Directory.CreateDirectory(Folder);
        _log.KeepLines();
    }

    private string Folder => Path.Combine(_root, "data");

    private string StorePath => Path.Combine(Folder, PreferencesStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A store whose checksum is right for whatever <paramref name="values"/> holds.</summary>
    private static string SignedStore(string values) =>
        $"{{\"format\":\"preferences\",\"version\":1,\"sha256\":\"{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(values)))}\",\"values\":{values}}}";

    private void SaveAndReopen()
    {
        var store = new PreferencesStore(Folder, _log);
        store.SetInt("Tank1", 6);
        store.SetFloat("Settings.MusicVolume", 0.5f);
        Assert.True(store.Save());
        var again = new PreferencesStore(Folder, _log);
        Assert.Equal((6, 0.5f), (again.GetInt("Tank1"), again.GetFloat("Settings.MusicVolume")));
    }

    [Theory]
    [InlineData("{\"float\":1e39}")]
    [InlineData("{\"float\":-1e39}")]
    [InlineData("{\"float\":\"NaN\"}")]
    [InlineData("{\"int\":1.5}")]
    [InlineData("{\"int\":99999999999}")]
    [InlineData("{\"int\":null}")]
    [InlineData("{\"string\":5}")]
    [InlineData("{\"string\":{\"a\":1}}")]
    [InlineData("7")]
    public void A_signed_store_with_a_value_of_the_wrong_type_is_moved_aside_and_saving_goes_on(string value)
    {
        File.WriteAllText(StorePath, SignedStore($"{{\"Cash\":{{\"int\":500}},\"Settings.MusicVolume\":{value}}}"));

        var store = new PreferencesStore(Folder, _log);
        Assert.Equal(0, store.GetInt("Cash"));
        Assert.Contains(_log.Lines, l => l.Contains("\"Settings.MusicVolume\" is not a whole number, a finite float or a string"));
        Assert.Single(Directory.GetFiles(Folder, "prefs.json.damaged-*"));
        SaveAndReopen();
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void A_link_planted_beside_the_store_is_never_written_through(string name)
    {
        string outside = Path.Combine(_root, "outside.txt");
        File.WriteAllText(outside, "not yours");
        var first = new PreferencesStore(Folder, _log);
        first.SetInt("Cash", 1);
        Assert.True(first.Save());
        string planted = Path.Combine(Folder, name);
        File.Delete(planted);
        File.CreateSymbolicLink(planted, outside);

        SaveAndReopen();
        Assert.Equal("not yours", File.ReadAllText(outside));
        Assert.Null(new FileInfo(StorePath).LinkTarget);
        Assert.DoesNotContain(Directory.GetFiles(Folder, "*.tmp"), f => Path.GetFileName(f) != "prefs.json.tmp");
    }

    [Theory]
    [InlineData("prefs.json", true)]
    [InlineData("prefs.json.bak", true)]
    [InlineData("prefs.json.tmp", true)]
    [InlineData("prefs.json", false)]
    [InlineData("prefs.json.bak", false)]
    public void A_folder_in_place_of_the_store_or_its_copies_is_moved_aside_and_saving_goes_on(string name, bool beforeStart)
    {
        var store = new PreferencesStore(Folder, _log);
        store.SetInt("Cash", 1);
        Assert.True(store.Save());
        store.SetInt("Cash", 2);
        Assert.True(store.Save()); // now both the store and its copy exist
        string planted = Path.Combine(Folder, name);
        File.Delete(planted);
        Directory.CreateDirectory(Path.Combine(planted, "inside"));
        if (beforeStart)
        {
            SaveAndReopen();
        }
        else
        {
            store.SetInt("Tank1", 6);
            store.SetFloat("Settings.MusicVolume", 0.5f);
            Assert.True(store.Save());
            Assert.Equal(6, new PreferencesStore(Folder, _log).GetInt("Tank1"));
        }
        if (name != "prefs.json.tmp")
        {
            Assert.Contains(_log.Lines, l => l.StartsWith($"preferences: {name} is ", StringComparison.Ordinal) && l.Contains("kept as"));
            Assert.True(Directory.Exists(Assert.Single(Directory.GetDirectories(Folder, name + ".damaged-*"))));
        }
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_store_is_moved_aside_without_being_opened()
    {
        using (Process mkfifo = Process.Start("mkfifo", [StorePath]))
        {
            mkfifo.WaitForExit();
        }
        Task<PreferencesStore> opening = Task.Run(() => new PreferencesStore(Folder, _log));
        bool opened = await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(30))) == opening;
        if (!opened)
        {
            using var writer = new FileStream(StorePath, FileMode.Open, FileAccess.Write); // lets the stuck read go
        }
        Assert.True(opened, "opening the store waited on the pipe");
        Assert.Contains(_log.Lines, l => l.Contains("is empty or not a plain file") && l.Contains("kept as"));
        SaveAndReopen();
    }

    [Fact]
    public void Saves_that_keep_failing_tell_the_player_once_on_screen_where_progress_cannot_be_saved()
    {
        using var t = TestHost.WithScene(_ => { });
        string folder = t.Folder;
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "a file where the data folder was");
        try
        {
            t.Host.Prefs.SetInt("Tank1", 3);
            string? Banner() => t.Host.Interface.Commands.FirstOrDefault(c => c.Text?.StartsWith("Progress cannot be saved", StringComparison.Ordinal) == true).Text;

            t.Frames(1);
            Assert.Null(Banner()); // one failure may pass; the player hears of it once saves keep failing
            t.Frames(PreferencesStore.FailuresBeforeNotice);
            Assert.Contains(folder, Banner());
            Assert.True(t.Host.Prefs.IsDirty);
            t.Seconds(SaveFailureBanner.ShownSeconds + 1);
            Assert.Null(Banner());
            t.Host.Prefs.SetInt("Tank1", 4);
            t.Seconds(2);
            Assert.Null(Banner());
            Assert.Single(t.Host.Log.Lines, l => l.StartsWith("preferences: cannot save", StringComparison.Ordinal));
            Assert.Single(t.Host.Log.Lines, l => l.StartsWith("preferences: told the player: Progress cannot be saved to " + folder, StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(folder);
            Directory.CreateDirectory(folder);
        }
    }

    [Fact]
    public void A_float_that_could_not_be_written_is_refused_and_the_old_value_kept()
    {
        var store = new PreferencesStore(Folder, _log);
        store.SetFloat("Settings.MouseSensitivity", 1.5f);
        store.SetFloat("Settings.MouseSensitivity", float.PositiveInfinity);
        store.SetFloat("Settings.MouseSensitivity", float.NaN);
        store.SetString("Name", "broken \uD800 half");
        Assert.True(store.Save());
        var again = new PreferencesStore(Folder, _log);
        Assert.Equal(1.5f, again.GetFloat("Settings.MouseSensitivity"));
        Assert.Equal("broken \uFFFD half", again.GetString("Name"));
    }
}
