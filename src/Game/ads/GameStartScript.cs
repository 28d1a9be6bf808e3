using System.Xml;
using System.Xml.Linq;
using Engine.Content;
using Engine.Net;
using Engine.Scheduling;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// The bootstrap of the ad layer, on the start-up scene. On its first frame it reads and deciphers the
/// shipped configuration copy, applies it to <see cref="AdIDs"/>, and hands over to the facade, which
/// fetches the remote document; the download reports back here.
/// </summary>
public sealed class GameStartScript : ORVNetworkHandlerDelegate
{
    public static string BundleIdentifier = "";
    public static string PrivacyPolicy = "";
    public static string MoreApps = "";
    public static string? dataObj;
    public static XElement? xmlObj;
    public static string xmlURL = "";
    public static NetworkHandler? networkobj;

    public string filePath = "";
    public string url = "";
    public NetworkHandler? networkDelegate;

    protected override void OnFirstFrame()
    {
        BundleIdentifier = Host.Device.PackageName;
        PackageContent package = PackageContent.Of(Host);
        filePath = package.PackagedFilesFolder + "/" + BundleIdentifier + ".xml";
        networkobj = new NetworkHandler(this);
        Host.Prefs.SetString("BundleIdentifier", BundleIdentifier);
        if (PavondraAds.pavondraAdsSdk_initialized)
        {
            return;
        }
        userDetailsXmlPath();
    }

    /// <summary>Finds the shipped copies by listing the packaged files and reads each one.</summary>
    public void userDetailsXmlPath()
    {
        foreach (string file in PackageContent.Of(Host).ListPackagedFiles("*.*"))
        {
            if (Path.GetFileName(file).Contains(BundleIdentifier, StringComparison.Ordinal))
            {
                StartSequence(LoadFile(file));
            }
        }
    }

    public IEnumerator<Wait> LoadFile(string xmlFile)
    {
        if (Path.GetFileName(xmlFile).Contains("meta", StringComparison.Ordinal))
        {
            yield break;
        }
        WebRequest www = Host.Downloads.Get(xmlFile, ConfigDownload.Timeout, ConfigDownload.MaxBytes);
        yield return Wait.Until(() => www.IsDone);
        string plain;
        try
        {
            plain = StringCipher.Decrypt(File.ReadAllText(xmlFile), AdIDs.Cipher_Passwords ?? "");
        }
        catch (Exception ex) when (ex is StringCipherException or IOException or UnauthorizedAccessException)
        {
            Host.Log.Write($"the configuration copy {Path.GetFileName(xmlFile)} cannot be read: {ex.Message}");
            yield break;
        }
        temp_parsingxml(plain);
    }

    public static void temp_parsingxml(string obj)
    {
        dataObj = obj;
        ParseJson();
    }

    public static void ParseJson()
    {
        try
        {
            xmlObj = ConfigXml.ParseShipped(dataObj ?? "");
        }
        catch (XmlException ex)
        {
            PlatformServices.Host.Log.Write("the configuration copy is not a readable document: " + ex.Message);
            return;
        }
        getIDs();
    }

    /// <summary>Applies the shipped copy, then keeps the screen awake and hands over to the facade. A missing
    /// required attribute stops here, and the remote document is then not fetched.</summary>
    public static void getIDs()
    {
        foreach (XElement ids in ConfigAttributes.IdsElements(xmlObj!))
        {
            if (ConfigAttributes.Value(ids, "xmlURL") is not { } address)
            {
                return;
            }
            xmlURL = address;
            if (ConfigAttributes.Value(ids, "UnityAdID") is not { } unity)
            {
                return;
            }
            AdIDs.UnityAdID = unity;
            if (!ConfigAttributes.ApplyShared(ids, mirrorSwitchesToPreferences: false))
            {
                return;
            }
        }
        PlatformServices.KeepScreenAwake = true;
        PlatformServices.Host.Log.Write("configuration: the shipped copy is read");
        PavondraAds.setConfig(false, BundleIdentifier, PlatformServices.Settings.ApplicationTitle, "1", networkobj!, 1);
    }

    public override void NetworkCallFailure(string errorMsg) => PavondraAds.init(null);

    public override void NetworkCallSuccess(string data) => PavondraAds.init(data);

    /// <summary>Forgets the class-wide state of an earlier run.</summary>
    internal static void Reset()
    {
        BundleIdentifier = PrivacyPolicy = MoreApps = xmlURL = "";
        dataObj = null;
        xmlObj = null;
        networkobj = null;
    }
}
