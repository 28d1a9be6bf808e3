using System.Numerics;

namespace Game.Scenes.Levels.Prison;

/// <summary>A spawner of a wave level: the enemy it copies, where, how many may be up at once and how often it sends one.</summary>
internal readonly record struct SpawnSpot(Foe Kind, Vector3 At, int Cap, float Interval);
