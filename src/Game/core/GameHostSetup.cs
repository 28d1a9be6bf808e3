using Engine.Core;
using Game.Input;
using Game.Sound;

namespace Game.Core;

/// <summary>
/// Gives a new host the game's own words before any scene is built: its actions (with the saved key bindings
/// and mouse sensitivity), the saved volumes, and its sound bank, whose click the interface's buttons play.
/// </summary>
public static class GameHostSetup
{
    /// <summary>Sets <paramref name="host"/> up with <paramref name="sounds"/>, or a bank of its own (clips never change, so hosts may share one).</summary>
    public static void Install(GameHost host, SoundBank? sounds = null)
    {
        host.Actions.Define(GameControls.Actions);
        GameControls.Load(host);
        host.Audio.Load(host.Prefs, SettingsKeys.MusicVolume, SettingsKeys.EffectsVolume);
        sounds ??= new SoundBank();
        host.Services.Add(sounds);
        host.Audio.ClickClip = sounds.Click;
    }
}
