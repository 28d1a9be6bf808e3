using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Finds the desktop's sans-serif TrueType font: fontconfig on Linux, then the usual font folders of
/// Windows, macOS and Linux distributions. The game ships no font of its own.
/// </summary>
public static class SystemFontLocator
{
    private static readonly string[] WindowsFonts = ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf"];

    private static readonly string[] UnixFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/SFNS.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    ];

    /// <summary>The path of a .ttf or .otf sans-serif font, or null when the desktop has none we can read.</summary>
    public static string? Find()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
        {
            string folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (string name in WindowsFonts)
            {
                string path = Path.Combine(folder, name);
                if (File.Exists(path))
                {
                    return path;
                }
            }
            return null;
        }
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && AskFontconfig() is { } matched)
        {
            return matched;
        }
        foreach (string path in UnixFonts)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    /// <summary>True for the font files raylib's loader reads (collections such as .ttc are not among them).</summary>
    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("sans-serif:style=Regular");
            using Process? fc = Process.Start(start);
            if (fc is null)
            {
                return null;
            }
            string path = fc.StandardOutput.ReadToEnd().Trim();
            if (!fc.WaitForExit(3000))
            {
                fc.Kill();
                return null;
            }
            return fc.ExitCode == 0 && IsLoadable(path) && File.Exists(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
