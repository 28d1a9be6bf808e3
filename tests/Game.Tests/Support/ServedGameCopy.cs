using Game.Tests.Ads.Support;
using OrvAdSdk;
using Stormjaw.DevServer;

namespace Game.Tests.Support;

/// <summary>A copy of the built game whose shipped configuration copy names a development server of the
/// test's own (on a free port) in place of the default address.</summary>
public static class ServedGameCopy
{
    /// <summary>Copies the built game into <paramref name="folder"/> and returns the path of its entry assembly.</summary>
    public static string Make(DevServer server, string folder)
    {
        Copy(AppContext.BaseDirectory, folder);
        string shipped = Path.Combine(folder, "packaged", AdFlowHost.PackageName + ".xml");
        string plain = StringCipher.Decrypt(File.ReadAllText(shipped), AdFlowHost.Shipped.PassPhrase)
            .Replace($"http://127.0.0.1:{DevServer.DefaultPort}/", server.BaseUrl, StringComparison.Ordinal);
        Assert.Contains(server.BaseUrl + "config.xml", plain, StringComparison.Ordinal);
        File.WriteAllText(shipped, StringCipher.Encrypt(plain, AdFlowHost.Shipped.PassPhrase));
        return Path.Combine(folder, Path.GetFileName(GameProcess.BuiltGame));
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (string folder in Directory.GetDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
