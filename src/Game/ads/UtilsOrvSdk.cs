using Game.Platform;

namespace OrvAdSdk;

/// <summary>The ad layer's small tools: its debug log, the network test and typed preference wrappers.</summary>
public static class UtilsOrvSdk
{
    /// <summary>Debug messages are written only while this is on; the bootstrap turns it off.</summary>
    public static bool isDebugOn;

    public static string appRateKey = "ORVAppRatedOrNot";

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset()
    {
        isDebugOn = false;
        appRateKey = "ORVAppRatedOrNot";
    }

    public static void Log(string msg)
    {
        if (isDebugOn)
        {
            PlatformServices.Host.Log.Write(msg);
        }
    }

    public static bool isInternetConnected() => PlatformServices.Host.Device.IsNetworkReachable;

    public static bool getBooleanValue(string name) => PlatformServices.Host.Prefs.GetInt(name, 0) == 1;

    public static void setBooleanValue(string name, bool value) => PlatformServices.Host.Prefs.SetInt(name, value ? 1 : 0);

    public static int getIntValue(string name) => PlatformServices.Host.Prefs.GetInt(name, 0);

    public static void setIntValue(string name, int value) => PlatformServices.Host.Prefs.SetInt(name, value);

    public static string? getStringValue(string name) =>
        PlatformServices.Host.Prefs.HasKey(name) ? PlatformServices.Host.Prefs.GetString(name) : null;

    public static void setStringValue(string name, string value) => PlatformServices.Host.Prefs.SetString(name, value);

    public static void setAdID(string adName, string adID) => PlatformServices.Host.Prefs.SetString(adName, adID);

    public static string? getAdID(string adName) => getStringValue(adName);

    public static bool isRated() => PlatformServices.Host.Prefs.GetInt(appRateKey, 0) == 1;

    public static void setRating() => PlatformServices.Host.Prefs.SetInt(appRateKey, 1);
}
