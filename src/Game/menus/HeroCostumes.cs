using Engine.Persistence;
using Engine.Presentation;
using Game.Core;

namespace Game.Menus;

/// <summary>
/// The five costumes of the shop, in shop order. The hero wears, in normal form, the costume bought last
/// ("PlayerPurchased"); costume 0 is free.
/// </summary>
public static class HeroCostumes
{
    public static readonly HeroCostume[] All =
    [
        new("Storm Blue", 0, Color.FromHex(0x1F4E8C), Color.FromHex(0x18325A), Color.FromHex(0xF2A516), Color.FromHex(0xD9A27A), Color.FromHex(0xF2A516)),
        new("Street Runner", 400, Color.FromHex(0xE8E8E8), Color.FromHex(0x2F6FD0), Color.FromHex(0xE53935), Color.FromHex(0xC98E66), Color.FromHex(0x1A1A1A)),
        new("Night Patrol", 900, Color.FromHex(0x23262E), Color.FromHex(0x16181D), Color.FromHex(0xE8B321), Color.FromHex(0xE0B48C), Color.FromHex(0xE8B321)),
        new("Firebrand", 1600, Color.FromHex(0xC8361E), Color.FromHex(0x3A1A12), Color.FromHex(0xF5C243), Color.FromHex(0x8D5A3B), Color.FromHex(0x111111)),
        new("Storm Captain", 2500, Color.FromHex(0x1F8A7A), Color.FromHex(0xDDE8F0), Color.FromHex(0xF2F2F2), Color.FromHex(0xF0C9A4), Color.FromHex(0x1F8A7A)),
    ];

    /// <summary>The prices in shop order, as the shop's scene data takes them.</summary>
    public static int[] Prices()
    {
        var prices = new int[All.Length];
        for (int i = 0; i < All.Length; i++)
        {
            prices[i] = All[i].Price;
        }
        return prices;
    }

    /// <summary>The costume the hero wears: the one bought last, or the free one.</summary>
    public static HeroCostume Worn(PreferencesStore prefs) =>
        All[Math.Clamp(prefs.GetInt(PrefKeys.PlayerPurchased), 0, All.Length - 1)];
}
