using Engine.Presentation;

namespace Game.Platform.HouseAds;

/// <summary>One advert of the house client: a game of the studio with its line and colours.</summary>
public sealed record HouseCreative(string Title, string Tagline, string PackageName, Color Background, Color Accent)
{
    /// <summary>The studio's own games that the house adverts promote, in turn.</summary>
    public static readonly IReadOnlyList<HouseCreative> StudioGames =
    [
        new("Reef Runner", "Dive, dash and outswim the tide", "com.stormjaw.reefrunner", Color.FromHex(0x0E6B73), Color.FromHex(0x7CF2D9)),
        new("Ironbark Rally", "Mud, logs and a stopwatch", "com.stormjaw.ironbarkrally", Color.FromHex(0x5A3A1E), Color.FromHex(0xF2A516)),
        new("Lantern Keep", "Hold the light until dawn", "com.stormjaw.lanternkeep", Color.FromHex(0x3B2462), Color.FromHex(0xF7D774)),
        new("Orbit Grocer", "Deliver snacks to drifting stations", "com.stormjaw.orbitgrocer", Color.FromHex(0x1C2F6B), Color.FromHex(0xFF7A59)),
        new("Pebble Golem", "Stack the stones, wake the giant", "com.stormjaw.pebblegolem", Color.FromHex(0x35503A), Color.FromHex(0xC8E6A0)),
    ];
}
