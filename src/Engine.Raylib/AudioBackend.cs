/*
 * Turns the state of the scene's audio sources into raylib sounds, once per Update. Open must come
 * first, as it decides whether there is a device to play on. Each Update brings every live
 * source's voice in line with it, drops the voices of sources no longer live, then plays the
 * queued point sounds as heard from the camera. Each clip's samples are loaded once, and what is
 * heard is an alias of that sound: one per source, plus a small ring per clip for one-shots.
 * Dispose releases aliases before the sounds they share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Presentation;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the scene's audio sources, their one-shots and the sounds asked for at points of the world, with
/// the music and effects volumes. Without an audio device it stays silent and says so once.
/// </summary>
internal sealed unsafe class AudioBackend : IDisposable
{
    /// <summary>
    /// The most one-shots of one clip that can overlap; a seventh takes the first slot again and
    /// cuts off what still plays there.
    /// </summary>
    private const int VoicesPerClip = 6;

    private readonly Dictionary<AudioClip, ClipVoices> _clips = [];
    private readonly Dictionary<AudioSource, SourceVoice> _sources = [];
    private readonly List<AudioSource> _live = [];
    private readonly List<AudioSource> _gone = [];
    private readonly List<Presentation.Camera> _cameras = [];
    private bool _ready;
    private int _frame;

    private sealed class ClipVoices(Sound main)
    {
        public Sound Main { get; } = main;
        public Sound[] OneShots { get; } = new Sound[VoicesPerClip];
        public int Next { get; set; }
    }

    /// <summary>
    /// What was last done for one source, compared on each update with what the source now asks
    /// for. Sound holds a loaded alias only while Clip is not null.
    /// </summary>
    private sealed class SourceVoice
    {
        public Sound Sound;
        public AudioClip? Clip;
        public int PlayCount = -1;
        public int SeenFrame;
        public bool Started;
    }

    /// <summary>Opens the device; <paramref name="say"/> gets the line for the log when there is none.</summary>
    public void Open(Action<string> say)
    {
        // Has to come before the device is opened, since that is when the sound library prints its
        // errors.
        AlsaQuiet.Install();
        // A machine without a device makes raylib warn as well; the game's own line below says it once.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = Rl.IsAudioDeviceReady();
        if (!_ready)
        {
            say("audio: no audio device, the game runs silent");
        }
    }

    public void Update(GameHost host)
    {
        AudioMixer mixer = host.Audio;
        if (!_ready)
        {
            // The queued point sounds are still cleared, so they don't pile up while nothing can
            // play them.
            DropAll(host);
            return;
        }
        // Advanced before the sources are visited, so that each visit stamps its voice with the
        // new number and StopVanished can tell which were missed.
        _frame++;
        host.ActiveScene.Components.CollectLive(_live);
        foreach (AudioSource source in _live)
        {
            UpdateSource(source, mixer, host.Time.RealFrameLength);
        }
        StopVanished();

        Vector3 listener = Listener(host);
        IReadOnlyList<PointSound> points = mixer.PendingPointSounds;
        for (int i = 0; i < points.Count; i++)
        {
            PointSound p = points[i];
            PlayOneShot(p.Clip, mixer.Loudness(p, listener));
        }
        mixer.ClearPending();
    }

    private void UpdateSource(AudioSource source, AudioMixer mixer, float dt)
    {
        if (!_sources.TryGetValue(source, out SourceVoice? voice))
        {
            voice = new SourceVoice();
            _sources[source] = voice;
        }
        voice.SeenFrame = _frame;
        // For the source's own clip only: a volume of 0.5 with the music at 0.8 gives 0.4.
        // One-shots below go by the effects volume even on a music source.
        float volume = Math.Clamp(source.Volume, 0f, 1f) * (source.Music ? mixer.MusicVolume : mixer.EffectsVolume);

        IReadOnlyList<AudioClip> shots = source.PendingOneShots;
        for (int i = 0; i < shots.Count; i++)
        {
            PlayOneShot(shots[i], Math.Clamp(source.Volume, 0f, 1f) * mixer.EffectsVolume);
        }
        source.ClearOneShots();

        if (!source.IsPlaying || source.Clip is null)
        {
            // The alias stays loaded after the stop, so the same clip can start again without a
            // new one.
            if (voice.Started)
            {
                Rl.StopSound(voice.Sound);
                voice.Started = false;
            }
            voice.PlayCount = source.PlayCount;
            return;
        }
        if (voice.Clip != source.Clip)
        {
            // The old alias is stopped and released before its handle is overwritten, as nothing
            // else holds it.
            if (voice.Clip is not null)
            {
                Rl.StopSound(voice.Sound);
                Rl.UnloadSoundAlias(voice.Sound);
            }
            voice.Sound = Rl.LoadSoundAlias(Voices(source.Clip).Main);
            voice.Clip = source.Clip;
            voice.Started = false;
        }
        Rl.SetSoundVolume(voice.Sound, volume);
        // A changed PlayCount means a new start was asked for, even if the sound is still running:
        // going from 3 to 4 plays it again from the beginning. The return leaves the time and the
        // end check to the next update.
        if (!voice.Started || voice.PlayCount != source.PlayCount)
        {
            Rl.PlaySound(voice.Sound);
            voice.Started = true;
            voice.PlayCount = source.PlayCount;
            return;
        }
        source.PlaybackTime += dt;
        // The source still counts as playing but its sound has run out, so this is the natural
        // end: a loop is started again by hand, anything else is reported back to the source.
        if (!Rl.IsSoundPlaying(voice.Sound))
        {
            if (source.Loop)
            {
                Rl.PlaySound(voice.Sound);
                source.PlaybackTime = 0f;
            }
            else
            {
                voice.Started = false;
                source.MarkFinished();
            }
        }
    }

    private void StopVanished()
    {
        _gone.Clear();
        foreach (KeyValuePair<AudioSource, SourceVoice> entry in _sources)
        {
            // With _frame at 42, a voice stamped 41 belongs to a source that was not among the
            // live ones this time.
            if (entry.Value.SeenFrame != _frame)
            {
                _gone.Add(entry.Key);
            }
        }
        foreach (AudioSource source in _gone)
        {
            SourceVoice voice = _sources[source];
            if (voice.Clip is not null)
            {
                Rl.StopSound(voice.Sound);
                Rl.UnloadSoundAlias(voice.Sound);
            }
            _sources.Remove(source);
        }
    }

    private void PlayOneShot(AudioClip clip, float volume)
    {
        // Too quiet to hear, so it takes no slot from a sound that can be heard.
        if (volume <= 0.001f)
        {
            return;
        }
        ClipVoices voices = Voices(clip);
        int slot = voices.Next;
        // The slots are used in turn, 0 to 5 and back to 0, without looking whether the next one
        // is still playing.
        voices.Next = (slot + 1) % VoicesPerClip;
        // A FrameCount of 0 marks a slot never filled; its alias is made on first use and then
        // kept until Dispose.
        if (voices.OneShots[slot].FrameCount == 0)
        {
            voices.OneShots[slot] = Rl.LoadSoundAlias(voices.Main);
        }
        Sound s = voices.OneShots[slot];
        Rl.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(s);
    }

    private ClipVoices Voices(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out ClipVoices? voices))
        {
            return voices;
        }
        Sound sound;
        // The samples are pinned only for the load, because raylib copies them into its own
        // buffer. One channel of 32-bit floats makes the array's length the sample count.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }
        voices = new ClipVoices(sound);
        _clips[clip] = voices;
        return voices;
    }

    private Vector3 Listener(GameHost host)
    {
        // The tagged main camera wins, then the first live camera, then the world's origin.
        host.ActiveScene.Components.CollectLive(_cameras);
        foreach (Presentation.Camera c in _cameras)
        {
            if (c.Owner.Tag == Presentation.Camera.MainCameraTag)
            {
                return c.Transform.Position;
            }
        }
        return _cameras.Count > 0 ? _cameras[0].Transform.Position : Vector3.Zero;
    }

    private static void DropAll(GameHost host)
    {
        host.Audio.ClearPending();
    }

    public void Dispose()
    {
        // Without a device nothing was loaded; clearing _ready at the end also makes a second call
        // do nothing.
        if (!_ready)
        {
            return;
        }
        foreach (SourceVoice v in _sources.Values)
        {
            if (v.Clip is not null)
            {
                Rl.UnloadSoundAlias(v.Sound);
            }
        }
        foreach (ClipVoices c in _clips.Values)
        {
            foreach (Sound s in c.OneShots)
            {
                if (s.FrameCount != 0)
                {
                    Rl.UnloadSoundAlias(s);
                }
            }
            // Comes after every alias of the clip is gone, since they play from this sound's
            // sample data; the device closes last.
            Rl.UnloadSound(c.Main);
        }
        Rl.CloseAudioDevice();
        _ready = false;
    }
}
