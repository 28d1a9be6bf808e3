namespace Engine.Navigation;

/// <summary>How the walkable grid is baked: the cell size and the size of the characters walking it.</summary>
public sealed class NavBakeSettings
{
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Walls are kept this far from the centres of the walkable cells.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Anything lower than this above the ground is walked over; anything higher blocks the cell.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Anything higher than this above the ground leaves room to walk under.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Surfaces whose top is above this height are not ground (roofs, wall tops).</summary>
    public float MaxGroundHeight { get; init; } = 0.5f;

    /// <summary>The grid is cut to this many cells on a side, so a stray far-off object cannot make it huge.</summary>
    public int MaxCellsPerSide { get; init; } = 512;
}
