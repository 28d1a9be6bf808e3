using Engine.Presentation;
using Game.Menus;

namespace Game.Scenes.Menus;

/// <summary>The four giant forms, in the order of the character numbers the transformation reads, and the normal form's looks.</summary>
public static class HeroRoster
{
    public static readonly GiantHero[] Giants =
    [
        new(new HeroLook("Bedrock", Color.FromHex(0x5E8C3A), Color.FromHex(0x3B4A2A), Color.FromHex(0x7FAF52), Color.FromHex(0x243018), 1.55f, 1.25f, HeroFeature.None),
            "Walls are just doors he has not made yet.", "Quake Slam", 1f, 0.45f, 0.9f),
        new(new HeroLook("Duskfang", Color.FromHex(0x2B2540), Color.FromHex(0x7A5CC7), Color.FromHex(0x3E3560), Color.FromHex(0xB8A4F0), 1.3f, 1.2f, HeroFeature.Spikes),
            "Strikes from the shadows, gone before the sirens.", "Night Pounce", 0.7f, 1f, 0.6f),
        new(new HeroLook("Cobalt Colossus", Color.FromHex(0x2E5C9E), Color.FromHex(0xC9D3E0), Color.FromHex(0x8FA7C4), Color.FromHex(0x39E0FF), 1.5f, 1.3f, HeroFeature.Helmet),
            "Plated from head to heel; bullets ring off him.", "Iron Charge", 0.85f, 0.55f, 1f),
        new(new HeroLook("Emberhorn", Color.FromHex(0xA8331C), Color.FromHex(0xF29B30), Color.FromHex(0xC45A36), Color.FromHex(0x2A1208), 1.45f, 1.22f, HeroFeature.Horns),
            "Runs hot, hits hotter, never backs down.", "Blaze Rush", 0.9f, 0.75f, 0.75f),
    ];

    /// <summary>The hero in normal form wearing <paramref name="costume"/>.</summary>
    public static HeroLook Normal(HeroCostume costume) =>
        new(costume.Name, costume.Suit, costume.Trim, costume.Skin, costume.Hair, 1f, 1f, HeroFeature.None);
}
