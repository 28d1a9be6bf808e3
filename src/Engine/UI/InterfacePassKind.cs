namespace Engine.UI;

public enum InterfacePassKind
{
    /// <summary>First pass of a frame: components measure and decide what they will draw.</summary>
    Layout,

    /// <summary>Second pass: components draw.</summary>
    Draw,
}
