using Engine.Core;

namespace Game.App;

/// <summary>Makes the front end of a windowed run.</summary>
public static class WindowFrontEnds
{
    public static IFrontEnd Create() =>
        throw new UsageException("this build has no window yet; run with --headless");
}
