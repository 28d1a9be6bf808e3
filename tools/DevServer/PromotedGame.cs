namespace Stormjaw.DevServer;

/// <summary>A game of the studio that the configuration promotes, with the colours its icons are painted in.</summary>
public sealed record PromotedGame(string PackageName, uint Background, uint Accent, IconMotif Motif)
{
    public static readonly IReadOnlyList<PromotedGame> All =
    [
        new("com.stormjaw.reefrunner", 0x0E6B73, 0x7CF2D9, IconMotif.Wave),
        new("com.stormjaw.ironbarkrally", 0x5A3A1E, 0xF2A516, IconMotif.Wheel),
        new("com.stormjaw.lanternkeep", 0x3B2462, 0xF7D774, IconMotif.Flame),
        new("com.stormjaw.orbitgrocer", 0x1C2F6B, 0xFF7A59, IconMotif.Ring),
        new("com.stormjaw.pebblegolem", 0x35503A, 0xC8E6A0, IconMotif.Stack),
    ];
}
