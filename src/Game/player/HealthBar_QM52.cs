using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Enemies;

namespace Game.Player;

/// <summary>
/// Stand-in for a character's health until the health-and-hits work lands: blows lower <see cref="hp"/>,
/// the blow after it is spent runs the death once; an enemy's death reaches the objective tracker.
/// </summary>
public sealed class HealthBar_QM52 : Component
{
    public UiImage? HealthBar;
    public string EnemyTag = "";
    public int HP = 100;
    public int hp;
    public bool Took;

    private bool _dead;

    protected override void OnFirstFrame()
    {
        hp = HP;
        if (HealthBar is not null)
        {
            HealthBar.FillAmount = hp / (float)HP;
        }
    }

    public void OnHit(Collider other)
    {
        if (hp <= 0)
        {
            Die();
            return;
        }
        GetComponent<AnimationController>()?.SetTrigger("Bodyhit");
        if (other.Owner.GetComponent<damageGiver>() is { } giver)
        {
            OnHitAmount(giver.DamageToGive);
        }
    }

    public void OnHit()
    {
        hp = 0;
        Die();
    }

    public void OnHit(int dmg)
    {
        hp -= dmg;
        if (hp <= 0)
        {
            Die();
        }
    }

    private void OnHitAmount(int dmg)
    {
        hp -= dmg;
        if (HealthBar is not null)
        {
            HealthBar.FillAmount = Math.Max(0, hp) / (float)HP;
        }
    }

    public void Die()
    {
        if (_dead)
        {
            return;
        }
        _dead = true;
        GetComponent<AnimationController>()?.SetTrigger("Dead");
        if (Owner.CompareTag(Tags.Enemy))
        {
            if (GetComponent<FightingPed>() is { } ped)
            {
                ped.dead = true;
            }
            Schedule(nameof(offthis_obj), 4f);
            LevelHandler_QM52.instance?.EnemyKilled();
        }
    }

    public void offthis_obj() => Owner.SetActive(false);
}
