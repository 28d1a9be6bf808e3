namespace Engine.Presentation;

/// <summary>The effects the game shows; each has its own colours, motion and life.</summary>
public enum ParticleKind
{
    Fire,
    Smoke,
    Sparks,
    Explosion,
    /// <summary>The ring of light when the hero switches between the normal and the giant form.</summary>
    TransformBurst,
}
