/*
 * Lays out a temporary package folder with a "packaged" and a "resources" subfolder, each holding
 * a configuration copy only if the test supplies one. Its Path is handed to the host under test,
 * and disposing deletes the whole tree.
 */
using OrvAdSdk;

namespace Game.Tests.Ads.Support;

/// <summary>A package folder of the test's own: an enciphered shipped copy and a built-in copy.</summary>
public sealed class PackageFolder : IDisposable
{
    public PackageFolder(string? shippedPlain, string? builtIn = null, string? passPhrase = null)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ad-package-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "packaged"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "resources"));
        if (shippedPlain is not null)
        {
            // Without a pass phrase of its own the copy is enciphered with the shipped one, which
            // the game can decipher; passing another makes a copy that does not match the
            // settings.
            File.WriteAllText(System.IO.Path.Combine(Path, "packaged", AdFlowHost.PackageName + ".xml"),
                StringCipher.Encrypt(shippedPlain, passPhrase ?? AdFlowHost.Shipped.PassPhrase));
        }
        if (builtIn is not null)
        {
            File.WriteAllText(System.IO.Path.Combine(Path, "resources", AdFlowHost.PackageName + ".xml"), builtIn);
        }
    }

    public string Path { get; }

    public void Dispose()
    {
        // A folder that is still in use must not fail a test that has otherwise passed, so an
        // IOException leaves it behind.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
