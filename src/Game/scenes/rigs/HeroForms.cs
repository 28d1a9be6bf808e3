using Engine.Animation;
using Engine.Presentation;

namespace Game.Scenes.Rigs;

/// <summary>
/// The hero's five bodies. The normal form is a lean fighter in a storm-blue suit; the four giant forms,
/// one per hero of the character selection, each stand out by shape and colour:
/// Bastion, a slab of slate with boulder shoulders; Nightlash, tall and lean, violet with teal fins;
/// Thornback, a squat giant under a copper shell with a visor; Cinderhorn, charcoal and horned, with
/// ember-lit spikes on its forearms.
/// </summary>
public static class HeroForms
{
    public const string Normal = "simplehulk";
    public const string Bastion = "bighulk";
    public const string Nightlash = "bigpanther";
    public const string Thornback = "bigantman";
    public const string Cinderhorn = "bighulk123";

    public static readonly RigLook NormalLook = new("Stormjaw")
    {
        Top = Color.FromHex(0x1F4E8C), Bottom = Color.FromHex(0x18325A), Accent = Color.FromHex(0xF2A516),
        Skin = Color.FromHex(0xD9A27A), Shoes = Color.FromHex(0xF2A516), Features = RigFeature.Belt,
    };

    public static readonly RigLook BastionLook = new("Bastion")
    {
        Size = 1.85f, Bulk = 1.7f, Shoulders = 1.25f, SquareHead = true,
        Skin = Color.FromHex(0x6F8394), Top = Color.FromHex(0x56687A), Bottom = Color.FromHex(0x3C4A58),
        Accent = Color.FromHex(0x9AA9B5), Shoes = Color.FromHex(0x2E3944), Glow = Color.FromHex(0x3A2A00),
        Features = RigFeature.Pauldrons,
    };

    public static readonly RigLook NightlashLook = new("Nightlash")
    {
        Size = 1.75f, Bulk = 1.15f, Shoulders = 1.05f,
        Skin = Color.FromHex(0x3B2A55), Top = Color.FromHex(0x2A1C40), Bottom = Color.FromHex(0x22173A),
        Accent = Color.FromHex(0x2FD3C0), Shoes = Color.FromHex(0x161022), Glow = Color.FromHex(0x0A4A44),
        Features = RigFeature.HeadFins,
    };

    public static readonly RigLook ThornbackLook = new("Thornback")
    {
        Size = 1.6f, Bulk = 1.5f, Shoulders = 1.15f,
        Skin = Color.FromHex(0x6E8F4E), Top = Color.FromHex(0x4F6B38), Bottom = Color.FromHex(0x3A4F2A),
        Accent = Color.FromHex(0xB8733A), Shoes = Color.FromHex(0x2B2216), Glow = Color.FromHex(0x2A1600),
        Features = RigFeature.BackShell | RigFeature.Visor,
    };

    public static readonly RigLook CinderhornLook = new("Cinderhorn")
    {
        Size = 1.8f, Bulk = 1.5f, Shoulders = 1.2f,
        Skin = Color.FromHex(0x3A3434), Top = Color.FromHex(0x2B2626), Bottom = Color.FromHex(0x221E1E),
        Accent = Color.FromHex(0xFF7A1F), Shoes = Color.FromHex(0x141111), Glow = Color.FromHex(0x8A3000),
        Features = RigFeature.Horns | RigFeature.ForearmSpikes,
    };

    /// <summary>Each form's model name with its look.</summary>
    public static readonly (string Model, RigLook Look)[] All =
    [
        (Normal, NormalLook), (Bastion, BastionLook), (Nightlash, NightlashLook), (Thornback, ThornbackLook), (Cinderhorn, CinderhornLook),
    ];

    /// <summary>The skeleton definition that drives the bones of one form's model.</summary>
    public static SkeletonDefinition SkeletonOf(string model) => new(model + " skeleton", model, RigBones.All);
}
