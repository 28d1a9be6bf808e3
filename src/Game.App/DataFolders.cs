namespace Game.App;

/// <summary>Where the game keeps the player's data when no --data-dir is given.</summary>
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
}
