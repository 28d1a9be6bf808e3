using Game.Tests.Support;
using Xunit.Sdk;

namespace Game.Tests.Window;

/// <summary>A test that opens the game's real window under a virtual X display; skipped where xvfb-run is missing.
/// Every such test is in the category "Window", so <c>dotnet test --filter "Category!=Window"</c> leaves them out.</summary>
[TraitDiscoverer("Game.Tests.Window.WindowCategory", "Game.Tests")]
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public WindowFactAttribute() => Skip = NoWindow;

    /// <summary>Why a window test cannot run here, or null where it can.</summary>
    internal static string? NoWindow => GameProcess.XvfbRun is null
        ? "xvfb-run is not installed (apt-get install -y xvfb xauth libgl1-mesa-dri), so no window can be opened"
        : null;
}
