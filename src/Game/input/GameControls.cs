using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Core;

namespace Game.Input;

/// <summary>
/// The game's actions as the engine's action map knows them: each one's name (its binding is saved under
/// <see cref="SettingsKeys.KeyPrefix"/> and the name), default key, gamepad button and walking direction.
/// </summary>
public static class GameControls
{
    /// <summary>The table the host's action map is given, in the order of <see cref="GameAction"/>.</summary>
    public static readonly IReadOnlyList<ActionDefinition> Actions =
        Array.ConvertAll(Enum.GetValues<GameAction>(), a => new ActionDefinition(a.ToString(), DefaultKey(a), PadButton(a), Steer(a)));

    public static Key DefaultKey(GameAction action) => action switch
    {
        GameAction.MoveForward => Key.W,
        GameAction.MoveBack => Key.S,
        GameAction.MoveLeft => Key.A,
        GameAction.MoveRight => Key.D,
        GameAction.Run => Key.LeftShift,
        GameAction.Jump => Key.Space,
        GameAction.Fly => Key.F,
        GameAction.Punch => Key.J,
        GameAction.Kick => Key.K,
        GameAction.Transform => Key.T,
        GameAction.Interact => Key.E,
        GameAction.Pause => Key.Escape,
        _ => Key.None,
    };

    private static GamepadButton? PadButton(GameAction action) => action switch
    {
        GameAction.Jump => GamepadButton.South,
        GameAction.Punch => GamepadButton.West,
        GameAction.Kick => GamepadButton.East,
        GameAction.Fly => GamepadButton.RightBumper,
        GameAction.Run => GamepadButton.LeftStick,
        GameAction.Transform => GamepadButton.North,
        GameAction.Interact => GamepadButton.LeftBumper,
        GameAction.Pause => GamepadButton.Start,
        _ => null,
    };

    private static Vector2 Steer(GameAction action) => action switch
    {
        GameAction.MoveForward => new Vector2(0f, 1f),
        GameAction.MoveBack => new Vector2(0f, -1f),
        GameAction.MoveLeft => new Vector2(-1f, 0f),
        GameAction.MoveRight => new Vector2(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>Reads the saved key bindings and mouse sensitivity into the host's action map.</summary>
    public static void Load(GameHost host) => host.Actions.Load(host.Prefs, SettingsKeys.KeyPrefix, SettingsKeys.MouseSensitivity);

    /// <summary>Saves the host's key bindings and mouse sensitivity.</summary>
    public static void Save(GameHost host) => host.Actions.Save(host.Prefs, SettingsKeys.KeyPrefix, SettingsKeys.MouseSensitivity);
}
