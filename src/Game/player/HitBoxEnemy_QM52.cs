using Engine.Physics;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;

namespace Game.Player;

/// <summary>
/// A body-part box of a character that passes the blows it receives to the character's
/// <see cref="HealthBar_QM52"/>: projectiles that strike it (only copies of the three bullet templates),
/// and objects tagged "Hit" that enter it (other than the character's own). Each box rests 1.5 seconds after a blow it passed on; while
/// the hero is a giant, a blow on an enemy kills it outright.
/// </summary>
public sealed class HitBoxEnemy_QM52 : Component, IStrikeHandler
{
    /// <summary>Seconds a box rests after passing a blow on.</summary>
    public const float RestSeconds = 1.5f;

    /// <summary>The names of copies of the projectile templates whose strikes count.</summary>
    public static readonly string[] ProjectileNames = ["bullet_normal(Clone)", "bullet_normal spider(Clone)", "bullet_normal 1(Clone)"];

    /// <summary>The character root carrying the <see cref="HealthBar_QM52"/>.</summary>
    public SceneObject parentobj = null!;

    /// <summary>True while this box may pass a blow on.</summary>
    public bool resetanim;

    protected override void OnFirstFrame() => resetanim = true;

    protected override void OnContactEnter(Contact contact) => CollisionRelay(contact);

    void IStrikeHandler.OnStruck(Contact contact) => CollisionRelay(contact);

    protected override void OnTriggerEnter(Collider other)
    {
        // A character's own fists pass through its own boxes: a brawler never punches itself.
        if (!other.Owner.CompareTag(Tags.Hit) || !resetanim || other.Transform.IsChildOf(parentobj.Transform))
        {
            return;
        }
        Rest();
        if (parentobj.CompareTag(Tags.Player))
        {
            Health?.OnHit(other);
        }
        else if (parentobj.CompareTag(Tags.Enemy))
        {
            if (RobotTransform_QM52.isHulk)
            {
                ondamage();
            }
            else
            {
                Health?.OnHit(other);
            }
        }
    }

    /// <summary>Kills the character (also the blasts' way of killing).</summary>
    public void ondamage()
    {
        if (Health is { } health)
        {
            health.hp = 0;
            health.Die();
        }
    }

    public void onresetcharacterhit() => resetanim = true;

    private HealthBar_QM52? Health => parentobj.GetComponent<HealthBar_QM52>();

    private void CollisionRelay(Contact contact)
    {
        SceneObject other = contact.Other;
        if (!other.CompareTag(Tags.Hit) || !resetanim || Array.IndexOf(ProjectileNames, other.Name) < 0)
        {
            return;
        }
        Rest();
        if (parentobj.CompareTag(Tags.Player))
        {
            Health?.OnHit(contact);
        }
        else if (parentobj.CompareTag(Tags.Enemy))
        {
            if (RobotTransform_QM52.isHulk)
            {
                ondamage();
            }
            else
            {
                Health?.OnHit(contact);
            }
        }
    }

    private void Rest()
    {
        resetanim = false;
        Schedule(nameof(onresetcharacterhit), RestSeconds);
    }
}
