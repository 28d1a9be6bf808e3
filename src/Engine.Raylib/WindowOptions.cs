namespace Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Stormjaw";

    /// <summary>Size of the drawing area in screen units when windowed.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Waits for the display's refresh between frames (off for measurements).</summary>
    public bool VSync { get; init; } = true;

    public bool Fullscreen { get; init; }

    /// <summary>Shows the performance overlay from the start (F3 toggles it).</summary>
    public bool ShowOverlay { get; init; }
}
