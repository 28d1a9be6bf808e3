namespace Engine.Core;

/// <summary>
/// The side of the game that faces the player: a window with its renderer, input and audio, or nothing
/// at all when running headless. The main loop asks it how long each frame lasts, steps the host, then
/// lets it present the frame.
/// </summary>
public interface IFrontEnd : IDisposable
{
    /// <summary>Set when the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Called once before the first frame, after the first scene is loaded.</summary>
    void Open(GameHost host);

    /// <summary>Opens what needs no host (a window, its renderer and audio) ahead of <see cref="Open"/>, on the
    /// thread that runs the frames, so the game can build its first scene on another meanwhile. Optional:
    /// <see cref="Open"/> alone does it all.</summary>
    void OpenEarly() { }

    /// <summary>Reports the input that arrived since the last frame to <see cref="GameHost.Input"/> and
    /// returns the real length of the frame about to run, in seconds.</summary>
    float BeginFrame(GameHost host);

    /// <summary>Draws and plays what the frame just stepped left in the scene.</summary>
    void EndFrame(GameHost host);

    /// <summary>Saves the last presented frame as a PNG file; false when there is no picture (headless).</summary>
    bool SaveScreenshot(string path);

    /// <summary>Draw calls the last presented frame took (0 headless).</summary>
    int DrawCalls => 0;

    /// <summary>The size in pixels of <paramref name="text"/> drawn at <paramref name="pixelSize"/>, as the
    /// window draws it; null where nothing is drawn (headless).</summary>
    System.Numerics.Vector2? MeasureText(string text, float pixelSize) => null;
}
