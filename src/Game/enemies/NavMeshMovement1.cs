using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.Enemies;

/// <summary>
/// Walks an endless loop of waypoints (the children of <see cref="MovingPoints"/>), moving on to the next
/// one within <see cref="targetSwitchDistance"/>. Its own <see cref="canMove"/> stops it from giving
/// the agent new destinations; the waypoint index still advances while the character stands in reach.
/// </summary>
public sealed class NavMeshMovement1 : Component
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

    protected override void OnCreated()
    {
        if (MovingPoints is not null)
        {
            targertArray = WaypointLoop.ChildrenOf(MovingPoints);
        }
        agentDestination = Transform.FindChild("ReferenceMovingPoint")!;
        agent = GetComponent<NavAgent>()!;
        agent.SetDestination(agentDestination.Position);
        canMove = true;
    }

    protected override void OnFrame()
    {
        // A loop without waypoints has nowhere to go.
        if (targertArray.Length == 0)
        {
            return;
        }
        destination = targertArray[pointCount];
        if (canMove)
        {
            agent.SetDestination(agentDestination.Position);
            agentDestination.Position = destination.Position;
        }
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

    public void setcanmove(bool value) => canMove = value;
}
