using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One action of the game's table: its <paramref name="Name"/> (under which its binding is saved), the key it
/// starts on, the gamepad button that also works it, and the walking direction it pushes while held
/// (x right, y forward; zero for an action that does not walk).
/// </summary>
public sealed record ActionDefinition(string Name, Key DefaultKey, GamepadButton? Button = null, Vector2 Steer = default);
