namespace Engine.Persistence;

/// <summary>Replaces a file so that a crash at any moment leaves either its old or its new contents.</summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> to a new temporary file of a unique name in the same folder (created
    /// afresh, so never through a link or file someone left there), flushes it to disk, moves the current file to
    /// <paramref name="backupPath"/> (when given) and renames the temporary file over <paramref name="path"/>,
    /// then flushes the folder so the renames are durable. A rename replaces a link in the way, never its target.
    /// </summary>
    public static void Replace(string path, byte[] contents, string? backupPath = null)
    {
        string temp = CreateTemporary(path, out FileStream stream);
        try
        {
            using (stream)
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path))
            {
                File.Move(path, backupPath, overwrite: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Removes temporary files of <paramref name="path"/> that a crash left behind, once they are older
    /// than <paramref name="age"/> (a younger one may belong to a save under way in another process).</summary>
    public static void RemoveLeftovers(string path, TimeSpan age)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        DateTime before = DateTime.UtcNow - age;
        foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporarySuffix))
        {
            if (File.GetLastWriteTimeUtc(leftover) < before)
            {
                TryDelete(leftover);
            }
        }
    }

    private static string CreateTemporary(string path, out FileStream stream)
    {
        string full = Path.GetFullPath(path);
        for (int attempt = 0; ; attempt++)
        {
            string temp = $"{full}.{Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6))}{TemporarySuffix}";
            try
            {
                // CreateNew fails when anything, a link included, already has the name.
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
                return temp;
            }
            catch (IOException) when (attempt < 4)
            {
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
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
