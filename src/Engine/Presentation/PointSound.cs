using System.Numerics;

namespace Engine.Presentation;

/// <summary>A one-shot asked for at a point of the world, waiting for the audio backend.</summary>
public readonly record struct PointSound(AudioClip Clip, Vector3 Position, float Volume);
