using Engine.Core;
using Engine.Persistence;
using Game.Core;
using Engine.Raylib;

namespace Game.App;

/// <summary>Makes the front end of a windowed run.</summary>
public static class WindowFrontEnds
{
    /// <summary>The window opens in the mode and at the size the settings screen saved, read here, so that it
    /// can open before the game has set up (and while it does).</summary>
    public static IFrontEnd Create(bool measuring, PreferencesStore prefs)
    {
        (int width, int height) = PlayerSettings.WindowSize(prefs);
        return new RaylibFrontEnd(new WindowOptions
        {
            VSync = !measuring && prefs.GetInt(RaylibFrontEnd.VSyncKey, 1) == 1,
            Width = width,
            Height = height,
            Fullscreen = PlayerSettings.IsFullscreen(prefs) || prefs.GetInt(RaylibFrontEnd.FullscreenKey) == 1,
        });
    }
}
