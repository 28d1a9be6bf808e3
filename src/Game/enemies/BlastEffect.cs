using Engine.Presentation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>An explosion's flash: each time the effect is switched on, every particle effect on it bursts at once.</summary>
public sealed class BlastEffect : Component
{
    public int count = 40;

    protected override void OnEnabled()
    {
        foreach (Component c in Owner.Components)
        {
            if (c is ParticleEffect effect)
            {
                effect.Burst(count);
            }
        }
    }
}
