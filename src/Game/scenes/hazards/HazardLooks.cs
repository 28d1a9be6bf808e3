using Engine.Presentation;
using Game.Scenes.Rigs;

namespace Game.Scenes.Hazards;

/// <summary>The looks of the prison's armed and brawling enemies and of the wave levels' creatures.</summary>
public static class HazardLooks
{
    /// <summary>Prison officer with a pistol: navy shirt, peaked cap, gold badge.</summary>
    public static readonly RigLook Officer = new("officer")
    {
        Top = Color.FromHex(0x24406E), Bottom = Color.FromHex(0x1B2540), Accent = Color.FromHex(0xD8C25A),
        Skin = Color.FromHex(0xC98E66), Features = RigFeature.Cap | RigFeature.Belt,
    };

    /// <summary>Tower marksman: olive jacket, visor band.</summary>
    public static readonly RigLook Marksman = new("marksman")
    {
        Top = Color.FromHex(0x4F5B33), Bottom = Color.FromHex(0x2E3322), Accent = Color.FromHex(0xE0A030),
        Skin = Color.FromHex(0xA8734E), Features = RigFeature.Visor | RigFeature.Belt,
    };

    /// <summary>Cell-block guard who fights with his fists: grey shirt, broad build, orange armband.</summary>
    public static readonly RigLook Guard = new("guard")
    {
        Top = Color.FromHex(0x6A6E75), Bottom = Color.FromHex(0x2F3238), Accent = Color.FromHex(0xE8702A),
        Skin = Color.FromHex(0xD6A27C), Bulk = 1.2f, Shoulders = 1.15f, SquareHead = true, Features = RigFeature.Belt,
    };

    /// <summary>The wave levels' shambler: mossy skin, torn rust shirt, hunched and thin.</summary>
    public static readonly RigLook Shambler = new("shambler")
    {
        Top = Color.FromHex(0x7A4A2A), Bottom = Color.FromHex(0x3B3A2E), Accent = Color.FromHex(0xD8F060),
        Skin = Color.FromHex(0x7E9A5E), Hair = Color.FromHex(0x2C3320), Bulk = 0.85f, Shoulders = 0.9f,
        Glow = Color.FromHex(0x9AE030), Features = RigFeature.ForearmSpikes,
    };

    /// <summary>The wave levels' star-visitor: tall, violet skin, teal glowing fins and visor.</summary>
    public static readonly RigLook Visitor = new("visitor")
    {
        Top = Color.FromHex(0x3A2A5E), Bottom = Color.FromHex(0x23193C), Accent = Color.FromHex(0x3FF2D0),
        Skin = Color.FromHex(0x9C7BD8), Size = 1.12f, Bulk = 0.8f, Shoulders = 1.2f,
        Glow = Color.FromHex(0x22D8B8), Features = RigFeature.HeadFins | RigFeature.Visor,
    };
}
