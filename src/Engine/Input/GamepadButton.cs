namespace Engine.Input;

/// <summary>Gamepad buttons by position (the bottom face button is <see cref="South"/>).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftBumper, RightBumper,
    Select, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
}
