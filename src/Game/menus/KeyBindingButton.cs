using Engine.Scenes;

namespace Game.Menus;

/// <summary>A row of the key bindings: a press asks the settings screen to wait for the new key of its action.</summary>
public sealed class KeyBindingButton : Component
{
    public SettingsMenu settings = null!;
    public int binding;

    public void Rebind() => settings.BeginRebind(binding);
}
