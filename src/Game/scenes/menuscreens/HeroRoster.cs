using Game.Menus;
using Game.Scenes.Rigs;

namespace Game.Scenes.MenuScreens;

/// <summary>
/// The four giant forms in the order of the character numbers the form change reads ("SelectedHorse" 0
/// to 3: bighulk, bigpanther, bigantman, bighulk123), and the normal form in a costume of the shop.
/// </summary>
public static class HeroRoster
{
    public static readonly GiantHero[] Giants =
    [
        new(HeroForms.BedrockLook, "Walls are just doors he has not made yet.", "Quake Slam", 1f, 0.45f, 0.9f),
        new(HeroForms.DuskfangLook, "Strikes from the shadows, gone before the sirens.", "Night Pounce", 0.7f, 1f, 0.6f),
        new(HeroForms.CobaltColossusLook, "Plated from head to heel; bullets ring off him.", "Iron Charge", 0.85f, 0.55f, 1f),
        new(HeroForms.EmberhornLook, "Runs hot, hits hotter, never backs down.", "Blaze Rush", 0.9f, 0.75f, 0.75f),
    ];

    /// <summary>The hero in normal form wearing <paramref name="costume"/>.</summary>
    public static RigLook Normal(HeroCostume costume) => HeroForms.NormalLook(costume);
}
