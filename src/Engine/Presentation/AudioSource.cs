using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>
/// A sound emitter on an object: a clip that plays, loops or stops, and one-shots layered over it.
/// It holds the playing state; the audio backend turns that into sound.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioClip> _oneShots = [];

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Music follows the music volume; everything else follows the effects volume.</summary>
    public bool Music { get; set; }

    /// <summary>Start the clip when the source first becomes live.</summary>
    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Real seconds since the clip started; the backend keeps it in step with what it plays.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Times <see cref="Play"/> has been called; the backend restarts the clip when it changes.</summary>
    public int PlayCount { get; private set; }

    /// <summary>One-shots asked for since the backend last took them.</summary>
    public IReadOnlyList<AudioClip> PendingOneShots => _oneShots;

    public void Play()
    {
        IsPlaying = Clip is not null;
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null && IsLive)
        {
            _oneShots.Add(clip);
        }
    }

    /// <summary>Called by the audio backend once it has started the pending one-shots.</summary>
    public void ClearOneShots() => _oneShots.Clear();

    /// <summary>Called by the audio backend when a clip that does not loop has played to its end.</summary>
    public void MarkFinished() => IsPlaying = false;

    protected internal override void OnFirstFrame()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => IsPlaying = false;
}
