using Engine.Animation;
using Engine.Persistence;
using Engine.Presentation;
using Game.Menus;

namespace Game.Scenes.Rigs;

/// <summary>
/// The hero's five bodies, in the looks the menus show: the normal form wears the costume bought in the
/// shop, and each giant form is the one of the character selection, grown to giant size and given its
/// own silhouette: Bedrock with boulder shoulders and a block of a head, Duskfang lean with swept fins
/// and spiked forearms, Cobalt Colossus under a plated back with a visor, Emberhorn horned and belted.
/// </summary>
public static class HeroForms
{
    public const string Normal = "simplehulk";
    public const string Bedrock = "bighulk";
    public const string Duskfang = "bigpanther";
    public const string CobaltColossus = "bigantman";
    public const string Emberhorn = "bighulk123";

    /// <summary>How much taller than the menu figures the giants stand in a level.</summary>
    private const float GiantScale = 1.4f;

    /// <summary>The giant models in the order of the character numbers.</summary>
    public static readonly string[] Giants = [Bedrock, Duskfang, CobaltColossus, Emberhorn];

    public static readonly RigLook BedrockLook = GiantLook("Bedrock", 0x7A6A58, 0xC98A3A, 0x9A8C7C, 0x3A3029, 1.55f, 1.25f,
        RigFeature.Pauldrons, square: true);

    public static readonly RigLook DuskfangLook = GiantLook("Duskfang", 0x2B2540, 0x7A5CC7, 0x3E3560, 0xB8A4F0, 1.3f, 1.2f,
        RigFeature.HeadFins | RigFeature.ForearmSpikes);

    public static readonly RigLook CobaltColossusLook = GiantLook("Cobalt Colossus", 0x2E5C9E, 0xC9D3E0, 0x8FA7C4, 0x39E0FF, 1.5f, 1.3f,
        RigFeature.BackShell | RigFeature.Visor | RigFeature.Pauldrons);

    public static readonly RigLook EmberhornLook = GiantLook("Emberhorn", 0xA8331C, 0xF29B30, 0xC45A36, 0x2A1208, 1.45f, 1.22f,
        RigFeature.Horns | RigFeature.Belt);

    /// <summary>The giants' looks in the order of the character numbers.</summary>
    public static readonly RigLook[] GiantLooks = [BedrockLook, DuskfangLook, CobaltColossusLook, EmberhornLook];

    /// <summary>The hero in normal form wearing <paramref name="costume"/>.</summary>
    public static RigLook NormalLook(HeroCostume costume) => new(costume.Name)
    {
        Top = costume.Top, Bottom = costume.Bottom, Accent = costume.Accent, Skin = costume.Skin,
        Shoes = costume.Shoes, Features = RigFeature.Belt,
    };

    /// <summary>Each form's model name with its look: the normal form in the costume bought last, then the
    /// giants by character number.</summary>
    public static (string Model, RigLook Look)[] All(PreferencesStore prefs)
    {
        var forms = new (string, RigLook)[1 + Giants.Length];
        forms[0] = (Normal, NormalLook(HeroCostumes.Worn(prefs)));
        for (int i = 0; i < Giants.Length; i++)
        {
            forms[1 + i] = (Giants[i], GiantLooks[i]);
        }
        return forms;
    }

    /// <summary>The skeleton definition that drives the bones of one form's model.</summary>
    public static SkeletonDefinition SkeletonOf(string model) => new(model + " skeleton", model, RigBones.All);

    private static RigLook GiantLook(string name, uint body, uint trim, uint skin, uint hair, float height, float bulk,
        RigFeature features, bool square = false) => new(name)
    {
        Size = height * GiantScale,
        Bulk = bulk,
        Shoulders = 1f + (bulk - 1f) * 0.5f,
        Top = Color.FromHex(body),
        Bottom = Darker(Color.FromHex(body)),
        Skin = Color.FromHex(skin),
        Accent = Color.FromHex(trim),
        Shoes = Color.FromHex(hair),
        Glow = Color.Lerp(Color.Black, Color.FromHex(trim), 0.35f),
        SquareHead = square,
        Features = features,
    };

    private static Color Darker(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, c.A);
}
