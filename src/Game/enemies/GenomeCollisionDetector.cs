using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>An object that bursts when the player touches it: the level's explosion effects play at it and
/// it is gone half a second later.</summary>
public sealed class GenomeCollisionDetector : Component
{
    protected override void OnContactEnter(Contact contact) => Touched(contact.Other);

    protected override void OnTriggerEnter(Collider other) => Touched(other.Owner);

    private void Touched(SceneObject other)
    {
        if (!other.CompareTag(Tags.Player))
        {
            return;
        }
        Scene.FindWithTag(Tags.GameController)?.GetComponent<Explosion_G_Controllers>()?.onExplosiongenome(Owner);
        Schedule(nameof(off_thisgameobject), 0.5f);
    }

    public void off_thisgameobject() => Owner.SetActive(false);
}
