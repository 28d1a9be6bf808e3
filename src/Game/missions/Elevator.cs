using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;
using Game.Core;

namespace Game.Missions;

/// <summary>
/// A lift cabin that carries the player a set number of floors (4 units each) up or down between floor
/// gates. A trip closes the gate's doors, takes the player and any other character standing in the cabin along,
/// waits 3.1 seconds, then eases the cabin to its target in the fixed step; on arrival the riders are let
/// go and the gate's doors open. The label "Cruisin'..." shows while it travels.
/// </summary>
public sealed class Elevator : Component
{
    public const float FloorHeight = 4f;
    public const string TravelLabel = "Cruisin'...";

    public AnimationController? exitAnimator;
    public Vector3 target;
    public bool move;
    public bool canBeOpened = true;
    public bool atGate;
    public bool moveInitiated;
    public SceneObject? playersParent;
    public AudioClip[] elevatorDoorSound = [PropSounds.LiftDoorA, PropSounds.LiftDoorB];
    public AudioClip? elevatorMoving = PropSounds.LiftMoving;
    public int numberOfFloors;
    public bool safeToOpen;
    public ElevatorExit? currentGateStored;

    private readonly List<SceneObject> _standing = [];
    private readonly List<SceneObject> _riders = [];

    protected override void OnCreated()
    {
        // The player's root object rides along; a hero without a parent object is its own root.
        SceneObject? player = Scene.FindWithTag(Tags.Player);
        playersParent = player?.Parent ?? player;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<ElevatorExit>() is { } gate)
        {
            atGate = true;
            currentGateStored = gate;
        }
        else if (Rider(other.Owner) is { } rider && !_standing.Contains(rider))
        {
            _standing.Add(rider);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<ElevatorExit>() is not null)
        {
            atGate = false;
        }
        else if (Rider(other.Owner) is { } rider && !_riders.Contains(rider))
        {
            _standing.Remove(rider);
        }
    }

    protected override void OnFixedStep()
    {
        if (safeToOpen && canBeOpened)
        {
            if (currentGateStored is not null)
            {
                OpenDoors(currentGateStored);
            }
            canBeOpened = false;
        }
        if (move)
        {
            float distance = Vector3.Distance(Transform.Position, target);
            Transform.Position = Vector3.Lerp(Transform.Position, target, Engine.Core.Clock.FixedStepLength / 1.7f);
            if (distance < 0.2f)
            {
                move = false;
                Transform.Position = target;
                canBeOpened = true;
                atGate = true;
                LetRidersGo();
            }
        }
        else
        {
            safeToOpen = atGate;
        }
    }

    /// <summary>Starts a trip of <see cref="numberOfFloors"/> floors; ignored with none set or during a trip.</summary>
    public void Go() => StartSequence(StartElevator());

    public IEnumerator<Wait> StartElevator()
    {
        if (numberOfFloors == 0 || moveInitiated)
        {
            yield break;
        }
        moveInitiated = true;
        safeToOpen = false;
        if (currentGateStored is not null)
        {
            CloseDoors(currentGateStored);
        }
        TakeRiders();
        yield return Wait.Seconds(3.1);
        Host.Audio.PlayAt(elevatorMoving, Transform.Position);
        target = Transform.Position + new Vector3(0f, numberOfFloors * FloorHeight, 0f);
        numberOfFloors = 0;
        move = true;
        moveInitiated = false;
    }

    public void OpenDoors(ElevatorExit gate) => SetGateDoors(gate, true);

    public void CloseDoors(ElevatorExit gate) => SetGateDoors(gate, false);

    public float targetFloor(int floors) => floors * FloorHeight;

    /// <summary>True while the player stands in the cabin.</summary>
    public bool CarriesPlayer => playersParent is not null && _standing.Contains(playersParent);

    protected override void OnInterface(InterfacePass pass)
    {
        if (move)
        {
            pass.Label(new ScreenRect(10f, pass.ScreenHeight - 50f, 200f, 30f), TravelLabel);
        }
    }

    private void SetGateDoors(ElevatorExit gate, bool open)
    {
        exitAnimator = gate.GetComponent<AnimationController>();
        if (elevatorDoorSound.Length > 0)
        {
            Host.Audio.PlayAt(elevatorDoorSound[Host.Random.Next(0, elevatorDoorSound.Length)], Transform.Position);
        }
        exitAnimator?.SetBool(ElevatorExit.MAINDOOR_OPEN, open);
    }

    private void TakeRiders()
    {
        // Only who stands in the cabin rides: a player called from elsewhere is not dragged along.
        _riders.AddRange(_standing);
        foreach (SceneObject rider in _riders)
        {
            if (rider.GetComponent<NavAgent>() is { } agent)
            {
                agent.Stop();
            }
            rider.SetParent(Owner, keepWorld: true);
        }
    }

    private void LetRidersGo()
    {
        foreach (SceneObject rider in _riders)
        {
            rider.SetParent(null, keepWorld: true);
            if (rider.GetComponent<NavAgent>() is { } agent)
            {
                agent.Resume();
            }
        }
        _riders.Clear();
    }

    /// <summary>The root of a character standing in the cabin: the player or anything that walks.</summary>
    private SceneObject? Rider(SceneObject o)
    {
        SceneObject root = o;
        while (root.Parent is { } p && p != Owner)
        {
            root = p;
        }
        if (root == Owner)
        {
            return null;
        }
        return root == playersParent || root.CompareTag(Tags.Player) || root.GetComponent<CharacterMover>() is not null
            || root.GetComponent<NavAgent>() is not null ? root : null;
    }
}
