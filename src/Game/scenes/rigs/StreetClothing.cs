namespace Game.Scenes.Rigs;

/// <summary>Pieces of street clothing put on over a rig.</summary>
[Flags]
public enum StreetClothing
{
    None = 0,
    /// <summary>A knitted cap pulled low over the head.</summary>
    KnitCap = 1,
    /// <summary>White stripes down the sleeves and trouser legs.</summary>
    TrackStripes = 2,
    /// <summary>A turned-up jacket collar.</summary>
    Collar = 4,
    /// <summary>A heavy chain across the chest.</summary>
    Chain = 8,
    /// <summary>Dark glasses.</summary>
    Shades = 16,
    /// <summary>A hood up over the head.</summary>
    Hood = 32,
    /// <summary>A front pocket across the belly.</summary>
    Pocket = 64,
}
