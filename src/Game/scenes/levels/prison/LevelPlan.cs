using System.Numerics;

namespace Game.Scenes.Levels.Prison;

/// <summary>
/// One prison level as data: where the hero starts and faces, its enemy group, the wave spawners, the
/// objectives in the order they are played, and the gates that stand open from the start.
/// </summary>
internal sealed record LevelPlan(Vector3 Start, float Facing, FoeSpot[] Foes, LevelStep[] Steps)
{
    public SpawnSpot[] Spawners { get; init; } = [];

    public string[] OpenGates { get; init; } = [];
}
