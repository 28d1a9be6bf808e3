using System.Numerics;

namespace Game.Enemies;

/// <summary>A probe ray: where it starts and which way it points.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
