namespace Engine.Presentation;

public enum LightKind
{
    /// <summary>Light from one direction, like the sun: the object's forward axis.</summary>
    Directional,
    /// <summary>Light from the object's position, fading out at its range.</summary>
    Point,
}
