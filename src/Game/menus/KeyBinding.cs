using Engine.Input;

namespace Game.Menus;

/// <summary>One rebindable action of the settings screen: its saved name, what the screen calls it and its default key.</summary>
public sealed record KeyBinding(string Action, string Label, Key DefaultKey);
