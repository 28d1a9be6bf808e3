namespace Engine.UI;

public enum UiButtonState
{
    Normal,
    /// <summary>The pointer is over it, or it has the keyboard or gamepad focus.</summary>
    Hover,
    Pressed,
    /// <summary>Not interactable: drawn greyed out and cannot be pressed.</summary>
    Disabled,
}
