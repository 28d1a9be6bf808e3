using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Opens links through the desktop's own handler (xdg-open, open, explorer), started directly with the
/// link as its one argument: no shell reads it, so nothing in a link can run as a command. Only what
/// <see cref="LinkPolicy"/> allows is opened; a refused link is logged. Without <c>launch</c> (headless
/// runs) links are only logged.
/// </summary>
public sealed class DesktopLinkOpener(EngineLog log, LinkPolicy policy, bool launch) : ILinkOpener
{
    /// <summary>The addresses handed to the desktop (or that would have been, headless), in order.</summary>
    public List<string> Opened { get; } = [];

    public void Open(string url)
    {
        string? address = policy.Resolve(url, out string reason);
        if (address is null)
        {
            log.Write($"link refused: '{Printable(url)}': {reason}");
            return;
        }
        Opened.Add(address);
        log.Write($"open link: {address}");
        if (!launch)
        {
            return;
        }
        var start = new ProcessStartInfo(Handler()) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        try
        {
            using Process? process = Process.Start(start);
        }
        catch (Win32Exception ex)
        {
            log.Write($"link not opened: the desktop's handler {start.FileName} cannot start ({ex.Message})");
        }
    }

    private static string Handler() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static string Printable(string? text)
    {
        if (text is null)
        {
            return "";
        }
        var chars = text.Length > 200 ? text[..200].ToCharArray() : text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = '?';
            }
        }
        return new string(chars);
    }
}
