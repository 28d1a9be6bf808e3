/*
 * Turns the configuration document into the identifiers and cross-promotion packages the game
 * uses. setConfig must run first: it settles HaltEverything and packageName and starts the
 * download, after which init takes the received text, or null to fall back to the built-in copy.
 * Both routes meet in setDataObj, which lets one document through per run, and go on through
 * ParseJson and getIDs to ApplyIds. Results land in AdIDs, in the static fields here and in the
 * preferences store. Values are stored as they are read, so a refused document can leave some of
 * them changed.
 */
using System.Xml;
using System.Xml.Linq;
using Engine.Content;
using Game.Platform;

namespace OrvAdSdk;

/// <summary>
/// The ad facade. It takes over from the bootstrap once the shipped copy is read, decides whether the game
/// is online, starts the download of the remote document, parses it (or the built-in copy when the
/// download fails), restores the scrambled identifiers and publishes the five cross-promotion slots.
/// All state is class-wide and lives for the run.
/// </summary>
public static class PavondraAds
{
    public static string ORV_SDK_Version = "Version 3.4 Updated on 30/9/2015";
    public static string? dataObj;
    /// <summary>
    /// The gate for a single document per run: once true, setDataObj and readDataLocally return
    /// true without parsing.
    /// </summary>
    public static bool isDataRead;
    /// <summary>
    /// Names the built-in text resource; stays null when setConfig finds the game offline.
    /// </summary>
    public static string? packageName;
    public static string PackageA = "";
    public static string PackageB = "";
    public static string PackageC = "";
    public static string PackageD = "";
    public static string PackageE = "";
    /// <summary>
    /// The address given by the document itself; the download uses GameStartScript.xmlURL instead.
    /// </summary>
    public static string xmlURL = "";
    /// <summary>
    /// What the getaddsurlpackage methods read; its entries are null until a document has been
    /// applied in full.
    /// </summary>
    public static string?[] arrpackages = new string?[5];
    public static int BannerTopLeftPosition = 1;
    public static int BannerTopRightPosition = 2;
    public static int BannerBottomLeftPosition = 3;
    public static int BannerBottomRightPosition = 4;
    /// <summary>
    /// True when setConfig found no connection; init then skips the configuration and setDataObj
    /// accepts nothing.
    /// </summary>
    public static bool HaltEverything;
    public static bool isBackFilledEnabled = true;
    /// <summary>
    /// The five package values joined by "*", for example "a*b*c*d*e".
    /// </summary>
    public static string? CrossPromoPackages;
    public static int ScreenOrientation_Landscape = 1;
    public static int ScreenOrientation_Portrait = 2;
    /// <summary>
    /// Holds one of the two orientation values above; setConfig stores its argument without
    /// checking it.
    /// </summary>
    public static int Current_ScreenOrientation = 1;
    public static bool pavondraAdsSdk_initialized;
    public static XElement? xmlObj;
    public static IuserInIcentivizedCallback? callbackObj;

    /// <summary>
    /// The order matters: ApplyIds reads by index, so position 0 fills PackageA and position 4
    /// fills PackageE.
    /// </summary>
    private static readonly string[] PackageAttributes = ["PackageA", "PackageB", "PackageC", "PackageD", "PackageE"];

    public static void setConfig(bool debugMode, string mpackageName, string AppName, string AppBundleVersion,
        NetworkHandler networkHandObj, int screen_Orientation)
    {
        Current_ScreenOrientation = screen_Orientation;
        HaltEverything = !UtilsOrvSdk.isInternetConnected();
        UtilsOrvSdk.isDebugOn = debugMode;
        // Offline, the method ends before the package name, the app details and the download are
        // touched.
        if (HaltEverything)
        {
            PlatformServices.Host.Log.Write("ORV SDK::Internet not Available. Dont Expect any ads.");
            return;
        }
        packageName = mpackageName;
        // This assignment starts the download: the setter ignores the value and sends the request.
        networkHandObj.Package = packageName;
        AdIDs.AppName = AppName;
        AdIDs.AppBundleID = AppBundleVersion;
    }

    public static void init(string? data)
    {
        if (!HaltEverything)
        {
            // Null stands for a download that gave no text. An empty string is not null, so it
            // goes to the parser as a remote document.
            bool parsed = data is not null ? setDataObj(data) : readDataLocally();
            PlatformServices.Host.Log.Write(parsed
                ? $"configuration: {(data is not null ? "the remote document" : "the built-in copy")} is in force"
                : $"configuration: {(data is not null ? "the remote document" : "the built-in copy")} was refused");
            if (!parsed)
            {
                return;
            }
        }
        // Reached offline too, so true means that start-up has finished, not that a document was
        // applied.
        pavondraAdsSdk_initialized = true;
    }

    /// <summary>Parses the built-in copy; false only when its parse failed.</summary>
    public static bool readDataLocally()
    {
        if (isDataRead)
        {
            UtilsOrvSdk.Log("Data Already Set");
            return true;
        }
        UtilsOrvSdk.Log("Error reading file from network: REading Locally");
        string? text = packageName is null ? null : PackageContent.Of(PlatformServices.Host).ReadTextResource(packageName);
        // With no package name or no resource, isDataRead stays false, so a later document can
        // still be accepted.
        if (text is null)
        {
            return true;
        }
        if (text.Length > 0)
        {
            // isDataRead must still be false here, or setDataObj would return without parsing the
            // text.
            if (!setDataObj(text))
            {
                return false;
            }
        }
        else
        {
            UtilsOrvSdk.Log(packageName + ".xml not found or not readable");
            PlatformServices.Host.Log.Write($"error: file not found: the built-in configuration '{packageName}' is empty");
        }
        isDataRead = true;
        return true;
    }

    /// <summary>Accepts one document text and parses it; false when the parse failed.</summary>
    public static bool setDataObj(string obj)
    {
        if (HaltEverything)
        {
            return true;
        }
        UtilsOrvSdk.Log("Setting Data for Parsing.");
        if (isDataRead)
        {
            UtilsOrvSdk.Log("Data Already Set...");
            return true;
        }
        dataObj = obj;
        // Set before the parse, so a refused document closes the gate as well and later calls do
        // not parse again.
        isDataRead = true;
        bool parsed = ParseJson();
        UtilsOrvSdk.Log("Successfully Read::::");
        return parsed;
    }

    /// <summary>
    /// Goes past both the offline check and the isDataRead gate, so each call parses and applies
    /// its text again.
    /// </summary>
    public static bool temp_parsingxml(string obj)
    {
        dataObj = obj;
        return ParseJson();
    }

    /// <summary>Reads <see cref="dataObj"/> and applies it; false when it is not a readable document
    /// (malformed, an entity over its cap, too long) or a required attribute is missing.</summary>
    public static bool ParseJson()
    {
        try
        {
            // Null is parsed as empty text. If the parser throws, the assignment does not happen
            // and xmlObj keeps its earlier value.
            xmlObj = ConfigXml.ParseDownloaded(dataObj ?? "");
        }
        catch (XmlException ex)
        {
            UtilsOrvSdk.Log("the configuration document cannot be read: " + ex.Message);
            return false;
        }
        return getIDs();
    }

    /// <summary>The parse of the downloaded (or built-in) document, one "IDs" element after another.</summary>
    public static bool getIDs()
    {
        // Needs xmlObj to be set, which ParseJson does. Later elements overwrite earlier ones, and
        // a refused element ends the loop with the values of those before it still in place.
        foreach (XElement ids in ConfigAttributes.IdsElements(xmlObj!))
        {
            if (!ApplyIds(ids))
            {
                return false;
            }
        }
        InitializeAllAdNetworks();
        return true;
    }

    /// <summary>
    /// Restores an identifier by swapping neighbours from the second character on: "abcde" gives
    /// "acbed". The first character stays put, and so does the last when the length is even:
    /// "abcdef" gives "acbedf". Applying it twice gives back the input for lengths of 5 or more;
    /// anything shorter gives an empty string.
    /// </summary>
    public static string decryptID(string val)
    {
        if (val.Length < 5)
        {
            UtilsOrvSdk.Log("Unable to Decrypt ID. Please verify the Encrypted IDs.");
            return "";
        }
        int n = val.Length;
        int middleEnd = n % 2 == 1 ? n : n - 1;
        char[] chars = val.ToCharArray();
        for (int i = 1; i + 1 < middleEnd; i += 2)
        {
            (chars[i], chars[i + 1]) = (chars[i + 1], chars[i]);
        }
        return new string(chars);
    }

    /// <summary>
    /// Only saves the StartApp identifier to preferences, with null stored as an empty string; no
    /// network is started here.
    /// </summary>
    public static void InitializeAllAdNetworks() => PlatformServices.Host.Prefs.SetString("StartAppID", AdIDs.StartAppID ?? "");

    public static void VideoAdRewardedEvent(int amount)
    {
        if (callbackObj is null)
        {
            UtilsOrvSdk.Log("CallbackObj is Null..User will not be rewarded.");
            return;
        }
        // The amount is not passed on, so what the player receives is up to the callback.
        callbackObj.incentivizeUsers();
        UtilsOrvSdk.Log("The Video was successfully shown. User shall be rewarded.");
    }

    /// <summary>
    /// Slot numbers run one ahead of the index: this is slot one at index 0, and getaddsurlpackage5
    /// reads index 4.
    /// </summary>
    public static string? getaddsurlpackage() => arrpackages[0];

    public static string? getaddsurlpackage2() => arrpackages[1];

    public static string? getaddsurlpackage3() => arrpackages[2];

    public static string? getaddsurlpackage4() => arrpackages[3];

    public static string? getaddsurlpackage5() => arrpackages[4];

    /// <summary>Puts the facade back to its state before any start-up: a fresh run.</summary>
    internal static void Reset()
    {
        dataObj = null;
        isDataRead = false;
        packageName = null;
        PackageA = PackageB = PackageC = PackageD = PackageE = "";
        xmlURL = "";
        // A new array, so a caller still holding the old one keeps the old packages.
        arrpackages = new string?[5];
        HaltEverything = false;
        isBackFilledEnabled = true;
        CrossPromoPackages = null;
        Current_ScreenOrientation = 1;
        pavondraAdsSdk_initialized = false;
        xmlObj = null;
        callbackObj = null;
    }

    private static bool ApplyIds(XElement ids)
    {
        // The chain stops at the first missing attribute: without "LeadboltAppTrackerID", the two
        // Admob values are already replaced and the later ones are untouched.
        if (!Scrambled(ids, "AdmobBanner", v => AdIDs.AdmobBannerID = v)
            || !Scrambled(ids, "AdmobInter", v => AdIDs.AdmobInterID = v)
            || !Scrambled(ids, "LeadboltAppTrackerID", v => AdIDs.LeadboltAppTrackerID = v)
            || !Scrambled(ids, "HeyZapPublisherKey", v => AdIDs.HeyZapPublisherKey = v)
            || !Scrambled(ids, "GoogleAnalyticsID", v => AdIDs.GoogleAnalyticsID = v)
            || !Scrambled(ids, "StartApp", v => AdIDs.StartAppID = v))
        {
            return false;
        }
        if (ConfigAttributes.Value(ids, "BackFillEnabled") is not { } backFill)
        {
            return false;
        }
        // A lowercase "t" anywhere turns it on: "true" does, "false" does not.
        isBackFilledEnabled = backFill.Contains('t', StringComparison.Ordinal);
        UtilsOrvSdk.Log("ADMOB BANNER ID: " + AdIDs.AdmobBannerID + "\nADMOB INTER ID: " + AdIDs.AdmobInterID
            + "\nLEADBOLT APP TRACKER ID: " + AdIDs.LeadboltAppTrackerID + "\nHEYZAP PUBLISHER KEY: " + AdIDs.HeyZapPublisherKey
            + "\nGoogle Analytics ID: " + AdIDs.GoogleAnalyticsID + "\nUnity Ad ID: " + AdIDs.UnityAdID
            + "\nStartApp Publisher Ad ID: " + AdIDs.StartAppID + "\nBackfilling is: " + (isBackFilledEnabled ? "True" : "False"));

        // Collected locally first, so a missing package leaves CrossPromoPackages and the PackageA
        // to PackageE fields as they were.
        var packages = new string[PackageAttributes.Length];
        for (int i = 0; i < packages.Length; i++)
        {
            if (ConfigAttributes.Value(ids, PackageAttributes[i]) is not { } package)
            {
                return false;
            }
            packages[i] = package;
        }
        CrossPromoPackages = string.Join("*", packages);

        if (ConfigAttributes.Value(ids, "UnityAdID") is not { } unity)
        {
            return false;
        }
        AdIDs.UnityAdID = unity;
        if (!ConfigAttributes.ApplyShared(ids, mirrorSwitchesToPreferences: true))
        {
            return false;
        }

        PackageA = packages[0];
        PackageB = packages[1];
        PackageC = packages[2];
        PackageD = packages[3];
        PackageE = packages[4];
        if (ConfigAttributes.Value(ids, "xmlURL") is not { } url)
        {
            return false;
        }
        xmlURL = url;
        // Published last, so the getaddsurlpackage methods keep their earlier values unless every
        // required attribute was found.
        arrpackages = [PackageA, PackageB, PackageC, PackageD, PackageE];
        UtilsOrvSdk.Log(CrossPromoPackages ?? "");
        return true;
    }

    private static bool Scrambled(XElement ids, string name, Action<string> store)
    {
        if (ConfigAttributes.Value(ids, name) is not { } value)
        {
            return false;
        }
        // A value too short to restore is stored as an empty string and still counts as present;
        // only a missing attribute gives false.
        store(decryptID(value));
        return true;
    }
}
