using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Platform;

namespace Game.App;

/// <summary>
/// Reads the game's settings.json and applies the command line's "--setting NAME=VALUE" overrides. The
/// names are those of the file (camelCase); each entry has a type (text, true/false, a number) and a range,
/// and an unknown name, a value of the wrong type or one out of range is a usage error naming the entry.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is well under a kilobyte; a bigger one is refused unread.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The settings of <paramref name="path"/> with the overrides applied in order; a file that is
    /// missing or cannot be read is an error, as a game without its pass phrase could not start properly.</summary>
    public static GameSettings Load(string path, IEnumerable<string> overrides)
    {
        string shown = TextExcerpt.Of(path, 200);
        byte[] bytes = CappedFile.TryRead(path, MaxFileBytes, out string reason)
            ?? throw new UsageException($"settings file {shown} {reason}");
        GameSettings settings = new();
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new UsageException($"settings file {shown} must hold one JSON object");
            }
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                settings = Apply(settings, p.Name, FromJson(p.Name, p.Value, $"settings file {shown}"), $"settings file {shown}");
            }
        }
        catch (JsonException ex)
        {
            throw new UsageException($"settings file {shown} is not valid JSON: {TextExcerpt.Of(ex.Message, 160)}");
        }
        foreach (string o in overrides)
        {
            int eq = o.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                throw new UsageException($"--setting needs NAME=VALUE, not '{TextExcerpt.Of(o)}'");
            }
            settings = Apply(settings, o[..eq], o[(eq + 1)..], "--setting");
        }
        return settings;
    }

    /// <summary>The value of a file entry as the text the command line would give, once its JSON type is the
    /// entry's type: text for text entries, true or false for switches, a number for numbers.</summary>
    private static string FromJson(string name, JsonElement value, string source)
    {
        Kind kind = KindOf(name, source);
        bool fits = kind switch
        {
            Kind.Text => value.ValueKind == JsonValueKind.String,
            Kind.Flag => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
            _ => value.ValueKind == JsonValueKind.Number,
        };
        if (!fits)
        {
            string wanted = kind switch { Kind.Text => "text in quotes", Kind.Flag => "true or false", _ => "a number" };
            throw new UsageException($"{source}: {TextExcerpt.Of(name)} must be {wanted}, not {TextExcerpt.Of(value.GetRawText())}");
        }
        return kind == Kind.Text ? value.GetString()! : value.GetRawText();
    }

    private enum Kind
    {
        Text,
        Flag,
        Number,
    }

    private static Kind KindOf(string name, string source) => name switch
    {
        "packageName" or "applicationTitle" or "passPhrase" or "iconServerBaseUrl" or "storeLinkTemplate" => Kind.Text,
        "adsEnabled" or "offline" => Kind.Flag,
        "interstitialCapSeconds" or "interstitialGraceSeconds" => Kind.Number,
        _ => throw new UsageException($"{source}: unknown setting '{TextExcerpt.Of(name)}'"),
    };

    private static GameSettings Apply(GameSettings s, string name, string value, string source)
    {
        KindOf(name, source);
        return name switch
        {
            "packageName" => s with { PackageName = PackageName(name, value, source) },
            "applicationTitle" => s with { ApplicationTitle = Text(name, value, source, 100) },
            "passPhrase" => s with { PassPhrase = Text(name, value, source, 128) },
            "iconServerBaseUrl" => s with { IconServerBaseUrl = BaseUrl(name, value, source) },
            "storeLinkTemplate" => s with { StoreLinkTemplate = StoreTemplate(name, value, source) },
            "adsEnabled" => s with { AdsEnabled = Flag(name, value, source) },
            "interstitialCapSeconds" => s with { InterstitialCapSeconds = Seconds(name, value, source) },
            "interstitialGraceSeconds" => s with { InterstitialGraceSeconds = Seconds(name, value, source) },
            _ => s with { Offline = Flag(name, value, source) },
        };
    }

    private static UsageException Wrong(string source, string name, string wanted, string value) =>
        new($"{source}: {name} must be {wanted}, not '{TextExcerpt.Of(value)}'");

    /// <summary>Text of 1 to <paramref name="maxLength"/> characters without control characters.</summary>
    private static string Text(string name, string value, string source, int maxLength) =>
        value.Length is > 0 && value.Length <= maxLength && !value.Any(char.IsControl)
            ? value
            : throw Wrong(source, name, $"text of 1 to {maxLength} characters without control characters", value);

    /// <summary>A package identifier: dot-separated parts of letters, digits and underscores, each starting with
    /// a letter. It names the default data folder, so it can never climb out of its parent.</summary>
    private static string PackageName(string name, string value, string source)
    {
        bool valid = value.Length is > 0 and <= 100 && value.Split('.').All(part =>
            part.Length > 0 && char.IsAsciiLetter(part[0]) && part.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'));
        return valid ? value : throw Wrong(source, name, "a package name of letters, digits, dots and underscores such as com.example.game", value);
    }

    private static string BaseUrl(string name, string value, string source) =>
        value.Length <= 2000 && LinkPolicy.WebAddressProblem(value) is null && value.EndsWith('/')
            ? value
            : throw Wrong(source, name, "an http or https address with a host and no user part, ending in '/'", value);

    private static string StoreTemplate(string name, string value, string source) =>
        value.Length <= 2000 && value.Contains(LinkPolicy.IdPlaceholder, StringComparison.Ordinal)
        && LinkPolicy.WebAddressProblem(value.Replace(LinkPolicy.IdPlaceholder, "id", StringComparison.Ordinal)) is null
            ? value
            : throw Wrong(source, name, "an http or https address with a host, no user part and {id} for the package", value);

    private static bool Flag(string name, string value, string source) => value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Wrong(source, name, "true or false", value),
    };

    private static double Seconds(string name, string value, string source) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds is >= 0 and <= 86_400
            ? seconds
            : throw Wrong(source, name, "a number of seconds from 0 to 86400", value);
}
