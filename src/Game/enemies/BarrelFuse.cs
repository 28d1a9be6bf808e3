using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// The fuse of an exploding barrel: the first blow (an object tagged "Hit" or "HammerJump") lights it. A copy
/// of <see cref="Blast"/> rides along inside the barrel and goes off after its delay; at that same moment the
/// barrel bursts: it disappears, and a copy of <see cref="Fireball"/> (flame, smoke and debris) is left where
/// it was, with the bang.
/// </summary>
public sealed class BarrelFuse : Component
{
    public SceneObject Blast = null!;
    public SceneObject Fireball = null!;
    public AudioClip? Bang;
    public bool lit;

    protected override void OnContactEnter(Contact contact) => Struck(contact.Other);

    protected override void OnTriggerEnter(Collider other) => Struck(other.Owner);

    private void Struck(SceneObject hitter)
    {
        if (hitter.CompareTag(Tags.Hit) || hitter.CompareTag(Tags.HammerJump))
        {
            Ignite();
        }
    }

    /// <summary>Lights the fuse (a blow does; a level may also bind it to a trigger). A lit fuse ignores more.</summary>
    public void Ignite()
    {
        if (lit)
        {
            return;
        }
        lit = true;
        SceneObject blast = Scene.Copy(Blast, Owner, Transform.Position);
        blast.SetActive(true);
        Schedule(nameof(Burst), blast.GetComponent<MyExplosion>()!.ExplosionDelay);
    }

    public void Burst()
    {
        SceneObject fire = Scene.Copy(Fireball, position: Transform.Position, rotation: System.Numerics.Quaternion.Identity);
        fire.SetActive(true);
        Scene.Destroy(fire, 4f);
        Host.Audio.PlayAt(Bang, Transform.Position);
        Owner.SetActive(false);
    }
}
