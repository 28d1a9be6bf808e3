using Game.Menus;
using Game.Scenes.Rigs;

namespace Game.Scenes.Menus;

/// <summary>
/// The four giant forms in the order of the character numbers the form change reads ("SelectedHorse" 0
/// to 3: bighulk, bigpanther, bigantman, bighulk123), and the normal form in a costume of the shop.
/// </summary>
public static class HeroRoster
{
    public static readonly GiantHero[] Giants =
    [
        new(HeroForms.BastionLook, "Walls are just doors he has not made yet.", "Quake Slam", 1f, 0.45f, 0.9f),
        new(HeroForms.NightlashLook, "Strikes from the shadows, gone before the sirens.", "Night Pounce", 0.7f, 1f, 0.6f),
        new(HeroForms.ThornbackLook, "Shelled from neck to heel; bullets ring off him.", "Shell Charge", 0.85f, 0.55f, 1f),
        new(HeroForms.CinderhornLook, "Runs hot, hits hotter, never backs down.", "Blaze Rush", 0.9f, 0.75f, 0.75f),
    ];

    /// <summary>The hero in normal form wearing <paramref name="costume"/>.</summary>
    public static RigLook Normal(HeroCostume costume) => HeroForms.NormalLook with
    {
        Top = costume.Top, Bottom = costume.Bottom, Accent = costume.Accent, Skin = costume.Skin, Shoes = costume.Shoes,
    };
}
