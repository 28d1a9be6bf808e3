/*
 * Maps each effect kind to one fixed, immutable set of birth, motion and fade values, built anew
 * on every call to For.
 */
using System.Numerics;

namespace Engine.Presentation;

/// <summary>How the particles of one kind are born, move and fade.</summary>
public readonly record struct ParticleLook(
    float Life, float Speed, float Spread, Vector3 Gravity, float Drag,
    float StartSize, float EndSize, Color StartColor, Color EndColor, bool Additive, bool Ring)
{
    /// <summary>
    /// The arguments are positional, so swapping two neighbouring floats still compiles: in Smoke,
    /// 0.4f, 0.5f, 2.2f are Drag, StartSize and EndSize. Each EndColor has alpha 0, so a particle
    /// can fade out instead of vanishing at the end of its Life. A new kind needs its own arm here,
    /// or this throws.
    /// </summary>
    public static ParticleLook For(ParticleKind kind) => kind switch
    {
        ParticleKind.Fire => new(0.9f, 1.6f, 0.35f, new Vector3(0f, 1.5f, 0f), 0.6f, 0.55f, 0.1f,
            Color.FromHex(0xFFD35A), Color.FromHex(0xE0301E).WithAlpha(0f), true, false),
        ParticleKind.Smoke => new(2.6f, 0.8f, 0.4f, new Vector3(0.2f, 0.7f, 0f), 0.4f, 0.5f, 2.2f,
            Color.FromHex(0x6B6B6B).WithAlpha(0.7f), Color.FromHex(0x9A9A9A).WithAlpha(0f), false, false),
        ParticleKind.Sparks => new(0.5f, 6f, 1f, new Vector3(0f, -9.8f, 0f), 0.2f, 0.12f, 0.04f,
            Color.FromHex(0xFFF3B0), Color.FromHex(0xFF8A00).WithAlpha(0f), true, false),
        ParticleKind.Explosion => new(0.8f, 7f, 1f, new Vector3(0f, 1f, 0f), 3f, 1.2f, 2.6f,
            Color.FromHex(0xFFE07A), Color.FromHex(0x5A2A12).WithAlpha(0f), true, false),
        ParticleKind.TransformBurst => new(0.7f, 5f, 0f, Vector3.Zero, 1.5f, 0.45f, 0.15f,
            Color.FromHex(0x8FF0FF), Color.FromHex(0x3D6BFF).WithAlpha(0f), true, true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
