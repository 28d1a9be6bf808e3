using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// The waypoint loop of the walking patrols, which also sets their walk animation. It only walks while
/// its <see cref="canMove"/> is on; the shooters and pedestrians switch that off while the player is
/// near. A patrol created standing prepares its waypoints the first time it is sent walking.
/// </summary>
public sealed class NavMeshMovementPoints : Component
{
    public NavAgent agent = null!;
    public Transform destination = null!;
    public Transform MovingPoints = null!;
    public int pointCount;
    public float distance;
    public Vector3 previousVel;
    public Transform[] targertArray = [];
    public bool canMove;
    public Transform agentDestination = null!;
    public float targetSwitchDistance = 5f;
    public AnimationController? anim;

    private bool _prepared;

    protected override void OnCreated()
    {
        if (canMove)
        {
            Prepare();
        }
    }

    protected override void OnFrame()
    {
        if (!canMove)
        {
            return;
        }
        if (!_prepared)
        {
            Prepare();
        }
        if (targertArray.Length == 0)
        {
            return;
        }
        anim?.SetFloat("speed", 0.5f);
        agent.StoppingDistance = 0.1f;
        destination = targertArray[pointCount];
        agent.SetDestination(agentDestination.Position);
        agentDestination.Position = destination.Position;
        distance = Vector3.Distance(Transform.Position, destination.Position);
        if (distance < targetSwitchDistance)
        {
            pointCount++;
            if (pointCount == targertArray.Length)
            {
                pointCount = 0;
            }
        }
    }

    public void PauseMovement() => canMove = false;

    public void ResumeMovement() => canMove = true;

    public void setcanmove(bool value) => canMove = value;

    private void Prepare()
    {
        _prepared = true;
        if (MovingPoints is not null)
        {
            targertArray = WaypointLoop.ChildrenOf(MovingPoints);
        }
        agentDestination = Transform.FindChild("ReferenceMovingPoint")!;
        agent = GetComponent<NavAgent>()!;
        agent.SetDestination(agentDestination.Position);
    }

    protected override void OnCopied() => _prepared = false;
}
