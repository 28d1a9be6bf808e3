using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Enemies;

/// <summary>
/// A brawler (a street pedestrian or a prison guard): it patrols until the player comes within
/// <see cref="max_followdistance"/>, chases with its agent, and within the agent's stopping distance turns
/// to the player and throws a random punch every <see cref="punchRate"/> seconds, starting only from its
/// ready state "Firststate"; its fists are live for 1.5 seconds from the start of a punch. Its health
/// component sets <see cref="dead"/> when it dies.
/// </summary>
public sealed class FightingPed : Component
{
    public AnimationController animator = null!;
    public float speed;
    public float direction;
    public RigidBody? body;
    public bool notPed;
    public NavAgent navAgent = null!;
    public float distance;
    public float TargetDistance;
    public Transform Target = null!;
    public bool dead;
    public float YPrevAngle;
    public float m_Yaw;
    public bool punch;
    public bool canPunch;
    public float punchRate = 1.5f;
    public float max_followdistance = 25f;
    public float rate;
    public bool a;
    public SphereCollider[] enemycol = [];
    public int temphitnumber;
    public SceneObject? effect;
    public SceneObject? GroundImact;
    public SceneObject? Ragdollplayer;
    public Transform? PunchImpactPosition;
    public bool checkplayerinrange = true;
    public bool effectonetime = true;

    private NavMeshMovementPoints? _patrol;

    protected override void OnCreated()
    {
        animator = GetComponent<AnimationController>()!;
        navAgent ??= GetComponent<NavAgent>()!;
        body = GetComponent<RigidBody>();
        _patrol = GetComponent<NavMeshMovementPoints>();
        checkplayerinrange = true;
        effectonetime = true;
    }

    // A brawler placed from a template finds the hero for itself.
    protected override void OnFirstFrame() => Target ??= Scene.FindWithTag(Tags.Player)?.Transform!;

    protected override void OnFrame()
    {
        if (Target is null)
        {
            return;
        }
        distance = Vector3.Distance(Target.Position, Transform.Position);
        if (dead)
        {
            if (navAgent is { Enabled: true })
            {
                navAgent.Stop();
                navAgent.Enabled = false;
            }
            YPrevAngle = Headings.Of(Transform);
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
        // A brawler placed without an agent stands its ground and punches whoever comes within 2.
        if (distance < max_followdistance && navAgent is not null)
        {
            if (!navAgent.Enabled)
            {
                navAgent.Enabled = true;
            }
            navAgent.StoppingDistance = 2f;
            navAgent.SetDestination(Target.Position);
            animator.SetFloat("speed", navAgent.Velocity.Length() / navAgent.Speed);
        }
        if (distance <= (navAgent?.StoppingDistance ?? 2f))
        {
            Headings.TurnTowards(Transform, Target.Position, Time.FrameLength * 6f);
            canPunch = true;
        }
        else
        {
            canPunch = false;
        }
        animator.SetBool("canPunch", canPunch);
        m_Yaw = Headings.Delta(YPrevAngle, Headings.Of(Transform));
        animator.SetFloat("yaw", m_Yaw);
        if (canPunch)
        {
            if (rate > punchRate)
            {
                rate = 0f;
                effectonetime = true;
                punch = true;
            }
            else
            {
                rate += Time.FrameLength;
            }
            if (punch && animator.CurrentState.Name == "Firststate")
            {
                temphitnumber = Host.Random.Next(1, 4);
                animator.SetInteger("hitnumber", temphitnumber);
                SetFists(true);
                Schedule(nameof(numbertozero), 0.4f);
                Schedule(nameof(re_offcollider), 1.5f);
                punch = false;
            }
        }
        else
        {
            punch = false;
        }
        YPrevAngle = Headings.Of(Transform);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player))
        {
            checkplayerinrange = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player))
        {
            checkplayerinrange = false;
        }
    }

    public void numbertozero() => animator.SetInteger("hitnumber", 0);

    public void re_offcollider() => SetFists(false);

    public void backrealplayer() => rate = 0f;

    private void SetFists(bool on)
    {
        foreach (SphereCollider fist in enemycol)
        {
            fist.Enabled = on;
        }
    }
}
