using System.Text.Json;
using OrvAdSdk;

namespace Stormjaw.ConfigTool;

/// <summary>
/// Enciphers a configuration document into the copy the game ships, or reads one back to check it. The
/// pass phrase comes from the game's settings file or from the STORMJAW_PASS_PHRASE variable, never from
/// the command line (where other users of the machine could read it), and it is never printed.
/// </summary>
public static class Program
{
    public const string PassPhraseVariable = "STORMJAW_PASS_PHRASE";
    private const string Usage = "usage: ConfigTool encrypt|decrypt INPUT OUTPUT [--settings settings.json]";

    public static int Main(string[] args)
    {
        if (args.Length is not (3 or 5) || args[0] is not ("encrypt" or "decrypt") || (args.Length == 5 && args[3] != "--settings"))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        try
        {
            string passPhrase = PassPhrase(args.Length == 5 ? args[4] : null);
            string input = File.ReadAllText(args[1]);
            string output = args[0] == "encrypt" ? Wrap(StringCipher.Encrypt(input, passPhrase)) : StringCipher.Decrypt(input, passPhrase);
            File.WriteAllText(args[2], output);
            Console.WriteLine($"{args[0]}ed {args[1]} into {args[2]}");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or StringCipherException or JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return 1;
        }
    }

    private static string PassPhrase(string? settingsFile)
    {
        if (settingsFile is not null)
        {
            using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(settingsFile));
            if (settings.RootElement.TryGetProperty("passPhrase", out JsonElement value) && value.GetString() is { Length: > 0 } fromFile)
            {
                return fromFile;
            }
            throw new InvalidOperationException($"{settingsFile} has no \"passPhrase\"");
        }
        return Environment.GetEnvironmentVariable(PassPhraseVariable) is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            : throw new InvalidOperationException($"give --settings FILE or set {PassPhraseVariable}");
    }

    /// <summary>Lines of 76 characters, as Base64 files usually are; the game skips the line breaks.</summary>
    private static string Wrap(string base64)
    {
        var lines = new List<string>();
        for (int i = 0; i < base64.Length; i += 76)
        {
            lines.Add(base64.Substring(i, Math.Min(76, base64.Length - i)));
        }
        return string.Join('\n', lines) + "\n";
    }
}
