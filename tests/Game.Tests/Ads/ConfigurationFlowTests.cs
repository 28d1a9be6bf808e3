/*
 * Runs the start-up configuration from end to end against a local server and a temporary package
 * folder. The shipped copy in the package is read first and names the address of the remote
 * document; that document, or the built-in copy if the download fails, then overwrites AdIDs and
 * lets PavondraAds start. Values carry endings such as -local, -remote and -builtin, so an
 * assertion shows which document supplied them. Each test prepares server and package before
 * Start, steps frames until a flag is set or a time has passed, and then reads the static state.
 */
using System.Text;
using Game.Platform;
using Game.Tests.Ads.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class ConfigurationFlowTests
{
    /// <summary>
    /// Same content as the remote document but with its own ending, so a fallback can be told from
    /// a successful download.
    /// </summary>
    private static string BuiltIn(string iconBase) => Documents.Xml(Documents.Remote(iconBase, "builtin"));

    [Fact]
    public void The_shipped_copy_then_the_remote_document_fill_the_store_and_the_slots()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl)));
        // The package carries no built-in copy here, so the remote values can only have come from
        // the server.
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")));
        using var g = new AdFlowHost(packageFolder: package.Path, iconBaseUrl: server.IconBaseUrl).Start();
        // Start has read no remote document yet, so the slot is still empty; it is filled once the
        // flag below is set.
        Assert.Null(PavondraAds.getaddsurlpackage3());
        g.Until(() => PavondraAds.pavondraAdsSdk_initialized);
        Assert.Equal(1, server.Hits("/remote.xml"));
        Assert.Equal("unity-remote", AdIDs.UnityAdID);
        Assert.Equal("banner-remote", AdIDs._bannerAdUnitId);
        Assert.Equal(server.IconBaseUrl + "com.stormjaw.lanternkeep.png", PavondraAds.getaddsurlpackage3());
        // The store holds restored identifiers: decryptID turns "abcdefg" into this text, as the
        // theory further down shows.
        Assert.Equal("acbedgf", AdIDs.AdmobBannerID);
        Assert.Equal("acbedgfh", AdIDs.AdmobInterID);
        Assert.False(PavondraAds.isBackFilledEnabled);
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(1, g.Host.Prefs.GetInt("EnableDelayForbuttonsOnDialogs", -1));
        Assert.Equal(PavondraAds.decryptID("sattarap"), g.Host.Prefs.GetString("StartAppID"));
        Assert.Equal(AdFlowHost.PackageName, g.Host.Prefs.GetString("BundleIdentifier"));
        Assert.True(PlatformServices.KeepScreenAwake);
        Assert.Contains("configuration: the remote document is in force", g.Log);
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("refused connection")]
    [InlineData("site-info")]
    [InlineData("time-out")]
    [InlineData("oversized body")]
    public void A_failed_download_falls_back_to_the_built_in_copy(string failure)
    {
        using var server = ServerFixture.Start();
        string remote = server.BaseUrl + "remote.xml";
        switch (failure)
        {
            case "error status":
                server.Map("/remote.xml", "<Config/>", 500);
                break;
            case "refused connection":
                // Nothing listens on this port, so the connection fails without any HTTP answer.
                remote = $"http://127.0.0.1:{ServerFixture.ClosedPort()}/remote.xml";
                break;
            case "site-info":
                // The document is well formed and arrives; the site-info address in MoreApps alone
                // makes it count as a failed download.
                server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl).With("MoreApps", "https://x.example/site-info")));
                break;
            case "time-out":
                // The answer is correct but comes after 3 seconds, ten times the 300 ms time-out
                // set below.
                server.Map("/remote.xml", 200, Encoding.UTF8.GetBytes(Documents.Xml(Documents.Remote(server.IconBaseUrl))), "application/xml", TimeSpan.FromSeconds(3));
                break;
            case "oversized body":
                // One byte over the limit is the smallest body that has to be refused for its
                // size.
                server.Map("/remote.xml", 200, new byte[ConfigDownload.MaxBytes + 1], "application/xml");
                break;
        }
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(remote)), BuiltIn(server.IconBaseUrl));
        using var g = new AdFlowHost(packageFolder: package.Path, iconBaseUrl: server.IconBaseUrl);
        if (failure == "time-out")
        {
            // After the host is set up, which puts the time-out back to its default for the new run.
            ConfigDownload.Timeout = TimeSpan.FromMilliseconds(300);
        }
        g.Start();
        g.Until(() => PavondraAds.pavondraAdsSdk_initialized);
        Assert.Equal("unity-builtin", AdIDs.UnityAdID);
        Assert.Equal("banner-builtin", AdIDs._bannerAdUnitId);
        Assert.Contains("configuration: the built-in copy is in force", g.Log);
    }

    [Fact]
    public void Two_IDs_elements_apply_in_order_and_a_missing_optional_keeps_the_earlier_value()
    {
        // The host runs offline in this test, so the remote address is only a filler and is not
        // fetched.
        Dictionary<string, string> first = Documents.Shipped("http://127.0.0.1:1/r.xml").With("ShowNewVersionDialog", "1");
        Dictionary<string, string> second = Documents.Shipped("http://127.0.0.1:1/r.xml").Without("ShowNewVersionDialog")
            .With("_bannerAdUnitId", "banner-second").With("ShowMiniAdIconOnGameStart", "true");
        using var package = new PackageFolder(Documents.Xml(first, second));
        using var g = new AdFlowHost(online: false, packageFolder: package.Path).Start();
        g.Frames(1);
        // The second element lacks this attribute, and the value from the first one survives
        // instead of being cleared.
        Assert.Equal("1", AdIDs.ShowNewVersionDialog);
        Assert.Equal("banner-second", AdIDs._bannerAdUnitId);
        // The text is stored as written, but IsOn does not take the word "true" as on.
        Assert.Equal("true", AdIDs.ShowMiniAdIconOnGameStart);
        Assert.False(AdIDs.IsOn(AdIDs.ShowMiniAdIconOnGameStart));
    }

    [Fact]
    public void A_missing_required_attribute_of_the_shipped_copy_stops_the_parse_there_and_nothing_is_fetched()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl)));
        // Attributes are read in a fixed order, so removing one splits the rest into those already
        // stored and those never reached.
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml").Without("_BigBannerAdUnitId")));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        // There is no flag to wait for when nothing should happen, so a fixed second gives an
        // unwanted fetch time to show up.
        g.Seconds(1);
        // The second banner identifier is read before the missing attribute and is kept; the
        // selection interstitial comes after it and stays empty.
        Assert.Equal("banner2-local", AdIDs._bannerAdUnit2Id);
        Assert.Equal("", AdIDs._interstitialOnSelectionId);
        Assert.Equal(0, server.Hits("/remote.xml"));
        Assert.False(PlatformServices.KeepScreenAwake);
        Assert.False(PavondraAds.pavondraAdsSdk_initialized);
    }

    [Fact]
    public void A_missing_required_attribute_of_the_remote_document_keeps_what_came_before_and_the_facade_unstarted()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl).Without("_interstitialOnExit")));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")), BuiltIn(server.IconBaseUrl));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        // Waits for the end of reading and not for initialisation, which never comes in this test.
        g.Until(() => PavondraAds.isDataRead);
        g.Seconds(1);
        // The end interstitial precedes the missing attribute and is already remote; the reward
        // identifier follows it and still has the shipped value.
        Assert.Equal("end-remote", AdIDs._interstitialOnGpEndId);
        Assert.Equal("reward-local", AdIDs._VideoOnRewardId);
        Assert.Null(PavondraAds.getaddsurlpackage());
        Assert.False(PavondraAds.pavondraAdsSdk_initialized);
        // The built-in copy answers a failed download only. This document did arrive, so an
        // incomplete one does not bring the fallback in.
        Assert.DoesNotContain("configuration: the built-in copy is in force", g.Log);
    }

    /// <summary>
    /// The first character stays and the following ones swap in pairs: in "abcdefgh", bc, de and fg
    /// become cb, ed and gf, giving "acbedgfh". A last character without a partner stays, as the f
    /// of "abcdef" does. Four characters give an empty result.
    /// </summary>
    [Theory]
    [InlineData("abcd", "")]
    [InlineData("abcde", "acbed")]
    [InlineData("abcdef", "acbedf")]
    [InlineData("abcdefg", "acbedgf")]
    [InlineData("abcdefgh", "acbedgfh")]
    public void Scrambled_identifiers_are_restored_by_swapping_inner_pairs(string scrambled, string plain)
    {
        Assert.Equal(plain, PavondraAds.decryptID(scrambled));
        // Swapping the same pairs again restores the input. The empty result is left out because
        // nothing could lead back from it.
        if (plain.Length > 0)
        {
            Assert.Equal(scrambled, PavondraAds.decryptID(plain));
        }
    }

    [Fact]
    public void A_shipped_copy_with_a_document_type_declaration_is_refused()
    {
        using var server = ServerFixture.Start();
        // If the declaration were accepted, the banner identifier would read "banner-from-entity",
        // so the empty value below proves the refusal.
        using var package = new PackageFolder(Documents.Xml("<!DOCTYPE Config [<!ENTITY x \"banner-from-entity\">]>",
            Documents.Shipped(server.BaseUrl + "remote.xml").With("_bannerAdUnitId", "&x;")));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        g.Seconds(1);
        Assert.Equal("", AdIDs._bannerAdUnitId);
        Assert.Null(AdIDs.UnityAdID);
        // With the shipped copy refused, no remote address is known and no request goes out.
        Assert.Equal(0, server.Hits("/remote.xml"));
    }

    [Fact]
    public void An_entity_expansion_bomb_in_the_remote_document_is_refused_without_harm()
    {
        var doctype = new StringBuilder("<!DOCTYPE Config [<!ENTITY l0 \"lolololololololololo\">");
        for (int i = 1; i <= 9; i++)
        {
            // Each level names the one below ten times, so l9 would expand to 10^9 copies of l0
            // from a document of a few hundred bytes per level.
            doctype.Append($"<!ENTITY l{i} \"{string.Concat(Enumerable.Repeat($"&l{i - 1};", 10))}\">");
        }
        doctype.Append("]>");
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(doctype.ToString(), Documents.Remote(server.IconBaseUrl).With("_bannerAdUnitId", "&l9;")));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")), BuiltIn(server.IconBaseUrl));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        g.Until(() => PavondraAds.isDataRead);
        g.Seconds(0.5);
        // The shipped value is still in place, so the refused document did not overwrite it.
        Assert.Equal("banner-local", AdIDs._bannerAdUnitId);
        // A built-in copy is in the package, yet a document refused after its download leaves the
        // facade unstarted.
        Assert.False(PavondraAds.pavondraAdsSdk_initialized);
        Assert.Contains("configuration: the remote document was refused", g.Log);
    }

    [Fact]
    public void A_small_entity_in_the_remote_document_is_expanded()
    {
        using var server = ServerFixture.Start();
        // Unlike the shipped copy, the remote document may declare entities; together with the
        // test above this shows that the amount of expansion decides.
        server.Map("/remote.xml", Documents.Xml("<!DOCTYPE Config [<!ENTITY b \"banner-entity\">]>",
            Documents.Remote(server.IconBaseUrl).With("_bannerAdUnitId", "&b;")));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        g.Until(() => PavondraAds.pavondraAdsSdk_initialized);
        Assert.Equal("banner-entity", AdIDs._bannerAdUnitId);
    }

    [Fact]
    public void Offline_the_facade_halts_with_its_line_and_the_next_scene_loads_after_the_first_frame()
    {
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped("http://127.0.0.1:1/r.xml")));
        using var g = new AdFlowHost(online: false, packageFolder: package.Path).Start();
        g.Frames(1);
        Assert.Contains("ORV SDK::Internet not Available. Dont Expect any ads.", g.Log);
        Assert.True(PavondraAds.HaltEverything);
        // Being offline halts the ads but not the game: after one frame the scene with index 1 is
        // already loaded.
        Assert.Equal(1, g.Scene.BuildIndex);
        Assert.Empty(g.Client.Banners);
    }

    [Fact]
    public void A_second_start_up_in_the_same_run_records_the_package_again_and_reads_nothing()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl)));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")));
        using var g = new AdFlowHost(packageFolder: package.Path).Start();
        g.Until(() => PavondraAds.pavondraAdsSdk_initialized);
        // Removed so that its return can only come from the second start-up.
        g.Host.Prefs.DeleteKey("BundleIdentifier");
        // A marker that a second reading of either document would overwrite.
        AdIDs._bannerAdUnitId = "kept";
        // Loading the first scene again repeats the start-up while the static state of the run
        // stays.
        g.Host.Scenes.Load(0);
        g.Frames(2);
        Assert.Equal(AdFlowHost.PackageName, g.Host.Prefs.GetString("BundleIdentifier"));
        Assert.Equal("kept", AdIDs._bannerAdUnitId);
        Assert.Equal(1, server.Hits("/remote.xml"));
    }
}
