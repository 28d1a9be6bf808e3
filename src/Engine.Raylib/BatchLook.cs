namespace Engine.Raylib;

/// <summary>
/// What a batch shares besides its mesh. A plain material (no texture, no glow) shares its batch with every
/// other plain material of the same kind, since colour travels with each instance. A textured or glowing
/// material keeps a batch of its own, keyed by the material itself, so that a texture scrolling or a glow
/// pulsing from frame to frame changes no key (and makes no new batch).
/// </summary>
internal readonly record struct BatchLook(Presentation.Material? Own, bool Unlit, bool SeeThrough)
{
    public static BatchLook Of(Presentation.Material m)
    {
        bool plain = m.Texture is null && m.Emission.R == 0f && m.Emission.G == 0f && m.Emission.B == 0f;
        return new(plain ? null : m, m.Unlit, m.Color.A < 1f);
    }
}
