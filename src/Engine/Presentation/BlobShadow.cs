using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>
/// A soft round shadow on the ground under an object (a character, a prop), staying on the ground while the
/// object jumps or flies: the cheap shadow the software renderer can afford for many characters at once.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the shadow in world units.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Height of the ground under the object, in world units.</summary>
    public float GroundHeight { get; set; }

    /// <summary>How dark its centre is, 0 to 1.</summary>
    public float Darkness { get; set; } = 0.45f;
}
