using System.Globalization;
using Engine.Core;
using Engine.Persistence;
using Game.Input;

namespace Game.Core;

/// <summary>
/// Puts the saved settings (<see cref="SettingsKeys"/>) into effect: the volumes into the audio mixer, the key
/// bindings and mouse sensitivity into the action map. The window reads its mode and size at start.
/// </summary>
public static class PlayerSettings
{
    public static void Apply(GameHost host)
    {
        PreferencesStore prefs = host.Prefs;
        host.Audio.MusicVolume = Volume(prefs, SettingsKeys.MusicVolume, SettingsKeys.DefaultMusicVolume);
        host.Audio.EffectsVolume = Volume(prefs, SettingsKeys.EffectsVolume, SettingsKeys.DefaultEffectsVolume);
        GameControls.Load(host);
    }

    public static bool IsFullscreen(PreferencesStore prefs) =>
        prefs.GetString(SettingsKeys.WindowMode, SettingsKeys.Windowed) == SettingsKeys.Fullscreen;

    /// <summary>The saved on-screen controls mode, one of <see cref="SettingsKeys.OnScreenControlsModes"/>; anything else reads as "Auto".</summary>
    public static string OnScreenControls(PreferencesStore prefs)
    {
        string saved = prefs.GetString(SettingsKeys.OnScreenControls, SettingsKeys.ControlsAuto);
        return Array.IndexOf(SettingsKeys.OnScreenControlsModes, saved) >= 0 ? saved : SettingsKeys.ControlsAuto;
    }

    public static bool InvertY(PreferencesStore prefs) => prefs.GetInt(SettingsKeys.InvertY) == 1;

    /// <summary>The saved window size; a size that is not one of <see cref="SettingsKeys.Resolutions"/> reads as the default.</summary>
    public static (int Width, int Height) WindowSize(PreferencesStore prefs)
    {
        string saved = prefs.GetString(SettingsKeys.Resolution, SettingsKeys.DefaultResolution);
        string size = Array.IndexOf(SettingsKeys.Resolutions, saved) >= 0 ? saved : SettingsKeys.DefaultResolution;
        int x = size.IndexOf('x', StringComparison.Ordinal);
        return (int.Parse(size.AsSpan(0, x), CultureInfo.InvariantCulture), int.Parse(size.AsSpan(x + 1), CultureInfo.InvariantCulture));
    }

    private static float Volume(PreferencesStore prefs, string key, float fallback)
    {
        float v = prefs.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : fallback;
    }
}
