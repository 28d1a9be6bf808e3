using System.Numerics;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// A level as a table of what stands where, read by <see cref="LevelBuilder"/>: the scenery (solids, props,
/// zones, checkpoints, lifts, doors, pickups, markers), the enemy group, the player's start, the objectives,
/// the clock and, for one level, the burning building. Writing a level means filling these lists; anything
/// not set is absent.
/// </summary>
public sealed record LevelLayout(string Name)
{
    /// <summary>Everything that is not an enemy, built first, in order.</summary>
    public IReadOnlyList<Placement> Scenery { get; init; } = [];

    /// <summary>The level's enemy group, built under one object that the level set-up activates.</summary>
    public IReadOnlyList<Placement> Enemies { get; init; } = [];

    /// <summary>Where the player starts, feet on the ground.</summary>
    public Vector3 Start { get; init; }

    /// <summary>The heading the player starts with, in degrees about the vertical.</summary>
    public float StartYaw { get; init; }

    /// <summary>The objectives in the order they are played; empty for a level that ends by other means.</summary>
    public IReadOnlyList<ObjectivePlan> Objectives { get; init; } = [];

    /// <summary>The objective line, for the play scenes without a level set-up that writes one ("Game_Play" has its table).</summary>
    public string? ObjectiveText { get; init; }

    public LevelClock Clock { get; init; } = LevelClock.FromTable;

    public BurningBuildingPlan? BurningBuilding { get; init; }

    /// <summary>Where fog starts and is complete, in units from the camera.</summary>
    public Vector2 Fog { get; init; } = new(30f, 120f);
}
