using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Tests.Support;

namespace Engine.Tests.Persistence;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-tests-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new(null, null);

    public PreferencesStoreTests() => _log.KeepLines();

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private PreferencesStore Open() => new(_folder, _log);

    [Fact]
    public void Values_survive_a_reopen_with_their_types_and_defaults_for_absent_keys()
    {
        PreferencesStore store = Open();
        store.SetInt("Tank1", 4);
        store.SetFloat("Settings.MusicVolume", 0.35f);
        store.SetString("PrivacyPolicy", "https://example.test/privacy?a=\"b\"");
        Assert.True(store.Save());

        PreferencesStore again = Open();
        Assert.Equal(4, again.GetInt("Tank1"));
        Assert.Equal(0.35f, again.GetFloat("Settings.MusicVolume"));
        Assert.Equal("https://example.test/privacy?a=\"b\"", again.GetString("PrivacyPolicy"));
        Assert.Equal(0, again.GetInt("Cash"));
        Assert.Equal(7, again.GetInt("Missing", 7));
        Assert.Equal("", again.GetString("Missing"));
        Assert.Equal(0, again.GetInt("PrivacyPolicy")); // a string is not read as an integer
    }

    [Fact]
    public void Setting_an_unchanged_value_leaves_nothing_to_write()
    {
        PreferencesStore store = Open();
        store.SetInt("Buyed", 2);
        store.Save();
        store.SetInt("Buyed", 2);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_store_whose_checksum_fails_falls_back_to_the_last_good_copy()
    {
        PreferencesStore store = Open();
        store.SetInt("Tank1", 3);
        store.Save();
        store.SetInt("Tank1", 5);
        store.Save(); // the store with 3 is now the last good copy
        string path = store.FilePath!;
        File.WriteAllText(path, File.ReadAllText(path).Replace("{\"int\":5}", "{\"int\":9}"));

        PreferencesStore repaired = Open();
        Assert.Equal(3, repaired.GetInt("Tank1"));
        Assert.Contains(_log.Lines, l => l.Contains("checksum mismatch"));
        Assert.Contains(_log.Lines, l => l.Contains("restored from the last good copy"));
        Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
    }

    /// <summary>The files of the folder with their contents, to show that peeking changed none.</summary>
    private string[] Files() =>
        Directory.GetFiles(_folder).Order(StringComparer.Ordinal).Select(f => $"{Path.GetFileName(f)}={File.ReadAllText(f)}").ToArray();

    [Theory]
    [InlineData("saved", 4)]
    [InlineData("nothing saved", 0)]
    [InlineData("damaged", null)]
    [InlineData("only the last good copy", null)]
    public void Peeking_reads_what_opening_would_give_without_touching_a_file_or_declines_where_opening_repairs(string disk, int? peeked)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, PreferencesStore.FileName);
        if (disk != "nothing saved")
        {
            PreferencesStore store = Open();
            store.SetInt("Tank1", 3);
            store.Save();
            store.SetInt("Tank1", 4);
            store.Save();
        }
        if (disk == "damaged")
        {
            File.WriteAllText(path, "not json at all");
        }
        else if (disk == "only the last good copy")
        {
            File.Delete(path);
        }
        string[] before = Files();

        PreferencesStore? peek = PreferencesStore.Peek(_folder);

        Assert.Equal(before, Files());
        Assert.Equal(peeked, peek?.GetInt("Tank1"));
        Assert.Null(peek?.FilePath);
        if (peek is not null)
        {
            Assert.Equal(Open().GetInt("Tank1"), peek.GetInt("Tank1"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"format\":\"preferences\",\"version\":1,\"sha256\":\"00\",\"values\":{}")]
    [InlineData("{\"format\":\"something else\",\"version\":1,\"sha256\":\"00\",\"values\":{}}")]
    public void An_unreadable_store_is_kept_aside_and_the_game_starts_with_defaults(string contents)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, PreferencesStore.FileName), contents);

        PreferencesStore store = Open();
        Assert.Equal(0, store.GetInt("Tank1"));
        string aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(_log.Lines, l => l.Contains("is damaged") && l.Contains("kept as"));
        Assert.Contains(_log.Lines, l => l.Contains("starting with defaults"));
    }

    [Fact]
    public void The_host_writes_a_change_at_the_end_of_its_frame()
    {
        using var t = TestHost.WithScene(_ => { });
        t.Host.Prefs.SetInt("Tank1", 2);
        Assert.True(t.Host.Prefs.IsDirty);
        t.Frames(1);
        Assert.False(t.Host.Prefs.IsDirty);
        Assert.Equal(2, new PreferencesStore(t.Folder, _log).GetInt("Tank1"));
    }
}
