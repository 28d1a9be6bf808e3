/*
 * Turns the store's dictionary of preferences into file bytes and back, holding no state and
 * touching no disk itself. PreferencesStore hands the result of Serialize to AtomicFile.Replace,
 * and passes Parse the bytes that CappedFile read. Writing builds the values first, hashes them,
 * then wraps them in the header; reading checks the header, then the hash, then each value. A null
 * from Parse makes the store try its last good copy.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Persistence;

/// <summary>
/// The preferences file: UTF-8 JSON of the form
/// <code>
/// { "format": "preferences", "version": 1, "sha256": "…", "values": { "Tank1": { "int": 4 }, … } }
/// </code>
/// where "sha256" is the hex SHA-256 of the exact bytes of the "values" member. Keys are written in
/// ordinal order; each value names its type ("int", "float" or "string").
/// </summary>
internal static class PreferencesFile
{
    public const string Format = "preferences";
    /// <summary>
    /// Parse accepts this number only, so raising it makes the store treat existing files as
    /// damaged and move them aside.
    /// </summary>
    public const int Version = 1;

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        byte[] body = SerializeValues(values);
        using var stream = new MemoryStream(body.Length + 160);
        // The writer must be disposed before the newline is added, because disposal flushes its
        // buffered JSON into the stream.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", Format);
            writer.WriteNumber("version", Version);
            writer.WriteString("sha256", Hash(body));
            writer.WritePropertyName("values");
            // Copied verbatim, so the values stay compact inside the indented file; reformatting
            // them here would break the checksum.
            writer.WriteRawValue(body, skipInputValidation: true);
            writer.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>Reads a file's bytes; returns null with a reason when they are not a sound store. Every value is
    /// checked for its type: a whole number that fits 32 bits, a finite float, a string.</summary>
    public static Dictionary<string, PreferenceValue>? Parse(byte[] bytes, out string reason)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            // The order matters: TryGetProperty throws on anything but an object, and each kind is
            // checked before its value is read.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format
                || !root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out int v) || v != Version
                || !root.TryGetProperty("sha256", out JsonElement sha) || sha.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("values", out JsonElement values) || values.ValueKind != JsonValueKind.Object)
            {
                reason = "not a preferences file of this game";
                return null;
            }
            // The raw text keeps the spacing and escapes of the file, so even a harmless
            // reformatting of the values by hand gives a checksum mismatch.
            string raw = values.GetRawText();
            if (!string.Equals(Hash(Encoding.UTF8.GetBytes(raw)), sha.GetString(), StringComparison.Ordinal))
            {
                reason = "checksum mismatch";
                return null;
            }
            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (JsonProperty p in values.EnumerateObject())
            {
                // One bad value refuses the whole file, so the caller never gets a partial set.
                if (ReadValue(p.Value) is not { } value)
                {
                    reason = $"the value of \"{p.Name}\" is not a whole number, a finite float or a string";
                    return null;
                }
                // If a key appears twice, the later value wins.
                result[p.Name] = value;
            }
            reason = "";
            return result;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            reason = $"unreadable ({ex.GetType().Name})";
            return null;
        }
    }

    /// <summary>
    /// The first type name found decides, in the order int, float, string: {"int": 4.5} gives null
    /// and is not tried as a float.
    /// </summary>
    private static PreferenceValue? ReadValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        if (element.TryGetProperty("int", out JsonElement i))
        {
            return i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int n) ? PreferenceValue.Of(n) : null;
        }
        if (element.TryGetProperty("float", out JsonElement f))
        {
            // 1e39 reads as infinity, which could never be written back.
            return f.ValueKind == JsonValueKind.Number && f.TryGetSingle(out float x) && float.IsFinite(x) ? PreferenceValue.Of(x) : null;
        }
        if (element.TryGetProperty("string", out JsonElement s))
        {
            return s.ValueKind == JsonValueKind.String ? PreferenceValue.Of(s.GetString()!) : null;
        }
        return null;
    }

    /// <summary>
    /// Sorting makes equal contents give equal bytes, whatever order the keys were set in. A single
    /// integer 4 under Tank1 becomes {"Tank1":{"int":4}}.
    /// </summary>
    private static byte[] SerializeValues(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (string key in values.Keys.Order(StringComparer.Ordinal))
            {
                PreferenceValue v = values[key];
                writer.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber("int", v.Int);
                        break;
                    case PreferenceKind.Float:
                        // WriteNumber throws on NaN or infinity, which SetFloat keeps out of the
                        // store.
                        writer.WriteNumber("float", v.Float);
                        break;
                    default:
                        writer.WriteString("string", v.Text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Lower-case hex matters, since Parse compares the digests ordinally.
    /// </summary>
    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
