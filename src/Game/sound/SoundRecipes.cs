/*
 * Describes each sound as a name, a length in seconds and a function of the time t and a second
 * input n, which Build turns into a clip. The short sounds are shaped by one Envelope that ends a
 * little before the clip does; the music loop shapes its notes beat by beat with Decay and fades
 * only at its two ends.
 */
using Engine.Presentation;
using static Engine.Presentation.SoundSynth;

namespace Game.Sound;

/// <summary>How each of the game's sounds is made from the synthesiser's parts (the click is the engine's own).</summary>
public static class SoundRecipes
{
    public static AudioClip Tick() => Build("tick", 0.04f, (t, n) => Envelope(t, 0.0005f, 0.03f) * (Sine(t, 3200f) * 0.5f + n * 0.15f));

    /// <summary>
    /// The frequency given to Sine falls with time, from 120 at the start to 66 at 0.18 s.
    /// </summary>
    public static AudioClip Punch() => Build("punch", 0.18f, (t, n) =>
        Envelope(t, 0.002f, 0.16f) * (Sine(t, 120f - 300f * t) * 0.8f + n * 0.5f * Decay(t, 25f)));

    public static AudioClip Hit() => Build("hit", 0.22f, (t, n) =>
        Envelope(t, 0.001f, 0.2f) * (Sine(t, 90f - 150f * t) * 0.7f + n * 0.7f * Decay(t, 18f)));

    public static AudioClip Footstep() => Build("footstep", 0.09f, (t, n) => Envelope(t, 0.002f, 0.08f) * (n * 0.35f + Sine(t, 70f) * 0.3f));

    public static AudioClip Explosion() => Build("explosion", 1.4f, (t, n) =>
        Envelope(t, 0.005f, 1.35f) * (n * Decay(t, 2.2f) * 0.9f + Sine(t, 45f - 20f * t) * 0.6f * Decay(t, 3f)));

    public static AudioClip LevelComplete() => Build("level_complete", 1.2f, (t, _) =>
        Envelope(t, 0.01f, 1.1f) * 0.4f * Square(t, Note(t < 0.3f ? 72 : t < 0.6f ? 76 : 79)) * 0.5f);

    public static AudioClip LevelFailed() => Build("level_failed", 1.2f, (t, _) =>
        Envelope(t, 0.01f, 1.1f) * 0.4f * Sine(t, Note(t < 0.4f ? 67 : t < 0.8f ? 63 : 60)));

    /// <summary>Eight seconds of bass, chords and drums in a loop that joins end to start without a click.</summary>
    public static AudioClip MusicLoop()
    {
        const float Beat = 0.5f;
        int[] roots = [45, 45, 41, 43];
        return Build("music_loop", 8f, (t, n) =>
        {
            // Each root holds for 2 s, or four beats, so the four roots fill the 8 s once: t = 5
            // gives bar 2, root 41.
            int bar = (int)(t / 2f) % roots.Length;
            float inBeat = t % Beat;
            float root = Note(roots[bar]);
            float bass = Square(t, root) * 0.18f * Decay(inBeat, 4f);
            // The factors 4 : 5.04 : 6 make a major triad (1 : 1.26 : 1.5) two octaves above the
            // bass.
            float chord = (Sine(t, root * 4f) + Sine(t, root * 5.04f) + Sine(t, root * 6f)) * 0.05f;
            float kick = Sine(inBeat, 60f - 80f * inBeat) * Decay(inBeat, 14f) * 0.5f;
            // Shifted by half a beat, it sounds for 0.03 s at 0.25, 0.75 and so on, between the
            // kicks.
            float hat = (t + Beat / 2f) % Beat < 0.03f ? n * 0.12f : 0f;
            // Rises from 0 to 1 over the first 5 ms (1 / 200 s) and falls back over the last 5 ms,
            // so both ends meet at silence.
            float edge = MathF.Min(1f, MathF.Min(t, 8f - t) * 200f);
            return (bass + chord + kick + hat) * edge;
        });
    }
}
