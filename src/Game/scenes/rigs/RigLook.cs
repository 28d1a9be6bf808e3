using Engine.Presentation;

namespace Game.Scenes.Rigs;

/// <summary>
/// How a humanoid looks: its size, how bulky its limbs are, how broad its shoulders, its colours and
/// the shapes that set its silhouette apart.
/// </summary>
public sealed record RigLook(string Name)
{
    /// <summary>Overall size; 1 is a person about 1.8 units tall.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Thickness of the torso and limbs relative to a person's.</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Shoulder width relative to a person's.</summary>
    public float Shoulders { get; init; } = 1f;

    public Color Skin { get; init; } = Color.FromHex(0xD9A27A);

    public Color Top { get; init; } = Color.FromHex(0x3A5F8A);

    public Color Bottom { get; init; } = Color.FromHex(0x2B2E38);

    public Color Accent { get; init; } = Color.FromHex(0xE0B43A);

    public Color Shoes { get; init; } = Color.FromHex(0x1E1E22);

    /// <summary>Colour of the hair cap over the head; null for a bare or helmeted head.</summary>
    public Color? Hair { get; init; }

    /// <summary>Glow of the accents (eyes, stripes); black for none.</summary>
    public Color Glow { get; init; } = Color.Black;

    /// <summary>A box-shaped head instead of a round one.</summary>
    public bool SquareHead { get; init; }

    public RigFeature Features { get; init; }
}
