using Engine.Diagnostics;

namespace Game.App;

/// <summary>Where the game keeps the player's data, and whether a folder can serve for it.</summary>
public static class DataFolders
{
    /// <summary>The platform's per-user data folder for the package: ~/.local/share/PACKAGE on Linux,
    /// %LOCALAPPDATA%\PACKAGE on Windows, ~/Library/Application Support/PACKAGE on macOS.</summary>
    public static string Default(string packageName)
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, packageName);
    }

    /// <summary>Makes <paramref name="path"/> if it is missing and checks that files can be written in it; a
    /// folder that cannot serve is a usage error saying which (<paramref name="what"/>) and why.</summary>
    public static string Prepare(string path, string what)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{what} {TextExcerpt.Of(path, 200)} is not a usable path ({ex.Message})");
        }
        string shown = TextExcerpt.Of(full, 200);
        if (File.Exists(full) && !Directory.Exists(full))
        {
            throw new UsageException($"{what} {shown} is a file, not a folder");
        }
        try
        {
            Directory.CreateDirectory(full);
            // A random name (not a GUID, whose formatting the runtime would compile first, on the way to the window).
            string probe = Path.Combine(full, $".write-test-{Path.GetRandomFileName()}");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new UsageException($"{what} {shown} cannot be written ({ex.Message})");
        }
        return full;
    }
}
