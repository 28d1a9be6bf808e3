using Engine.Scenes;

namespace Game.Core;

/// <summary>An object that belongs to an objective: shown when the objective starts, and hidden when the
/// tracker moves past it if <see cref="DisableOnNext"/> is set.</summary>
public sealed class AssociatedObject
{
    public bool DisableOnNext;
    public SceneObject AObject = null!;
}
