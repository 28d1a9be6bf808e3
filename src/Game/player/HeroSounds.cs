using Engine.Presentation;

namespace Game.Player;

/// <summary>The hero's own sounds, made at start: a soft thud per footstep and a deeper one for the giants.</summary>
public static class HeroSounds
{
    private const int Rate = 22050;

    public static readonly AudioClip Footstep = Thud("footstep", 0.09f, 110f, 0.5f, seed: 7);

    public static readonly AudioClip HeavyFootstep = Thud("heavy footstep", 0.16f, 55f, 0.8f, seed: 11);

    private static AudioClip Thud(string name, float seconds, float pitch, float volume, int seed)
    {
        var noise = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Exp(-t * 38f);
            float tone = MathF.Sin(2f * MathF.PI * pitch * t);
            float grit = (float)(noise.NextDouble() * 2.0 - 1.0) * 0.35f;
            samples[i] = (tone + grit) * envelope * volume;
        }
        return new AudioClip(name, samples, Rate);
    }
}
