using Engine.Scenes;
using Engine.UI;
using Game.Input;

namespace Game.Menus;

/// <summary>
/// Esc (the pause key) in a menu goes back one step: it presses the first of the screen's back buttons that
/// can be pressed, listed from the innermost (an open panel's close button) to the screen's own back
/// button, so an open dialog closes before the screen is left.
/// </summary>
public sealed class EscapeBack : Component
{
    /// <summary>The back buttons, innermost first.</summary>
    public UiButton[] buttons = [];

    /// <summary>While it waits for a new key, the settings screen takes the key itself.</summary>
    public SettingsMenu? settings;

    protected override void OnFrame()
    {
        if (!Host.Actions.WasPressed(GameAction.Pause) || settings is { Capturing: >= 0 })
        {
            return;
        }
        foreach (UiButton button in buttons)
        {
            if (button.Owner.ActiveInHierarchy && button.IsLive && button.Interactable)
            {
                button.Press();
                return;
            }
        }
    }
}
