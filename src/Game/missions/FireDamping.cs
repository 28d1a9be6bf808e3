using Engine.Presentation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>
/// The burning building's fire dies down with every spray the mission counts: each of the three sprays
/// takes a quarter off its flames and smoke, and the press that follows puts it out.
/// </summary>
public sealed class FireDamping : Component
{
    public RescueController rescue = null!;

    private readonly List<(ParticleEffect Effect, float Rate)> _effects = [];
    private int _sprays = -1;

    protected override void OnCreated() => Collect(Owner);

    protected override void OnFrame()
    {
        int sprays = rescue.totalfirecount;
        if (sprays == _sprays)
        {
            return;
        }
        _sprays = sprays;
        float strength = 1f - 0.25f * Math.Min(sprays, 3);
        foreach ((ParticleEffect effect, float rate) in _effects)
        {
            effect.Rate = rate * strength;
        }
    }

    private void Collect(SceneObject o)
    {
        if (o.GetComponent<ParticleEffect>() is { } effect)
        {
            _effects.Add((effect, effect.Rate));
        }
        foreach (Transform child in o.Transform.Children)
        {
            Collect(child.Owner);
        }
    }
}
