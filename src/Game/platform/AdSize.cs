namespace Game.Platform;

/// <summary>Banner sizes of the ad network, in reference pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250 (the big banner).</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);
}
