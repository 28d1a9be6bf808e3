using Engine.Animation;
using Engine.Persistence;
using Engine.Presentation;
using Game.Menus;
using Game.Scenes.Menus;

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

    private static readonly RigFeature[] GiantFeatures =
    [
        RigFeature.Pauldrons,
        RigFeature.HeadFins | RigFeature.ForearmSpikes,
        RigFeature.BackShell | RigFeature.Visor | RigFeature.Pauldrons,
        RigFeature.Horns | RigFeature.Belt,
    ];

    /// <summary>Each form's model name with its look: the normal form first, then the giants by character number.</summary>
    public static (string Model, RigLook Look)[] All(PreferencesStore prefs)
    {
        HeroCostume costume = HeroCostumes.Worn(prefs);
        var forms = new (string, RigLook)[1 + Giants.Length];
        forms[0] = (Normal, new RigLook(costume.Name)
        {
            Top = costume.Suit, Bottom = Darker(costume.Suit), Accent = costume.Trim, Skin = costume.Skin,
            Hair = costume.Hair, Shoes = Darker(costume.Trim), Features = RigFeature.Belt,
        });
        for (int i = 0; i < Giants.Length; i++)
        {
            forms[1 + i] = (Giants[i], GiantLook(HeroRoster.Giants[i].Look, GiantFeatures[i], square: i == 0));
        }
        return forms;
    }

    /// <summary>The skeleton definition that drives the bones of one form's model.</summary>
    public static SkeletonDefinition SkeletonOf(string model) => new(model + " skeleton", model, RigBones.All);

    private static RigLook GiantLook(HeroLook look, RigFeature features, bool square) => new(look.Name)
    {
        Size = look.Height * GiantScale,
        Bulk = look.Bulk,
        Shoulders = 1f + (look.Bulk - 1f) * 0.5f,
        Top = look.Body,
        Bottom = Darker(look.Body),
        Skin = look.Skin,
        Accent = look.Trim,
        Shoes = look.Hair,
        Glow = Color.Lerp(Color.Black, look.Trim, 0.35f),
        SquareHead = square,
        Features = features,
    };

    private static Color Darker(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, c.A);
}
