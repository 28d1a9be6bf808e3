namespace Game.Tests.Window;

/// <summary>A test that opens the game's real window under a virtual X display; skipped where xvfb-run is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameWindowProcess.XvfbRun is null)
        {
            Skip = "xvfb-run is not installed (apt-get install -y xvfb xauth libgl1-mesa-dri), so no window can be opened";
        }
    }
}
