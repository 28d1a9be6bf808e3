using Engine.Presentation;

namespace Game.Scenes.Street;

/// <summary>The street fight's sounds, made at start: the dull thud of a blow landing and the bang of a car going up.</summary>
public static class StreetSounds
{
    private const int Rate = 22050;

    public static readonly AudioClip Thud = Make("blow thud", 0.22f, 70f, 0.9f, grit: 0.5f, decay: 22f, seed: 3);

    /// <summary>The car blast, made at 0.4 of full loudness, the level it plays at.</summary>
    public static readonly AudioClip CarBlast = Make("car blast", 1.2f, 38f, 0.4f, grit: 1.2f, decay: 3.5f, seed: 5);

    private static AudioClip Make(string name, float seconds, float pitch, float volume, float grit, float decay, int seed)
    {
        var noise = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Exp(-t * decay);
            // The pitch sags as the sound dies, which makes a blow sound heavy.
            float tone = MathF.Sin(2f * MathF.PI * pitch * (1f - 0.3f * t / seconds) * t);
            float hiss = (float)(noise.NextDouble() * 2.0 - 1.0) * grit;
            samples[i] = Math.Clamp((tone + hiss) * envelope * volume, -1f, 1f);
        }
        return new AudioClip(name, samples, Rate);
    }
}
