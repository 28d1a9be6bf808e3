using Engine.Scenes;

namespace Engine.Presentation;

/// <summary>
/// A sound emitter on an object: a clip that plays, loops or stops, and one-shots layered over it.
/// It holds the playing state; the audio backend turns that into sound.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioClip> _oneShots = new(4);
    private long _oneShotFrame = -1;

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

    /// <summary>One-shots asked for this frame; the audio backend takes them when it presents the frame.</summary>
    public IReadOnlyList<AudioClip> PendingOneShots => _oneShots;

    /// <summary>One-shots started since the source was made, and the latest of them.</summary>
    public int OneShotsPlayed { get; private set; }

    public AudioClip? LastOneShot { get; private set; }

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
        if (clip is null || !IsLive)
        {
            return;
        }
        // One-shots live for the frame that asked for them: with no audio backend (headless) nobody takes
        // them, and they must not pile up.
        long frame = Time.FrameCount;
        if (frame != _oneShotFrame)
        {
            _oneShots.Clear();
            _oneShotFrame = frame;
        }
        _oneShots.Add(clip);
        OneShotsPlayed++;
        LastOneShot = clip;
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
