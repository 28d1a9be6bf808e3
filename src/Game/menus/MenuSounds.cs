using Engine.Presentation;

namespace Game.Menus;

/// <summary>The menus' own sounds, made at start: a low double buzz for a refused purchase.</summary>
public static class MenuSounds
{
    private const int Rate = 22050;

    public static readonly AudioClip Refused = Buzz();

    private static AudioClip Buzz()
    {
        var samples = new float[(int)(0.32f * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            // Two short square-ish pulses a fourth apart, falling: the sound of "no".
            float pulse = t < 0.13f ? t : t - 0.17f;
            float pitch = t < 0.13f ? 220f : 165f;
            float envelope = pulse is < 0f or > 0.13f ? 0f : MathF.Min(1f, pulse * 200f) * MathF.Exp(-pulse * 12f);
            float wave = MathF.Sign(MathF.Sin(2f * MathF.PI * pitch * t)) * 0.6f + MathF.Sin(2f * MathF.PI * pitch * 2f * t) * 0.2f;
            samples[i] = wave * envelope * 0.45f;
        }
        return new AudioClip("refused", samples, Rate);
    }
}
