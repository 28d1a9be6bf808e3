using Engine.Core;
using Engine.Presentation;

namespace Game.Sound;

/// <summary>
/// The game's synthesised sounds, one bank per host, shared by its scenes (clips are never changed). Scene
/// builders and components find it on their host: <see cref="Of"/>. Each clip is made the first time it is
/// asked for, so the start-up screen waits for none but its click; <see cref="SynthesiseInBackground"/> makes
/// the rest on a worker once the game is up, before a scene asks for them.
/// </summary>
public sealed class SoundBank
{
    private readonly Lazy<AudioClip> _click = new(SoundSynth.Click);
    private readonly Lazy<AudioClip> _tick = new(SoundRecipes.Tick);
    private readonly Lazy<AudioClip> _punch = new(SoundRecipes.Punch);
    private readonly Lazy<AudioClip> _hit = new(SoundRecipes.Hit);
    private readonly Lazy<AudioClip> _footstep = new(SoundRecipes.Footstep);
    private readonly Lazy<AudioClip> _explosion = new(SoundRecipes.Explosion);
    private readonly Lazy<AudioClip> _levelComplete = new(SoundRecipes.LevelComplete);
    private readonly Lazy<AudioClip> _levelFailed = new(SoundRecipes.LevelFailed);
    private readonly Lazy<AudioClip> _music = new(SoundRecipes.MusicLoop);

    public AudioClip Click => _click.Value;

    public AudioClip Tick => _tick.Value;

    public AudioClip Punch => _punch.Value;

    public AudioClip Hit => _hit.Value;

    public AudioClip Footstep => _footstep.Value;

    public AudioClip Explosion => _explosion.Value;

    public AudioClip LevelComplete => _levelComplete.Value;

    public AudioClip LevelFailed => _levelFailed.Value;

    public AudioClip Music => _music.Value;

    /// <summary>The bank the game handed to <paramref name="host"/>.</summary>
    public static SoundBank Of(GameHost host) => host.Services.Get<SoundBank>();

    /// <summary>Starts making every clip not made yet on a pool thread; a clip asked for meanwhile waits for its own making only.</summary>
    public void SynthesiseInBackground() => ThreadPool.UnsafeQueueUserWorkItem(static bank =>
    {
        foreach (Lazy<AudioClip> clip in (Lazy<AudioClip>[])[bank._music, bank._explosion, bank._levelComplete, bank._levelFailed,
                     bank._hit, bank._punch, bank._footstep, bank._tick, bank._click])
        {
            _ = clip.Value;
        }
    }, this, preferLocal: false);
}
