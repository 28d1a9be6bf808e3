using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the walkable grid towards a destination: it plans a path, accelerates up to
/// <see cref="Speed"/>, turns at <see cref="AngularSpeed"/>, keeps out of other agents' way and stops
/// within <see cref="StoppingDistance"/> of the destination. The navigation system moves every agent
/// once per frame, after the components' per-frame step; an agent never steps onto a blocked cell.
/// </summary>
public sealed class NavAgent : Component
{
    private Vector3 _destination;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity changes, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once the rest of its path is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Radius of the character, kept clear of other agents.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>While true the character's animation moves the object: the agent plans and steers
    /// (its velocity says where it wants to go) but leaves the transform alone.</summary>
    public bool RootMotion { get; set; }

    /// <summary>Current velocity in units per second; setting it changes the motion at once.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Destination => _destination;

    /// <summary>True once a destination has been given and a path to it found.</summary>
    public bool HasPath { get; internal set; }

    /// <summary>Length of the path still to walk (zero without a path).</summary>
    public float RemainingDistance { get; internal set; }

    /// <summary>Sends the agent towards <paramref name="target"/>; the path is planned in the next navigation update.</summary>
    public void SetDestination(Vector3 target)
    {
        // Small moves of a followed target are walked to by the path already planned.
        if (!NeedsPath && HasPath && Vector3.DistanceSquared(target, PlannedFor) < ReplanDistance * ReplanDistance)
        {
            _destination = target;
            if (Corners.Count > 0)
            {
                Corners[^1] = target;
            }
            return;
        }
        _destination = target;
        NeedsPath = true;
    }

    public void Stop() => IsStopped = true;

    public void Resume() => IsStopped = false;

    /// <summary>Forgets the destination and path.</summary>
    public void ResetPath()
    {
        HasPath = false;
        NeedsPath = false;
        Corners.Clear();
        RemainingDistance = 0f;
    }

    internal const float ReplanDistance = 0.5f;

    // Room for a long path from the start, so that following one never grows the list mid-game.
    internal List<Vector3> Corners { get; private set; } = new(64);

    internal int CornerIndex { get; set; }

    internal bool NeedsPath { get; set; }

    internal Vector3 PlannedFor { get; set; }

    protected internal override void OnEnabled() => Host.GetSystem<NavigationSystem>()?.Add(this);

    protected internal override void OnDisabled()
    {
        Host.GetSystem<NavigationSystem>()?.Remove(this);
        Velocity = Vector3.Zero;
    }

    protected internal override void OnCopied()
    {
        Corners = new(64);
        HasPath = false;
        NeedsPath = false;
        Velocity = Vector3.Zero;
    }
}
