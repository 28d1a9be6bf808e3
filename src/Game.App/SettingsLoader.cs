using System.Globalization;
using System.Text.Json;
using Game.Platform;

namespace Game.App;

/// <summary>
/// Reads the game's settings.json and applies the command line's "--setting NAME=VALUE" overrides. The
/// names are those of the file (camelCase); an unknown name or a value of the wrong kind is a usage error.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The settings of <paramref name="path"/> (defaults when the file is missing) with the overrides applied in order.</summary>
    public static GameSettings Load(string path, IEnumerable<string> overrides)
    {
        GameSettings settings = new();
        if (File.Exists(path))
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    throw new UsageException($"{path} must hold one JSON object");
                }
                foreach (JsonProperty p in doc.RootElement.EnumerateObject())
                {
                    string value = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
                    settings = Apply(settings, p.Name, value, path);
                }
            }
            catch (JsonException ex)
            {
                throw new UsageException($"{path} is not valid JSON: {ex.Message}");
            }
        }
        foreach (string o in overrides)
        {
            int eq = o.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                throw new UsageException($"--setting needs NAME=VALUE, not '{o}'");
            }
            settings = Apply(settings, o[..eq], o[(eq + 1)..], "--setting");
        }
        return settings;
    }

    private static GameSettings Apply(GameSettings s, string name, string value, string source) => name switch
    {
        "packageName" => s with { PackageName = NonEmpty(name, value, source) },
        "applicationTitle" => s with { ApplicationTitle = value },
        "passPhrase" => s with { PassPhrase = value },
        "iconServerBaseUrl" => s with { IconServerBaseUrl = BaseUrl(name, value, source) },
        "storeLinkTemplate" => s with { StoreLinkTemplate = NonEmpty(name, value, source) },
        "adsEnabled" => s with { AdsEnabled = Flag(name, value, source) },
        "interstitialCapSeconds" => s with { InterstitialCapSeconds = Seconds(name, value, source) },
        "interstitialGraceSeconds" => s with { InterstitialGraceSeconds = Seconds(name, value, source) },
        "offline" => s with { Offline = Flag(name, value, source) },
        _ => throw new UsageException($"{source}: unknown setting '{name}'"),
    };

    private static string NonEmpty(string name, string value, string source) =>
        value.Length > 0 ? value : throw new UsageException($"{source}: {name} may not be empty");

    private static string BaseUrl(string name, string value, string source) =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && value.EndsWith('/')
            ? value
            : throw new UsageException($"{source}: {name} must be an http or https address ending in '/', not '{value}'");

    private static bool Flag(string name, string value, string source) => value switch
    {
        "true" => true,
        "false" => false,
        _ => throw new UsageException($"{source}: {name} must be true or false, not '{value}'"),
    };

    private static double Seconds(string name, string value, string source) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds >= 0 && double.IsFinite(seconds)
            ? seconds
            : throw new UsageException($"{source}: {name} must be a number of seconds, 0 or more, not '{value}'");
}
