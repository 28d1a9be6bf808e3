/*
 * Checks the settings loader and the configuration data shipped with the game. The settings tests
 * load the shipped file, with overrides or with one entry replaced, and look at the resulting
 * values or at the UsageException text. The last test reads the enciphered configuration copy from
 * the build output and compares it with its plain source in the repository, which FindRepository
 * locates by walking up from the test folder.
 */
using System.Text.Json;
using Engine.Content;
using Game.App;
using Game.Platform;
using OrvAdSdk;

namespace Game.Tests.App;

public class SettingsAndBuildDataTests
{
    /// <summary>
    /// Loaded without overrides, this serves as the baseline and supplies the package name and pass
    /// phrase to the tests below.
    /// </summary>
    private static readonly GameSettings Shipped = SettingsLoader.Load(SettingsLoader.DefaultPath, []);

    [Fact]
    public void The_shipped_settings_are_read_and_the_command_line_overrides_them_in_order()
    {
        Assert.Equal("com.stormjaw.herobreakout", Shipped.PackageName);
        Assert.Equal(16, Shipped.PassPhrase.Length);
        Assert.True(Shipped.PassPhrase.All(char.IsAsciiLetterOrDigit));
        // The cap is given twice on purpose: overrides apply from left to right, so 90 replaces 5.
        GameSettings s = SettingsLoader.Load(SettingsLoader.DefaultPath,
            ["adsEnabled=false", "interstitialCapSeconds=5", "interstitialCapSeconds=90", "iconServerBaseUrl=https://cdn.example/i/"]);
        Assert.False(s.AdsEnabled);
        Assert.Equal(90, s.InterstitialCapSeconds);
        Assert.Equal("https://cdn.example/i/", s.IconServerBaseUrl);
        // The settings' text form must leave out the pass phrase, so that printing the settings
        // does not reveal it.
        Assert.DoesNotContain(Shipped.PassPhrase, s.ToString());
    }

    /// <summary>
    /// Each case breaks a different rule: the name, the type, the range, the scheme, the ending, or
    /// the NAME=VALUE form itself.
    /// </summary>
    [Theory]
    [InlineData("colour=blue", "unknown setting")]
    [InlineData("adsEnabled=yes", "true or false")]
    [InlineData("interstitialCapSeconds=-1", "number of seconds")]
    [InlineData("iconServerBaseUrl=ftp://x/", "http or https")]
    [InlineData("iconServerBaseUrl=https://x/no-slash", "ending in '/'")]
    [InlineData("novalue", "NAME=VALUE")]
    public void A_bad_setting_is_a_usage_error_saying_what_is_wrong(string setting, string message)
    {
        var ex = Assert.Throws<UsageException>(() => SettingsLoader.Load(SettingsLoader.DefaultPath, [setting]));
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second value is raw JSON, so "\"60\"" stands for a quoted string where a number is
    /// required, and 1e9 for a number that is out of range.
    /// </summary>
    [Theory]
    [InlineData("packageName", "5")]
    [InlineData("packageName", "{\"a\": 1}")]
    [InlineData("packageName", "null")]
    [InlineData("packageName", "\"../../elsewhere\"")]
    [InlineData("packageName", "\"/tmp/absolute\"")]
    [InlineData("packageName", "\"com..double\"")]
    [InlineData("packageName", "\"com.9starts.with.digit\"")]
    [InlineData("applicationTitle", "[\"a\"]")]
    [InlineData("applicationTitle", "\"\"")]
    [InlineData("applicationTitle", "\"bell\\u0007\"")]
    [InlineData("passPhrase", "12345")]
    [InlineData("adsEnabled", "\"true\"")]
    [InlineData("offline", "1")]
    [InlineData("interstitialCapSeconds", "\"60\"")]
    [InlineData("interstitialCapSeconds", "1e9")]
    [InlineData("iconServerBaseUrl", "\"https://cdn.example@evil.example/i/\"")]
    [InlineData("storeLinkTemplate", "\"https://store.example/app\"")]
    [InlineData("storeLinkTemplate", "\"https://store.example@evil.example/?id={id}\"")]
    public void A_settings_file_entry_of_the_wrong_type_or_out_of_range_is_an_error_naming_it(string entry, string json)
    {
        // Every other entry keeps its shipped text, so the replaced one is the only possible cause
        // of the error.
        Dictionary<string, JsonElement> shipped = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(SettingsLoader.DefaultPath))!;
        string file = Path.Combine(Path.GetTempPath(), $"settings-{Guid.NewGuid():N}.json");
        // For the entry offline with the value 1, the file holds "offline": 1 and is otherwise as
        // shipped. The entry must be a key of the shipped file, or nothing is replaced and no
        // exception comes.
        File.WriteAllText(file, "{" + string.Join(",", shipped.Select(p => $"\"{p.Key}\": {(p.Key == entry ? json : p.Value.GetRawText())}")) + "}");
        try
        {
            var ex = Assert.Throws<UsageException>(() => SettingsLoader.Load(file, []));
            // The message must begin with the file and the entry, so the user knows where to look.
            Assert.StartsWith($"settings file {file}: {entry} must be ", ex.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The file lies directly in the temporary folder, so it is deleted even when an
            // assertion fails.
            File.Delete(file);
        }
    }

    [Fact]
    public void A_long_value_on_the_command_line_is_refused_and_shown_cut()
    {
        var ex = Assert.Throws<UsageException>(() => SettingsLoader.Load(SettingsLoader.DefaultPath, ["applicationTitle=" + new string('T', 50_000)]));
        Assert.StartsWith("--setting: applicationTitle must be text of 1 to 100 characters", ex.Message, StringComparison.Ordinal);
        // The value alone has 50,000 characters, so a message under 300 proves that it was
        // shortened.
        Assert.True(ex.Message.Length < 300, ex.Message);
    }

    [Fact]
    public void The_shipped_copy_deciphers_with_the_shipped_pass_phrase_to_its_source_and_points_at_the_dev_server()
    {
        // The copies are read from the build output, which covers the copying of the data as well
        // as its content.
        var content = new PackageContent(AppContext.BaseDirectory);
        string shipped = File.ReadAllText(Path.Combine(content.PackagedFilesFolder, Shipped.PackageName + ".xml"));
        string source = File.ReadAllText(Path.Combine(FindRepository(), "src", "Game.App", "data", "source", "local-copy.xml"));
        string plain = StringCipher.Decrypt(shipped, Shipped.PassPhrase);
        // A source edited without enciphering it again fails here, because the deciphered text has
        // to match exactly.
        Assert.Equal(source, plain);
        Assert.Contains("xmlURL=\"http://127.0.0.1:8765/config.xml\"", plain, StringComparison.Ordinal);
        // A wrong pass phrase must raise an error and not return garbled text.
        Assert.Throws<StringCipherException>(() => StringCipher.Decrypt(shipped, "Wrong0PassPhrase"));
        Assert.NotNull(content.ReadTextResource(Shipped.PackageName));
        // A name that climbs out of the resource folder yields null, just as if there were no such
        // resource.
        Assert.Null(content.ReadTextResource("../settings"));
    }

    private static string FindRepository()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The solution file marks the root. The walk ends there or, when no parent is left, with
        // dir null, which becomes the exception below.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Stormjaw.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new DirectoryNotFoundException("the repository root");
    }
}
