using Engine.Scenes;

namespace Game.Core;

/// <summary>Lets a button hide or show its own object, for screens whose buttons close themselves.</summary>
public sealed class ObjectSwitch : Component
{
    public void Hide() => Owner.SetActive(false);

    public void Show() => Owner.SetActive(true);
}
