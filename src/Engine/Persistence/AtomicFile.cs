namespace Engine.Persistence;

/// <summary>Replaces a file so that a crash at any moment leaves either its old or its new contents.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="contents"/> to a temporary file in the same folder, flushes it to disk, moves
    /// the current file to <paramref name="backupPath"/> (when given) and renames the temporary file over
    /// <paramref name="path"/>, then flushes the folder so the renames are durable.
    /// </summary>
    public static void Replace(string path, byte[] contents, string? backupPath = null)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        if (backupPath is not null && File.Exists(path))
        {
            File.Move(path, backupPath, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // NTFS journals renames itself; folders cannot be opened for flushing there.
        }
        try
        {
            using var handle = File.OpenHandle(folder, FileMode.Open, FileAccess.Read);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Some file systems refuse to open a folder; the rename is still atomic there.
        }
    }
}
