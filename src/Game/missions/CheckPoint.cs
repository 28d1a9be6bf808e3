using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Missions;

/// <summary>A place the player must reach: touching it completes the current objective once, since the
/// checkpoint switches itself off.</summary>
public sealed class CheckPoint : Component
{
    protected override void OnTriggerEnter(Collider other) => Reached(other.Owner);

    protected override void OnContactEnter(Contact contact) => Reached(contact.Other);

    private void Reached(SceneObject other)
    {
        // A second touch in the same step finds the checkpoint already spent.
        if (!Owner.ActiveSelf || !other.CompareTag(Tags.Player))
        {
            return;
        }
        LevelHandler_QM52.instance.Progressed();
        Owner.SetActive(false);
    }
}
