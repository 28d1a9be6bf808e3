using System.Numerics;

namespace Engine.Presentation;

/// <summary>
/// The game's side of the sound: the music and effects volumes, the interface click, and one-shots played at
/// points of the world. The audio backend drains <see cref="PendingPointSounds"/> each frame; headless, the
/// requests are simply dropped at the end of the frame.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The most point one-shots kept per frame; more in one frame are dropped.</summary>
    public const int MaxPendingPointSounds = 32;

    private readonly List<PointSound> _pending = new(MaxPendingPointSounds);
    private float _music = 0.6f;
    private float _effects = 1f;

    /// <summary>Volume of music sources, 0 to 1.</summary>
    public float MusicVolume { get => _music; set => _music = Math.Clamp(value, 0f, 1f); }

    /// <summary>Volume of every other sound, 0 to 1.</summary>
    public float EffectsVolume { get => _effects; set => _effects = Math.Clamp(value, 0f, 1f); }

    /// <summary>What a button press sounds like (the synthesiser's click unless the game gives its own).</summary>
    public AudioClip? ClickClip { get; set; } = SoundSynth.Click();

    /// <summary>Distance over which a point sound fades to silence from the listener.</summary>
    public float HearingDistance { get; set; } = 40f;

    public IReadOnlyList<PointSound> PendingPointSounds => _pending;

    /// <summary>Reads the volumes saved under the game's keys; missing or unreadable ones keep their defaults.</summary>
    public void Load(Persistence.PreferencesStore prefs, string musicVolumeKey, string effectsVolumeKey)
    {
        float music = prefs.GetFloat(musicVolumeKey, _music);
        float effects = prefs.GetFloat(effectsVolumeKey, _effects);
        MusicVolume = float.IsFinite(music) ? music : _music;
        EffectsVolume = float.IsFinite(effects) ? effects : _effects;
    }

    public void Save(Persistence.PreferencesStore prefs, string musicVolumeKey, string effectsVolumeKey)
    {
        prefs.SetFloat(musicVolumeKey, _music);
        prefs.SetFloat(effectsVolumeKey, _effects);
    }

    /// <summary>Plays <paramref name="clip"/> once at a point of the world; farther from the listener is quieter.</summary>
    public void PlayAt(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is not null && _pending.Count < MaxPendingPointSounds)
        {
            _pending.Add(new PointSound(clip, position, volume));
        }
    }

    public void PlayClick()
    {
        if (ClickClip is not null)
        {
            PlayAt(ClickClip, Vector3.Zero, -1f);
        }
    }

    /// <summary>Loudness of a point sound heard at <paramref name="listener"/>; a negative volume is not placed (interface sounds).</summary>
    public float Loudness(in PointSound sound, Vector3 listener)
    {
        if (sound.Volume < 0f)
        {
            return -sound.Volume * _effects;
        }
        float distance = Vector3.Distance(sound.Position, listener);
        float fall = Math.Clamp(1f - distance / HearingDistance, 0f, 1f);
        return sound.Volume * fall * fall * _effects;
    }

    public void ClearPending() => _pending.Clear();
}
