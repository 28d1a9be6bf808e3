using Engine.Input;
using Engine.Scenes;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// Shows or hides the on-screen joystick and action buttons by the player's setting: always, never, or
/// (Auto) hidden while the keyboard or a gamepad is in use and shown again after a mouse press or touch.
/// Only the widgets hide; the touch group itself stays active, so the hero keeps taking commands.
/// </summary>
public sealed class OnScreenControlsMode : Component
{
    /// <summary>The joystick and the buttons that the setting shows and hides.</summary>
    public SceneObject[] widgets = [];

    private bool _touchInUse;

    /// <summary>Whether the widgets are shown this frame.</summary>
    public bool Shown { get; private set; }

    protected override void OnFrame()
    {
        InputState input = Host.Input;
        if (input.WasPressed(MouseButton.Left))
        {
            _touchInUse = true;
        }
        else if (input.AnyKeyPressed || input.Gamepad.InUse)
        {
            _touchInUse = false;
        }
        bool shown = PlayerSettings.OnScreenControls(Host.Prefs) switch
        {
            SettingsKeys.ControlsOn => true,
            SettingsKeys.ControlsOff => false,
            _ => _touchInUse,
        };
        Shown = shown;
        // Checked every frame: the form change switches its button back on by itself.
        foreach (SceneObject widget in widgets)
        {
            if (widget.ActiveSelf != shown)
            {
                widget.SetActive(shown);
            }
        }
    }
}
