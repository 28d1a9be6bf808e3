using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>A one-off impact: when its object appears it bursts its sparks and flashes a small glow that shrinks away.</summary>
public sealed class HitSpark : Component
{
    public int count = 24;

    public float glowSeconds = 0.15f;

    /// <summary>The glow ball; may be empty.</summary>
    public SceneObject? glow;

    private float _age;

    protected override void OnEnabled()
    {
        _age = 0f;
        GetComponent<ParticleEffect>()?.Burst(count);
        glow?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (glow is null || !glow.ActiveSelf)
        {
            return;
        }
        _age += Time.FrameLength;
        float left = 1f - _age / glowSeconds;
        if (left <= 0f)
        {
            glow.SetActive(false);
            return;
        }
        glow.Transform.LocalScale = new System.Numerics.Vector3(0.45f * left);
    }
}
