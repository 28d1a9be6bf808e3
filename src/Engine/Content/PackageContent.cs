using Engine.Core;

namespace Engine.Content;

/// <summary>
/// The read-only files shipped with the game, under <see cref="HostOptions.PackageFolder"/>: the packaged
/// files (read as plain files, listed by name) and the text resources (found by name without extension).
/// </summary>
public sealed class PackageContent(string packageFolder)
{
    public const string PackagedFilesFolderName = "packaged";
    public const string ResourcesFolderName = "resources";

    private static readonly string[] TextExtensions = [".xml", ".txt", ".json"];

    /// <summary>Bytes a text resource may hold; the game's are a few kilobytes.</summary>
    public const long MaxResourceBytes = 1024 * 1024;

    public static PackageContent Of(GameHost host) => new(host.Options.PackageFolder);

    public string PackagedFilesFolder { get; } = Path.Combine(packageFolder, PackagedFilesFolderName);

    public string ResourcesFolder { get; } = Path.Combine(packageFolder, ResourcesFolderName);

    /// <summary>The packaged files whose names match <paramref name="pattern"/>; none when the folder is missing.</summary>
    public IReadOnlyList<string> ListPackagedFiles(string pattern = "*.*") =>
        Directory.Exists(PackagedFilesFolder) ? Directory.GetFiles(PackagedFilesFolder, pattern) : [];

    /// <summary>The text resource named <paramref name="name"/> (without extension), or null when there is none.</summary>
    public string? ReadTextResource(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }
        foreach (string extension in TextExtensions)
        {
            string path = Path.Combine(ResourcesFolder, name + extension);
            if (File.Exists(path) && new FileInfo(path).Length <= MaxResourceBytes)
            {
                return File.ReadAllText(path);
            }
        }
        return null;
    }
}
