using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Game.Player;

/// <summary>An impact: a burst of sparks and a small glow that shrinks away, played where its object stands.</summary>
public sealed class HitSpark : Component
{
    public int count = 24;

    public float glowSeconds = 0.15f;

    public float glowSize = 0.45f;

    /// <summary>Plays each time the object appears (a copy of a template); otherwise only when asked.</summary>
    public bool playOnEnable = true;

    /// <summary>The glow ball; may be empty.</summary>
    public SceneObject? glow;

    private float _age;

    protected override void OnEnabled()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    /// <summary>Bursts the sparks and lights the glow at the object's position.</summary>
    public void Play()
    {
        _age = 0f;
        GetComponent<ParticleEffect>()?.Burst(count);
        if (glow is not null)
        {
            glow.Transform.LocalScale = new Vector3(glowSize);
            glow.SetActive(true);
        }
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
        glow.Transform.LocalScale = new Vector3(glowSize * left);
    }
}
