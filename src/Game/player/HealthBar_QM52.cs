using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;

namespace Game.Player;

/// <summary>
/// The health of a character, the hero's or an enemy brawler's. It takes blows (relayed by the
/// character's <see cref="HitBoxEnemy_QM52"/> boxes, or by direct contact with an object tagged
/// <see cref="EnemyTag"/>), plays the hit reaction and sounds, shows an enemy's bar for a moment, and runs
/// the death once health is spent: the hero's fails the level, an enemy's is reported to the objective
/// tracker. The blow that takes health to 0 does not kill; the next one does. A dead character ignores
/// every later blow, so each enemy is reported once and the hero fails the level once.
/// </summary>
public sealed class HealthBar_QM52 : Component
{
    /// <summary>Seconds an enemy's bar stays up after a hit.</summary>
    public const float BarShowSeconds = 2f;

    /// <summary>The fill image of the bar; for an enemy, its parent is the bar shown after a hit. May be empty.</summary>
    public UiImage? HealthBar;

    /// <summary>Tag of the objects whose direct contact hurts this character.</summary>
    public string EnemyTag = "";

    /// <summary>Maximum health.</summary>
    public int HP;

    /// <summary>Current health.</summary>
    public int hp;

    /// <summary>Hit sounds of trigger blows and of the damage operations.</summary>
    public AudioClip[] clips = [];

    /// <summary>Hit sounds of collision blows and of the death.</summary>
    public AudioClip[] gunhitclips = [];

    /// <summary>True for 1 second after a direct contact hit; contacts meanwhile are ignored.</summary>
    public bool Took;

    private AnimationController? _anim;

    /// <summary>True from the first death on.</summary>
    public bool IsDead { get; private set; }

    protected override void OnCreated() => _anim = GetComponent<AnimationController>();

    protected override void OnFirstFrame()
    {
        hp = HP;
        UpdateBar();
    }

    protected override void OnContactEnter(Contact contact) => DirectContact(contact);

    /// <summary>A collision blow (a projectile relayed by a hit box, or a direct contact).</summary>
    public void OnHit(Contact collision)
    {
        if (IsDead)
        {
            return;
        }
        if (hp <= 0)
        {
            Die();
        }
        else
        {
            if (!RobotTransform_QM52.isHulk)
            {
                _anim?.SetTrigger("Bodyhit");
            }
            if (CompareEnemy())
            {
                ShowEnemyBar();
                KnockBack();
            }
        }
        PlayOne(gunhitclips);
        if (collision.Other.GetComponent<damageGiver>() is { } giver)
        {
            if (giver.HitFx is { } fx)
            {
                Vector3 at = collision.Point;
                Quaternion rotation = Rotations.LookRotation(Vector3.Cross(Transform.Right, at), at);
                Scene.Destroy(Appear(fx, at, rotation), 0.5f);
            }
            Lower(giver.DamageToGive, collision.Point);
        }
    }

    /// <summary>A trigger blow (a fist or a kick relayed by a hit box).</summary>
    public void OnHit(Collider other)
    {
        if (IsDead)
        {
            return;
        }
        if (hp <= 0)
        {
            Die();
        }
        else
        {
            _anim?.SetTrigger("Bodyhit");
            if (CompareEnemy())
            {
                ShowEnemyBar();
            }
        }
        PlayOne(clips);
        if (other.Owner.GetComponent<damageGiver>() is { } giver)
        {
            Lower(giver.DamageToGive, other.Transform.Position);
        }
    }

    /// <summary>Kills the character outright.</summary>
    public void OnHit()
    {
        hp = 0;
        Die();
    }

    /// <summary>Takes <paramref name="dmg"/> and leaves a copy of <paramref name="fx"/> at <paramref name="pos"/>.</summary>
    public void OnHit(int dmg, SceneObject fx, Vector3 pos, Quaternion rot)
    {
        if (IsDead)
        {
            return;
        }
        PlayOne(clips);
        Lower(dmg, pos);
        Appear(fx, pos, rot);
        if (hp <= 0)
        {
            Die();
        }
    }

    /// <summary>Takes <paramref name="dmg"/>.</summary>
    public void OnHit(int dmg)
    {
        if (IsDead)
        {
            return;
        }
        PlayOne(clips);
        Lower(dmg, Transform.Position + Vector3.UnitY);
        if (hp <= 0)
        {
            Die();
        }
    }

    /// <summary>The death: the hero's fails the level after 2 seconds; an enemy's is reported and it leaves after 4.</summary>
    public void Die()
    {
        if (IsDead)
        {
            return;
        }
        if (CompareTag(Tags.Player))
        {
            IsDead = true;
            TellDeath();
            _anim?.SetTrigger("Dead");
            PlayOne(gunhitclips);
            Game_Play_QM52.instance.OnFailAfter(2f);
        }
        else if (CompareEnemy())
        {
            IsDead = true;
            TellDeath();
            if (GetComponent<FightingPed>() is { } ped)
            {
                ped.dead = true;
            }
            _anim?.SetInteger("type", RobotTransform_QM52.isHulk ? 1 : 2);
            _anim?.SetTrigger("Dead");
            PlayOne(gunhitclips);
            Schedule(nameof(offthis_obj), 4f);
            if (LevelHandler_QM52.instance is { IsRemoved: false } tracker)
            {
                tracker.EnemyKilled();
            }
        }
    }

    public void off_enemyhealthbar() => HealthBar?.Owner.Parent?.SetActive(false);

    public void offthis_obj() => Owner.SetActive(false);

    public void ResetTook() => Took = false;

    private bool CompareTag(string tag) => Owner.CompareTag(tag);

    private bool CompareEnemy() => Owner.CompareTag(Tags.Enemy);

    private void DirectContact(Contact contact)
    {
        if (Took || !contact.Other.CompareTag(EnemyTag))
        {
            return;
        }
        OnHit(contact);
        Took = true;
        Schedule(nameof(ResetTook), 1f);
    }

    private void ShowEnemyBar()
    {
        HealthBar?.Owner.Parent?.SetActive(true);
        Schedule(nameof(off_enemyhealthbar), BarShowSeconds);
    }

    /// <summary>The character steps back to its "Hittransform" child, which stands behind it.</summary>
    private void KnockBack()
    {
        if (Owner.FindDescendant("Hittransform") is { } back)
        {
            Transform.Position = back.Transform.Position;
        }
    }

    private void Lower(int damage, Vector3 at)
    {
        hp -= damage;
        UpdateBar();
        IReadOnlyList<Component> parts = Owner.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is IBlowListener listener && parts[i].IsLive)
            {
                listener.OnBlow(this, at, damage);
            }
        }
    }

    /// <summary>A live copy of an effect template (templates are kept switched off so that they never play).</summary>
    private SceneObject Appear(SceneObject fx, Vector3 at, Quaternion rotation)
    {
        SceneObject copy = Scene.Copy(fx, position: at, rotation: rotation);
        copy.SetActive(true);
        return copy;
    }

    private void TellDeath()
    {
        IReadOnlyList<Component> parts = Owner.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is IBlowListener listener && parts[i].IsLive)
            {
                listener.OnDeath(this);
            }
        }
    }

    private void UpdateBar()
    {
        if (HealthBar is not null && HP > 0)
        {
            HealthBar.FillAmount = hp / (float)HP;
        }
    }

    private void PlayOne(AudioClip[] list)
    {
        if (list.Length == 0)
        {
            return;
        }
        Vector3 listener = Scene.FindWithTag(Tags.MainCamera)?.Transform.Position ?? Transform.Position;
        Host.Audio.PlayAt(list[Host.Random.Next(list.Length)], listener, 1f);
    }
}
