using Engine.Presentation;

namespace Game.Scenes.Rigs;

/// <summary>
/// The three street gangsters the hero fights, each in clothes of his own: Rook in a red track suit and
/// a knitted cap, Mako in a black leather jacket with a gold chain and dark glasses, and big Tallow in a
/// green hooded top and work trousers. None wears a uniform, so none is taken for a policeman.
/// </summary>
public static class GangsterLooks
{
    public static readonly RigLook Rook = new("gangster rook")
    {
        Top = Color.FromHex(0xB3202E), Bottom = Color.FromHex(0xB3202E), Accent = Color.FromHex(0xF4F4F4),
        Skin = Color.FromHex(0xD9A07A), Shoes = Color.FromHex(0xEDEDED), Shoulders = 1.05f,
    };

    public static readonly RigLook Mako = new("gangster mako")
    {
        Top = Color.FromHex(0x1A1A1D), Bottom = Color.FromHex(0x3A4A66), Accent = Color.FromHex(0xE8B92F),
        Skin = Color.FromHex(0x9A6443), Shoes = Color.FromHex(0x5A3A22), Hair = Color.FromHex(0x141414), Bulk = 1.1f, Shoulders = 1.12f,
    };

    public static readonly RigLook Tallow = new("gangster tallow")
    {
        Top = Color.FromHex(0x3F7A3A), Bottom = Color.FromHex(0x8A7454), Accent = Color.FromHex(0xD8D8D0),
        Skin = Color.FromHex(0xEAC4A2), Shoes = Color.FromHex(0x2A2622), Size = 1.08f, Bulk = 1.3f, Shoulders = 1.2f, SquareHead = true,
    };

    /// <summary>The gangsters in the order they come at the hero.</summary>
    public static readonly RigLook[] All = [Rook, Mako, Tallow];

    /// <summary>Extra street clothes worn over each look's rig, by the same index.</summary>
    public static readonly StreetClothing[] Clothes =
    [
        StreetClothing.KnitCap | StreetClothing.TrackStripes,
        StreetClothing.Collar | StreetClothing.Chain | StreetClothing.Shades,
        StreetClothing.Hood | StreetClothing.Pocket,
    ];
}
