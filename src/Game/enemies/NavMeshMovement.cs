using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// Chases one target over the walkable grid and stands once within <see cref="stopDistanceCode"/> of it.
/// Every chaser shares <see cref="canMove"/>, which the melee enemies switch off while they strike. The
/// agent is steered through the "ReferenceMovingPoint" child: each step it is sent where that point
/// stands, then the point moves onto the target, so the chaser heads for where the target was a step ago.
/// </summary>
public sealed class NavMeshMovement : Component
{
    public NavAgent agent = null!;
    public Transform? destination;
    public Transform MovingPoints = null!;
    public float stopDistanceCode = 2f;
    public int pointCount;
    public float distance;
    public Vector3 previousVel;
    public static bool canMove;

    /// <summary>Back to the values of a fresh process.</summary>
    internal static void Reset() => canMove = false;
    public Transform agentDestination = null!;
    public float targetSwitchDistance = 5f;

    private AnimationController? _anim;

    protected override void OnCreated()
    {
        agentDestination = Transform.FindChild("ReferenceMovingPoint")!;
        agent = GetComponent<NavAgent>()!;
        _anim = GetComponent<AnimationController>();
        agent.SetDestination(agentDestination.Position);
        canMove = true;
        pointCount = 0;
    }

    // The decision uses the distance measured at the end of the previous step, so the first step stands.
    protected override void OnFixedStep()
    {
        if (distance > stopDistanceCode && canMove)
        {
            agent.SetDestination(agentDestination.Position);
            agentDestination.Position = MovingPoints.Position;
            agent.RootMotion = false;
            _anim?.SetFloat("horizontal", 1f);
        }
        else
        {
            agent.Velocity = Vector3.Zero;
            agent.RootMotion = true;
            _anim?.SetFloat("horizontal", 0f);
        }
        distance = Vector3.Distance(Transform.Position, MovingPoints.Position);
    }

    public void PauseMovement()
    {
        agent.Stop();
        canMove = false;
    }

    public void ResumeMovement()
    {
        agent.Resume();
        canMove = true;
    }

    public void gettarget(SceneObject target) => MovingPoints = target.Transform;
}
