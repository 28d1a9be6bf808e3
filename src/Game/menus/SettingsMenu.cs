using System.Globalization;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Input;

namespace Game.Menus;

/// <summary>
/// The settings screen: volumes, window mode and size, mouse sensitivity, inverted camera, on-screen controls and the key
/// bindings, each saved at once under the keys of <see cref="SettingsKeys"/> and put into effect. The window's
/// mode and size apply at the next start. It opens over the screen it is part of (the main menu, the pause
/// dialog), so leaving it goes back to exactly where the player was.
/// </summary>
public sealed class SettingsMenu : Component
{
    private const float VolumeStep = 0.1f;
    private const float SensitivityStep = 0.1f;
    private const double CaptureSeconds = 6.0;

    /// <summary>The rebindable actions in the screen's order, with what the screen calls them.</summary>
    public static readonly KeyBinding[] Bindings =
    [
        new(GameAction.MoveForward, "Forward"),
        new(GameAction.MoveBack, "Back"),
        new(GameAction.MoveLeft, "Left"),
        new(GameAction.MoveRight, "Right"),
        new(GameAction.Run, "Run"),
        new(GameAction.Jump, "Jump"),
        new(GameAction.Fly, "Fly"),
        new(GameAction.Punch, "Punch"),
        new(GameAction.Kick, "Kick"),
        new(GameAction.Transform, "Transform"),
        new(GameAction.Interact, "Interact"),
        new(GameAction.Pause, "Pause"),
    ];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public SceneObject panel = null!;
    public UiText musicValue = null!;
    public UiText effectsValue = null!;
    public UiText windowModeValue = null!;
    public UiText resolutionValue = null!;
    public UiText sensitivityValue = null!;
    public UiText invertYValue = null!;
    public UiText onScreenControlsValue = null!;

    /// <summary>The Done button, which the menus' back key presses first while the screen is open.</summary>
    public UiButton? closeButton;
    /// <summary>The key shown for each entry of <see cref="Bindings"/>, in the same order.</summary>
    public UiText[] keyValues = [];

    private int _capturing = -1;
    private double _captureEnds;

    /// <summary>Index into <see cref="Bindings"/> of the action waiting for a key, or -1.</summary>
    public int Capturing => _capturing;

    public void Open()
    {
        _capturing = -1;
        PlayerSettings.Apply(Host);
        panel.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        _capturing = -1;
        panel.SetActive(false);
    }

    public void MusicDown() => StepFloat(SettingsKeys.MusicVolume, SettingsKeys.DefaultMusicVolume, -VolumeStep, 0f, 1f);

    public void MusicUp() => StepFloat(SettingsKeys.MusicVolume, SettingsKeys.DefaultMusicVolume, VolumeStep, 0f, 1f);

    public void EffectsDown() => StepFloat(SettingsKeys.EffectsVolume, SettingsKeys.DefaultEffectsVolume, -VolumeStep, 0f, 1f);

    public void EffectsUp() => StepFloat(SettingsKeys.EffectsVolume, SettingsKeys.DefaultEffectsVolume, VolumeStep, 0f, 1f);

    public void SensitivityDown() => StepFloat(SettingsKeys.MouseSensitivity, SettingsKeys.DefaultMouseSensitivity,
        -SensitivityStep, SettingsKeys.MinMouseSensitivity, SettingsKeys.MaxMouseSensitivity);

    public void SensitivityUp() => StepFloat(SettingsKeys.MouseSensitivity, SettingsKeys.DefaultMouseSensitivity,
        SensitivityStep, SettingsKeys.MinMouseSensitivity, SettingsKeys.MaxMouseSensitivity);

    public void ToggleWindowMode()
    {
        Host.Prefs.SetString(SettingsKeys.WindowMode, IsFullscreen() ? SettingsKeys.Windowed : SettingsKeys.Fullscreen);
        Saved();
    }

    public void NextResolution() => StepResolution(1);

    public void PreviousResolution() => StepResolution(-1);

    public void ToggleInvertY()
    {
        Host.Prefs.SetInt(SettingsKeys.InvertY, Host.Prefs.GetInt(SettingsKeys.InvertY) == 1 ? 0 : 1);
        Saved();
    }

    public void NextOnScreenControls() => StepOnScreenControls(1);

    public void PreviousOnScreenControls() => StepOnScreenControls(-1);

    /// <summary>Waits for the next key pressed, which becomes the key of binding <paramref name="index"/>.</summary>
    public void BeginRebind(int index)
    {
        if (index < 0 || index >= Bindings.Length)
        {
            return;
        }
        _capturing = _capturing == index ? -1 : index;
        _captureEnds = Time.RealTime + CaptureSeconds;
        Refresh();
    }

    public void ResetKeys()
    {
        Host.Actions.ResetToDefaults();
        GameControls.Save(Host);
        _capturing = -1;
        Saved();
    }

    /// <summary>The key bound to binding <paramref name="index"/>.</summary>
    public Key KeyFor(int index) => Host.Actions.KeyFor(Bindings[index].Action);

    protected override void OnFrame()
    {
        if (_capturing < 0)
        {
            return;
        }
        if (Time.RealTime > _captureEnds)
        {
            _capturing = -1;
            Refresh();
            return;
        }
        foreach (Key key in AllKeys)
        {
            if (key != Key.None && Host.Input.WasPressed(key))
            {
                Bind(_capturing, key);
                return;
            }
        }
    }

    /// <summary>Gives binding <paramref name="index"/> the key; an action that had it takes this one's old key, so no key does two things.</summary>
    private void Bind(int index, Key key)
    {
        Host.Actions.Bind(Bindings[index].Action, key);
        GameControls.Save(Host);
        _capturing = -1;
        Saved();
    }

    private void StepFloat(string key, float fallback, float step, float min, float max)
    {
        float value = Host.Prefs.GetFloat(key, fallback);
        if (!float.IsFinite(value))
        {
            value = fallback;
        }
        // Rounded to tenths, so that ten steps land exactly on the ends and the label never shows 0.30000001.
        Host.Prefs.SetFloat(key, MathF.Round(Math.Clamp(value + step, min, max) * 10f) / 10f);
        Saved();
    }

    private void StepResolution(int step)
    {
        string[] all = SettingsKeys.Resolutions;
        int at = Array.IndexOf(all, Host.Prefs.GetString(SettingsKeys.Resolution, SettingsKeys.DefaultResolution));
        at = at < 0 ? 0 : (at + step + all.Length) % all.Length;
        Host.Prefs.SetString(SettingsKeys.Resolution, all[at]);
        Saved();
    }

    private void StepOnScreenControls(int step)
    {
        string[] all = SettingsKeys.OnScreenControlsModes;
        int at = Array.IndexOf(all, PlayerSettings.OnScreenControls(Host.Prefs));
        Host.Prefs.SetString(SettingsKeys.OnScreenControls, all[(at + step + all.Length) % all.Length]);
        Saved();
    }

    private bool IsFullscreen() => PlayerSettings.IsFullscreen(Host.Prefs);

    private void Saved()
    {
        PlayerSettings.Apply(Host);
        Refresh();
    }

    private void Refresh()
    {
        musicValue.Text = Percent(Host.Prefs.GetFloat(SettingsKeys.MusicVolume, SettingsKeys.DefaultMusicVolume));
        effectsValue.Text = Percent(Host.Prefs.GetFloat(SettingsKeys.EffectsVolume, SettingsKeys.DefaultEffectsVolume));
        windowModeValue.Text = IsFullscreen() ? "Fullscreen" : "Windowed";
        resolutionValue.Text = Host.Prefs.GetString(SettingsKeys.Resolution, SettingsKeys.DefaultResolution);
        sensitivityValue.Text = Host.Prefs.GetFloat(SettingsKeys.MouseSensitivity, SettingsKeys.DefaultMouseSensitivity)
            .ToString("0.0", CultureInfo.InvariantCulture) + "×";
        invertYValue.Text = PlayerSettings.InvertY(Host.Prefs) ? "On" : "Off";
        onScreenControlsValue.Text = PlayerSettings.OnScreenControls(Host.Prefs);
        for (int i = 0; i < keyValues.Length && i < Bindings.Length; i++)
        {
            keyValues[i].Text = i == _capturing ? "press a key..." : KeyFor(i).ToString();
        }
    }

    private static string Percent(float value) =>
        ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
