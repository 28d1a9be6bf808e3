using Engine.Presentation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>Releases a burst of the particle effect beside it each time its object is switched on.</summary>
public sealed class BurstOnEnable : Component
{
    public int Count = 30;

    protected override void OnEnabled() => GetComponent<ParticleEffect>()?.Burst(Count);
}
