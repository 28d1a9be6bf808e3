namespace Game.Scenes.Levels.Prison;

/// <summary>What one objective of a level asks of the hero.</summary>
internal enum StepKind
{
    /// <summary>Beat the level's policemen (or the wave's first arrivals).</summary>
    Kill,
    /// <summary>Pick up a key that lies at the step's place.</summary>
    Key,
    /// <summary>Unlock a door with the key: reach the door, and it opens.</summary>
    Unlock,
    /// <summary>Reach the way out.</summary>
    Exit,
}
