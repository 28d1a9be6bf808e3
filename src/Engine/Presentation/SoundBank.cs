/*
 * Holds one set of clips made by SoundSynth; the first read of Instance builds them all on the
 * calling thread, and later reads return the same bank.
 */
namespace Engine.Presentation;

/// <summary>The synthesised sounds, built once for the whole program and shared (clips are never changed).</summary>
public sealed class SoundBank
{
    /// <summary>
    /// Lazy's default mode locks, so threads racing to the first read share one bank; an exception
    /// thrown while building is kept and rethrown on later reads.
    /// </summary>
    private static readonly Lazy<SoundBank> Shared = new(() => new SoundBank());

    private SoundBank()
    {
        Click = SoundSynth.Click();
        Tick = SoundSynth.Tick();
        Punch = SoundSynth.Punch();
        Hit = SoundSynth.Hit();
        Footstep = SoundSynth.Footstep();
        Explosion = SoundSynth.Explosion();
        LevelComplete = SoundSynth.LevelComplete();
        LevelFailed = SoundSynth.LevelFailed();
        Music = SoundSynth.MusicLoop();
    }

    public static SoundBank Instance => Shared.Value;

    public AudioClip Click { get; }

    public AudioClip Tick { get; }

    public AudioClip Punch { get; }

    public AudioClip Hit { get; }

    public AudioClip Footstep { get; }

    public AudioClip Explosion { get; }

    public AudioClip LevelComplete { get; }

    public AudioClip LevelFailed { get; }

    public AudioClip Music { get; }
}
