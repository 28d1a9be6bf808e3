using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// Where the cross-promotion pictures live: files in the data folder named by the promoted package, and
/// addresses on the icon server. A package name comes from the downloaded configuration, so it is cut down
/// to letters, digits, '.', '-' and '_' before it names a file or an address, and a name that would still
/// point outside the data folder ("..", a leading dot) is refused.
/// </summary>
public static class IconCache
{
    /// <summary>Bytes an icon download may read: a picture of the game's is well under it.</summary>
    public const long MaxIconBytes = 512 * 1024;

    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The package name of a slot value: its last path segment without the extension.</summary>
    public static string getFileName(string s)
    {
        if (!s.Contains('/', StringComparison.Ordinal) || !s.Contains('.', StringComparison.Ordinal))
        {
            return s;
        }
        string last = s[(s.LastIndexOf('/') + 1)..];
        int dot = last.LastIndexOf('.');
        // A "." only before the last "/" leaves no extension to cut; the segment is the name.
        return dot < 0 ? last : last[..dot];
    }

    /// <summary>The package name restricted to safe characters, or null when nothing safe is left.</summary>
    public static string? SafeName(string packageName)
    {
        Span<char> buffer = packageName.Length <= 256 ? stackalloc char[packageName.Length] : new char[packageName.Length];
        for (int i = 0; i < packageName.Length; i++)
        {
            char c = packageName[i];
            buffer[i] = char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_';
        }
        string safe = new(buffer);
        if (safe.Length == 0 || safe.Length > 128 || safe[0] == '.' || safe.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }
        return safe;
    }

    /// <summary>The cache file of picture <paramref name="suffix"/> (".png", ".1.png", ".2.png"), always
    /// directly inside <paramref name="dataFolder"/>; null for an unsafe name.</summary>
    public static string? CacheFile(string dataFolder, string packageName, string suffix)
    {
        if (SafeName(packageName) is not { } safe)
        {
            return null;
        }
        string folder = Path.GetFullPath(dataFolder);
        string path = Path.GetFullPath(Path.Combine(folder, safe + suffix));
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }

    /// <summary>The address of picture <paramref name="suffix"/> under the icon server's base URL
    /// (with <paramref name="folder"/> "moreadicons/" or ""), or null for an unsafe name.</summary>
    public static string? ServerUrl(string packageName, string suffix, string folder) =>
        SafeName(packageName) is { } safe ? PlatformServices.Settings.IconServerBaseUrl + folder + safe + suffix : null;

    /// <summary>Only pictures on the web are fetched; a slot value naming a local file or another scheme is not.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The texture name under which a cached picture is registered.</summary>
    public static string TextureName(string packageName, string suffix) => "crosspromo/" + packageName + suffix;
}
