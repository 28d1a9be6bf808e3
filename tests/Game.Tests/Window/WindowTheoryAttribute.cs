using Xunit.Sdk;

namespace Game.Tests.Window;

/// <summary>A table of cases that each open the game's real window, as <see cref="WindowFactAttribute"/>: skipped
/// where xvfb-run is missing, and in the category "Window".</summary>
[TraitDiscoverer("Game.Tests.Window.WindowCategory", "Game.Tests")]
public sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoWindow;
}
