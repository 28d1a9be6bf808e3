/*
 * Synthesises the click sample by sample when the static field is initialised, so its users share
 * one clip.
 */
using Engine.Presentation;

namespace Game.Scenes.Menus;

/// <summary>The menus' button click, made in code: a short, quickly fading blip.</summary>
public static class MenuSounds
{
    private const int Rate = 22050;

    public static readonly AudioClip Click = MakeClick();

    private static AudioClip MakeClick()
    {
        // 22050 / 25 gives 882 samples, or 0.04 seconds.
        var samples = new float[Rate / 25];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float fade = 1f - i / (float)samples.Length;
            // The pitch slides from 1400 Hz to about 680 Hz, since the phase is quadratic in t.
            samples[i] = MathF.Sin(2f * MathF.PI * (1400f - 9000f * t) * t) * fade * fade * 0.5f;
        }
        return new AudioClip("menu click", samples, Rate);
    }
}
