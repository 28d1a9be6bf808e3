using Engine.Presentation;

namespace Engine.UI;

/// <summary>One element drawn by the immediate-mode interface this frame.</summary>
public readonly record struct InterfaceCommand(ScreenRect Rect, string? Text, Color Color, float FontSize, bool Filled);
