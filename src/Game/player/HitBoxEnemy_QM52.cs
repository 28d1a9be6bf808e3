using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Player;

/// <summary>Stand-in relay from a body-part collider to its character's health, once per 1.5 s.</summary>
public sealed class HitBoxEnemy_QM52 : Component
{
    public SceneObject parentobj = null!;
    public bool resetanim;

    protected override void OnFirstFrame() => resetanim = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Hit) || !resetanim)
        {
            return;
        }
        resetanim = false;
        Schedule(nameof(onresetcharacterhit), 1.5f);
        HealthBar_QM52? health = parentobj.GetComponent<HealthBar_QM52>();
        if (parentobj.CompareTag(Tags.Enemy) && RobotTransform_QM52.isHulk)
        {
            ondamage();
        }
        else
        {
            health?.OnHit(other);
        }
    }

    public void ondamage()
    {
        if (parentobj.GetComponent<HealthBar_QM52>() is { } health)
        {
            health.hp = 0;
            health.Die();
        }
    }

    public void onresetcharacterhit() => resetanim = true;
}
