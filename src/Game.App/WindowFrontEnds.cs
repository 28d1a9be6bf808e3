using Engine.Core;
using Engine.Persistence;
using Game.Core;
using Engine.Raylib;

namespace Game.App;

/// <summary>Makes the front end of a windowed run.</summary>
public static class WindowFrontEnds
{
    /// <summary>The window opens in the mode and at the size the settings screen saved.</summary>
    public static IFrontEnd Create(bool measuring, PreferencesStore prefs)
    {
        (int width, int height) = PlayerSettings.WindowSize(prefs);
        return new RaylibFrontEnd(new WindowOptions
        {
            VSync = !measuring, Width = width, Height = height, Fullscreen = PlayerSettings.IsFullscreen(prefs),
        });
    }
}
