namespace Engine.Physics;

/// <summary>A trigger and a collider found overlapping in one fixed step.</summary>
internal readonly record struct TriggerPair(Collider Trigger, Collider Other);
