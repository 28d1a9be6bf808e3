/*
 * Checks what the ad identifiers and stored switches read as before any configuration is parsed,
 * and when debug messages reach the log. Each test creates its own host first, because the static
 * classes under test have no host parameter.
 */
using Game.Tests.Support;
using OrvAdSdk;

namespace Game.Tests.Ads;

public class IdentifierStoreTests
{
    [Fact]
    public void Before_any_parse_the_banner_unit_is_empty_and_the_switches_are_absent()
    {
        using var g = new GameTestHost();
        Assert.Equal("", AdIDs._bannerAdUnitId);
        Assert.Null(AdIDs.ShowNewVersionDialog);
        Assert.False(AdIDs.IsOn(AdIDs.ShowNewVersionDialog));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_stored_boolean_is_on_only_for_exactly_one(int? stored, bool expected)
    {
        using var g = new GameTestHost();
        if (stored is { } v)
        {
            // The null case skips this, so the key is truly absent rather than stored as zero.
            g.Host.Prefs.SetInt("flag", v);
        }
        Assert.Equal(expected, UtilsOrvSdk.getBooleanValue("flag"));
    }

    [Fact]
    public void Debug_messages_reach_the_log_only_while_debugging_is_on()
    {
        using var g = new GameTestHost();
        UtilsOrvSdk.isDebugOn = false;
        UtilsOrvSdk.Log("quiet");
        UtilsOrvSdk.isDebugOn = true;
        UtilsOrvSdk.Log("loud");
        // The flag is static and would otherwise stay on for later tests.
        UtilsOrvSdk.isDebugOn = false;
        Assert.DoesNotContain("quiet", g.Log);
        Assert.Contains("loud", g.Log);
    }
}
