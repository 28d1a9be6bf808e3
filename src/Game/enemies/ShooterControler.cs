using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;
using Game.Core;
using Game.Platform.Weapons;

namespace Game.Enemies;

/// <summary>
/// A gunman: it patrols until the player comes within <see cref="max_followdistance"/>, then chases with its
/// agent, raises its gun once within the agent's stopping distance and fires on a rhythm of
/// <see cref="firerate"/> seconds; the shot leaves in the late part of the firing animation, when the
/// gun's own interval allows. Its death reaches the objective tracker.
/// </summary>
public sealed class ShooterControler : Component
{
    public SceneObject Target = null!;
    public AnimationController animator = null!;
    public SceneObject Weaponshoot = null!;
    public bool dead;
    public float max_followdistance = 25f;
    public float firerate = 2f;
    public float stopdistance = 2f;
    public NavAgent navAgent = null!;
    public bool canPunch;
    public float distance;
    public float m_Yaw;
    public float YPrevAngle;
    public float rate;

    private NavMeshMovementPoints? _patrol;

    protected override void OnCreated()
    {
        animator = GetComponent<AnimationController>()!;
        _patrol = GetComponent<NavMeshMovementPoints>();
    }

    // A gunman placed from a template finds the hero for itself.
    protected override void OnFirstFrame() => Target ??= Scene.FindWithTag(Tags.Player)!;

    protected override void OnFrame()
    {
        if (Target is null)
        {
            return;
        }
        distance = Vector3.Distance(Target.Transform.Position, Transform.Position);
        if (dead)
        {
            return;
        }
        if (distance < max_followdistance && _patrol is not null)
        {
            _patrol.canMove = false;
        }
        else if (distance > max_followdistance && _patrol is not null)
        {
            _patrol.canMove = true;
        }
        if (distance < max_followdistance)
        {
            if (!navAgent.Enabled)
            {
                navAgent.Enabled = true;
            }
            navAgent.StoppingDistance = stopdistance;
            navAgent.SetDestination(Target.Transform.Position);
            animator.SetFloat("speed", navAgent.Velocity.Length() / navAgent.Speed);
        }
        canPunch = distance <= navAgent.StoppingDistance;
        Weaponshoot.Parent?.SetActive(canPunch);
        animator.SetBool("canPunch", canPunch);
        m_Yaw = Headings.Delta(YPrevAngle, Headings.Of(Transform));
        animator.SetFloat("yaw", m_Yaw);
        if (!canPunch)
        {
            return;
        }
        AnimationStateInfo state = animator.CurrentState;
        if (state.Name == "OfficerGun" && state.NormalizedTime > 0.6f)
        {
            LaunchWeapon();
        }
        if (distance < 20f && !dead)
        {
            Headings.FaceFlat(Transform, Target.Transform.Position);
        }
        if (rate > firerate)
        {
            animator.SetTrigger("Fire");
            rate = 0f;
        }
        else
        {
            rate += Time.FrameLength;
        }
    }

    public void LaunchWeapon() => Weaponshoot.GetComponent<WeaponLauncher>()?.Shoot();

    public void Die()
    {
        dead = true;
        animator.SetTrigger("Dead");
        Weaponshoot.Parent?.SetActive(false);
        Schedule(nameof(offthis_obj), 5f);
        LevelHandler_QM52.instance?.EnemyKilled();
    }

    public void onHit() => animator.SetTrigger("Hit");

    public void offthis_obj() => Owner.SetActive(false);
}
