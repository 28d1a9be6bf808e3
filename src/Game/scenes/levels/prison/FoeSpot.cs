using System.Numerics;

namespace Game.Scenes.Levels.Prison;

/// <summary>One enemy of a level: what it is, where it stands and the round it walks (empty: it keeps its post).</summary>
internal readonly record struct FoeSpot(Foe Kind, Vector3 At, params Vector3[] Route);
