using System.Numerics;
using Engine.Scenes;

namespace Game.Player;

/// <summary>
/// The transformation burst: a glowing core swells and shards fly outward in a spiral, then everything
/// shrinks away. It starts over each time its object comes on, and runs in game time.
/// </summary>
public sealed class BurstEffect : Component
{
    public SceneObject? core;
    public SceneObject[] shards = [];
    public float duration = 2.5f;

    private float _age;

    protected override void OnEnabled() => _age = 0f;

    protected override void OnFrame()
    {
        _age += Time.FrameLength;
        float t = Math.Clamp(_age / duration, 0f, 1f);
        // Swells quickly, holds, then collapses at the end.
        float swell = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI / 2f) : 1f - (t - 0.6f) / 0.4f;
        if (core is not null)
        {
            core.Transform.LocalScale = new Vector3(0.2f + 2.2f * swell);
            core.Transform.LocalEulerAngles = new Vector3(0f, _age * 240f, 0f);
        }
        for (int i = 0; i < shards.Length; i++)
        {
            float angle = i * (MathF.Tau / shards.Length) + _age * 3f;
            float radius = 0.4f + 2.4f * t;
            float rise = 0.3f + 2.6f * t * ((i % 3) + 1) / 3f;
            Transform s = shards[i].Transform;
            s.LocalPosition = new Vector3(MathF.Cos(angle) * radius, rise, MathF.Sin(angle) * radius);
            s.LocalScale = new Vector3(0.25f * (1f - t) + 0.05f);
            s.LocalEulerAngles = new Vector3(_age * 300f + i * 40f, _age * 200f, 0f);
        }
    }
}
