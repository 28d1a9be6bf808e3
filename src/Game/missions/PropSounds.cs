using Engine.Presentation;

namespace Game.Missions;

/// <summary>The level props' sounds, made at start: a sliding door's rumble, the clunk of lift doors, the
/// hum of a lift setting off and the roar of a fire catching.</summary>
public static class PropSounds
{
    private const int Rate = 22050;

    public static readonly AudioClip DoorSlide = Make("door slide", 0.7f, seed: 3, (t, n) =>
        Envelope(t, 0.05f, 0.7f) * (n * 0.25f + MathF.Sin(2f * MathF.PI * 62f * t) * 0.35f));

    public static readonly AudioClip LiftDoorA = Make("lift door a", 0.45f, seed: 5, (t, n) =>
        Envelope(t, 0.02f, 0.45f) * (n * 0.2f + MathF.Sin(2f * MathF.PI * 140f * t) * 0.3f));

    public static readonly AudioClip LiftDoorB = Make("lift door b", 0.5f, seed: 9, (t, n) =>
        Envelope(t, 0.02f, 0.5f) * (n * 0.22f + MathF.Sin(2f * MathF.PI * 118f * t) * 0.3f));

    public static readonly AudioClip LiftMoving = Make("lift moving", 1.6f, seed: 13, (t, n) =>
        Envelope(t, 0.3f, 1.6f) * (MathF.Sin(2f * MathF.PI * 90f * t) * 0.3f + MathF.Sin(2f * MathF.PI * 180f * t) * 0.1f + n * 0.05f));

    public static readonly AudioClip FireRoar = Make("fire roar", 2.2f, seed: 17, (t, n) =>
        Envelope(t, 0.4f, 2.2f) * (n * 0.55f + MathF.Sin(2f * MathF.PI * 45f * t) * 0.2f));

    /// <summary>Rises over <paramref name="attack"/> seconds and dies away by <paramref name="length"/>.</summary>
    private static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0f, 1f - (t - attack) / (length - attack));

    private static AudioClip Make(string name, float seconds, int seed, Func<float, float, float> wave)
    {
        var noise = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = wave(i / (float)Rate, (float)(noise.NextDouble() * 2.0 - 1.0));
        }
        return new AudioClip(name, samples, Rate);
    }
}
