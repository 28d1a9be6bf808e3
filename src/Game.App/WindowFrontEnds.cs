using Engine.Core;
using Engine.Raylib;

namespace Game.App;

/// <summary>Makes the front end of a windowed run.</summary>
public static class WindowFrontEnds
{
    public static IFrontEnd Create(bool measuring) => new RaylibFrontEnd(new WindowOptions { VSync = !measuring });
}
