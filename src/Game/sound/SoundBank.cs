using Engine.Core;
using Engine.Presentation;

namespace Game.Sound;

/// <summary>
/// The game's synthesised sounds, built once per host when the game sets it up and shared by its scenes (clips
/// are never changed). Scene builders and components find it on their host: <see cref="Of"/>.
/// </summary>
public sealed class SoundBank
{
    public SoundBank()
    {
        Click = SoundSynth.Click();
        Tick = SoundRecipes.Tick();
        Punch = SoundRecipes.Punch();
        Hit = SoundRecipes.Hit();
        Footstep = SoundRecipes.Footstep();
        Explosion = SoundRecipes.Explosion();
        LevelComplete = SoundRecipes.LevelComplete();
        LevelFailed = SoundRecipes.LevelFailed();
        Music = SoundRecipes.MusicLoop();
    }

    public AudioClip Click { get; }

    public AudioClip Tick { get; }

    public AudioClip Punch { get; }

    public AudioClip Hit { get; }

    public AudioClip Footstep { get; }

    public AudioClip Explosion { get; }

    public AudioClip LevelComplete { get; }

    public AudioClip LevelFailed { get; }

    public AudioClip Music { get; }

    /// <summary>The bank the game handed to <paramref name="host"/>.</summary>
    public static SoundBank Of(GameHost host) => host.Services.Get<SoundBank>();
}
