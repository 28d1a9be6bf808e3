/*
 * Builds the XML configuration documents used by the ad tests. Shipped gives the base attribute
 * table, and Remote derives a downloaded document's table from it by changing the identifiers and
 * adding more attributes. Without and With return edited copies, so a test can chain small
 * variations off either table. Xml then turns the tables into one Config document, with an IDs
 * element for each table.
 */
using System.Security;

namespace Game.Tests.Ads.Support;

/// <summary>Configuration documents for the tests, built from attribute tables.</summary>
public static class Documents
{
    /// <summary>Every attribute the shipped copy needs, in the order of the document.</summary>
    public static Dictionary<string, string> Shipped(string xmlUrl) => new()
    {
        ["xmlURL"] = xmlUrl,
        ["UnityAdID"] = "unity-local",
        ["ShowNewVersionDialog"] = "0",
        ["ShowMiniAdIconOnGameStart"] = "1",
        ["LoadingWaitTimeOnGameStart"] = "4",
        ["EnableDelayForbuttonsOnDialogs"] = "0",
        ["ShowBigBannerOnGameStart"] = "1",
        ["_bannerAdUnitId"] = "banner-local",
        ["_bannerAdUnit2Id"] = "banner2-local",
        ["_BigBannerAdUnitId"] = "big-local",
        ["_interstitialOnSelectionId"] = "menu-local",
        ["_interstitialOnGpEndId"] = "end-local",
        ["_interstitialOnExit"] = "exit-local",
        ["_VideoOnRewardId"] = "reward-local",
        ["_NativeAdID"] = "native-local",
        ["_LevelSelectionId"] = "levels-local",
    };

    /// <summary>Every attribute a downloaded document needs, pointing its slots at <paramref name="iconBase"/>.</summary>
    public static Dictionary<string, string> Remote(string iconBase, string tag = "remote")
    {
        // The address in xmlURL is a filler: the document has already been downloaded when this
        // attribute is read.
        Dictionary<string, string> ids = Shipped("http://127.0.0.1:1/unused.xml");
        foreach (string key in ids.Keys.ToList())
        {
            // With the default tag "unity-local" becomes "unity-remote", so a test can tell which
            // document a value came from. Values without "local", such as "0" or the address
            // above, stay as they are.
            ids[key] = ids[key].Replace("local", tag, StringComparison.Ordinal);
        }
        ids["AdmobBanner"] = "abcdefg";
        ids["AdmobInter"] = "abcdefgh";
        ids["LeadboltAppTrackerID"] = "lead1";
        ids["HeyZapPublisherKey"] = "heyzap";
        ids["GoogleAnalyticsID"] = "ga123";
        ids["StartApp"] = "sattarap";
        ids["BackFillEnabled"] = "false";
        ids["EnableDelayForbuttonsOnDialogs"] = "1";
        string[] games = ["com.stormjaw.reefrunner", "com.stormjaw.ironbarkrally", "com.stormjaw.lanternkeep", "com.stormjaw.orbitgrocer", "com.stormjaw.pebblegolem"];
        for (int i = 0; i < 5; i++)
        {
            // The letter is counted up from 'A', so i = 2 gives PackageC. The base and the file
            // name are joined as they stand, so iconBase has to end in a slash.
            ids["Package" + (char)('A' + i)] = iconBase + games[i] + ".png";
        }
        return ids;
    }

    public static string Xml(params Dictionary<string, string>[] idsElements) => Xml(null, idsElements);

    /// <summary>
    /// The doctype is written verbatim between the declaration and the root element, and null
    /// leaves it out. With no tables the root is empty; two tables give two IDs elements in the
    /// order passed.
    /// </summary>
    public static string Xml(string? doctype, params Dictionary<string, string>[] idsElements)
    {
        var text = new System.Text.StringBuilder();
        text.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n");
        if (doctype is not null)
        {
            text.Append(doctype).Append('\n');
        }
        text.Append("<Config>\n");
        foreach (Dictionary<string, string> ids in idsElements)
        {
            text.Append("  <IDs");
            foreach ((string name, string value) in ids)
            {
                // A value starting with an ampersand goes in unescaped, which lets a test refer to
                // an entity declared in its doctype. Other values are escaped so that quotes and
                // angle brackets cannot break the attribute.
                text.Append(' ').Append(name).Append("=\"").Append(value.StartsWith('&') ? value : SecurityElement.Escape(value)).Append('"');
            }
            text.Append(" />\n");
        }
        text.Append("</Config>\n");
        return text.ToString();
    }

    public static Dictionary<string, string> Without(this Dictionary<string, string> ids, string name)
    {
        // The edit is made on a copy, so the caller's table can be used again. Removing a name
        // that is not there changes nothing.
        var copy = new Dictionary<string, string>(ids);
        copy.Remove(name);
        return copy;
    }

    public static Dictionary<string, string> With(this Dictionary<string, string> ids, string name, string value)
    {
        // The indexer replaces an existing value or adds a new name, so both cases work without an
        // error.
        var copy = new Dictionary<string, string>(ids) { [name] = value };
        return copy;
    }
}
