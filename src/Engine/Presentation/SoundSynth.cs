namespace Engine.Presentation;

/// <summary>
/// Sounds made from oscillators, envelopes and noise at start-up, so that no recording ships with the game;
/// the game writes its own from these parts. Every builder is deterministic: the same call gives the same samples.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>The interface's button click.</summary>
    public static AudioClip Click() => Build("click", 0.05f, (t, n) => Envelope(t, 0.001f, 0.04f) * (Sine(t, 1800f) * 0.6f + n * 0.2f));

    /// <summary>The pitch in hertz of MIDI note <paramref name="midi"/> (69 is the A at 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Sine(float t, float hz) => MathF.Sin(MathF.Tau * hz * t);

    public static float Square(float t, float hz) => (t * hz % 1f) < 0.5f ? 1f : -1f;

    public static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    /// <summary>A quick rise then a fall to silence at <paramref name="length"/>.</summary>
    public static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / MathF.Max(1e-4f, length - attack));

    /// <summary>
    /// A clip of <paramref name="seconds"/> whose samples are <paramref name="sample"/>(time, noise), the noise
    /// from -1 to 1 and the same for every clip; each sample is clipped to -1..1.
    /// </summary>
    public static AudioClip Build(string name, float seconds, Func<float, float, float> sample)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        uint noise = 22222u;
        for (int i = 0; i < samples.Length; i++)
        {
            noise = noise * 1664525u + 1013904223u;
            float n = (noise >> 8) / (float)(1 << 23) - 1f;
            samples[i] = Math.Clamp(sample(i / (float)SampleRate, n), -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }
}
