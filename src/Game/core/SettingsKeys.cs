namespace Game.Core;

/// <summary>
/// The player's settings in the preferences store. The settings screen writes them; <see cref="PlayerSettings"/>
/// puts them into effect at start and after each change, and the window reads its mode and size at start.
/// </summary>
public static class SettingsKeys
{
    /// <summary>Float, 0 to 1; default 0.8.</summary>
    public const string MusicVolume = "Settings.MusicVolume";

    /// <summary>Float, 0 to 1; default 1.</summary>
    public const string EffectsVolume = "Settings.EffectsVolume";

    /// <summary>String: "Windowed" or "Fullscreen"; default "Windowed".</summary>
    public const string WindowMode = "Settings.WindowMode";

    /// <summary>String "WIDTHxHEIGHT" of the window in windowed mode, one of <see cref="Resolutions"/>; default "1280x720".</summary>
    public const string Resolution = "Settings.Resolution";

    /// <summary>Float, 0.1 to 5; default 1. The engine's action map reads it under this name.</summary>
    public const string MouseSensitivity = "Settings.MouseSensitivity";

    /// <summary>Integer, 1 = the camera's vertical orbit is inverted; default 0.</summary>
    public const string InvertY = "Settings.InvertY";

    /// <summary>String: "Auto", "On" or "Off"; default "Auto", which hides the on-screen joystick and buttons
    /// while the keyboard or a gamepad is in use and shows them after a mouse press or touch.</summary>
    public const string OnScreenControls = "Settings.OnScreenControls";

    /// <summary>Prefix of the key bindings: "Settings.Key." + the action's name (<see cref="Input.GameAction"/>), holding the key's name; the action map reads them.</summary>
    public const string KeyPrefix = "Settings.Key.";

    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;
    public const float DefaultMouseSensitivity = 1f;
    public const float MinMouseSensitivity = 0.1f;
    public const float MaxMouseSensitivity = 5f;
    public const string Windowed = "Windowed";
    public const string Fullscreen = "Fullscreen";
    public const string DefaultResolution = "1280x720";
    public const string ControlsAuto = "Auto";
    public const string ControlsOn = "On";
    public const string ControlsOff = "Off";

    public static readonly string[] OnScreenControlsModes = [ControlsAuto, ControlsOn, ControlsOff];

    public static readonly string[] Resolutions = ["1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440"];
}
