using Game.Tests.Support;
using Xunit.Sdk;

namespace Game.Tests.Window;

/// <summary>A table of cases that each open the game's real window, as <see cref="WindowFactAttribute"/>: skipped
/// where xvfb-run is missing, and in the category "Window".</summary>
[TraitDiscoverer("Game.Tests.Window.WindowCategory", "Game.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute()
    {
        if (GameProcess.XvfbRun is null)
        {
            Skip = "xvfb-run is not installed (apt-get install -y xvfb xauth libgl1-mesa-dri), so no window can be opened";
        }
    }
}
