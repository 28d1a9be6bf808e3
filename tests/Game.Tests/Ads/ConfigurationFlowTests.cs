using Game.Tests.Ads.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class ConfigurationFlowTests
{
    [Fact]
    public void The_shipped_copy_then_the_remote_document_fill_the_store_and_the_slots()
    {
        using var server = ServerFixture.Start();
        server.Map("/remote.xml", Documents.Xml(Documents.Remote(server.IconBaseUrl)));
        using var package = new PackageFolder(Documents.Xml(Documents.Shipped(server.BaseUrl + "remote.xml")));
        using var g = new AdFlowHost(packageFolder: package.Path, iconBaseUrl: server.IconBaseUrl).Start();
        g.Frames(1);
        Assert.Equal("banner-local", AdIDs._bannerAdUnitId);
        Assert.Null(PavondraAds.getaddsurlpackage3());
        g.Until(() => PavondraAds.pavondraAdsSdk_initialized);
        Assert.Equal(1, server.Hits("/remote.xml"));
        Assert.Equal("unity-remote", AdIDs.UnityAdID);
        Assert.Equal("banner-remote", AdIDs._bannerAdUnitId);
        Assert.Equal(server.IconBaseUrl + "com.stormjaw.lanternkeep.png", PavondraAds.getaddsurlpackage3());
        Assert.Equal("acbedgf", AdIDs.AdmobBannerID);
        Assert.False(PavondraAds.isBackFilledEnabled);
        Assert.Equal(1, g.Host.Prefs.GetInt("EnableDelayForbuttonsOnDialogs", -1));
        Assert.Equal(PavondraAds.decryptID("sattarap"), g.Host.Prefs.GetString("StartAppID"));
        Assert.Equal(AdFlowHost.PackageName, g.Host.Prefs.GetString("BundleIdentifier"));
        Assert.Contains("configuration: the remote document is in force", g.Log);
    }
}
