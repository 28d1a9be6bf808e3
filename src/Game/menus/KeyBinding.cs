using Game.Input;

namespace Game.Menus;

/// <summary>One rebindable action of the settings screen and what the screen calls it.</summary>
public sealed record KeyBinding(GameAction Action, string Label);
