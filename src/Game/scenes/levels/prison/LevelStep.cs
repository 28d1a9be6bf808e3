using System.Numerics;

namespace Game.Scenes.Levels.Prison;

/// <summary>One objective of a level: its kind, the place of its checkpoint (none for a kill), and the gate
/// it opens when it is done.</summary>
internal readonly record struct LevelStep(StepKind Kind, Vector3 At = default, string? Opens = null)
{
    public static LevelStep Kill() => new(StepKind.Kill);
    public static LevelStep Key(Vector3 at) => new(StepKind.Key, at);
    public static LevelStep Unlock(Vector3 at, string gate) => new(StepKind.Unlock, at, gate);
    public static LevelStep Exit(Vector3 at) => new(StepKind.Exit, at);
}
