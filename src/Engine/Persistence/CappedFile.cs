namespace Engine.Persistence;

/// <summary>
/// Reads a whole file only when it is a plain file of reasonable size: a folder, a device or a named pipe in
/// its place (which report no length and could block a read for ever or never end) and a file over the cap
/// are refused with the reason, never opened or read past the cap.
/// </summary>
public static class CappedFile
{
    /// <summary>The bytes of <paramref name="path"/>, or null with why not, worded to follow the path
    /// ("cannot be read: it is a folder").</summary>
    public static byte[]? TryRead(string path, long maxBytes, out string reason)
    {
        try
        {
            if (Directory.Exists(path))
            {
                reason = "cannot be read: it is a folder";
                return null;
            }
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                reason = "cannot be read: it does not exist";
                return null;
            }
            // Devices, pipes and sockets report a length of 0, like an empty file; neither has anything to read.
            if (info.Length == 0)
            {
                reason = "cannot be read: it is empty or not a plain file";
                return null;
            }
            if (info.Length > maxBytes)
            {
                reason = $"cannot be read: it is larger than {Describe(maxBytes)}";
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            byte[] buffer = new byte[info.Length];
            int total = 0;
            while (total < buffer.Length)
            {
                int read = stream.Read(buffer, total, buffer.Length - total);
                if (read == 0)
                {
                    break;
                }
                total += read;
            }
            // A file that grew while it was read is still read only up to the cap.
            reason = "";
            return total == buffer.Length ? buffer : buffer[..total];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            reason = $"cannot be read: {ex.Message}";
            return null;
        }
    }

    /// <summary>"64 KB", "1 MB": a cap as a player reads it.</summary>
    public static string Describe(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : bytes >= 1024 ? $"{bytes / 1024} KB" : $"{bytes} bytes";
}
