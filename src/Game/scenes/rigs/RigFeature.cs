namespace Game.Scenes.Rigs;

/// <summary>Extra shapes that give a character its silhouette.</summary>
[Flags]
public enum RigFeature
{
    None = 0,
    /// <summary>Boulder-like plates on the shoulders.</summary>
    Pauldrons = 1,
    /// <summary>Two swept fins on the head.</summary>
    HeadFins = 2,
    /// <summary>Two horns curving up from the brow.</summary>
    Horns = 4,
    /// <summary>A domed plate over the back.</summary>
    BackShell = 8,
    /// <summary>A band across the eyes.</summary>
    Visor = 16,
    /// <summary>A peaked cap (policemen).</summary>
    Cap = 32,
    /// <summary>A belt with a buckle.</summary>
    Belt = 64,
    /// <summary>Spikes along the forearms.</summary>
    ForearmSpikes = 128,
}
