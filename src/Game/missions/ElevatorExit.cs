using Engine.Animation;
using Engine.Scenes;

namespace Game.Missions;

/// <summary>One floor gate of a lift. Its doors' animation calls <see cref="OpenElevatorDoor"/> and
/// <see cref="CloseElevatorDoor"/> so the cabin's own door moves with them.</summary>
public sealed class ElevatorExit : Component
{
    public const string MAINDOOR_OPEN = "mainDoorOpen";
    public const string ELEVATOR_OPEN = "elevatorDoorOpen";

    public AnimationController? elevatorAnimator;

    protected override void OnCreated()
    {
        if (elevatorAnimator is null)
        {
            Host.Log.Write("Elevator's animator is not assigned for elevator main door (they won't open together)");
            Scene.Destroy(this);
        }
    }

    public void OpenElevatorDoor() => elevatorAnimator?.SetBool(ELEVATOR_OPEN, true);

    public void CloseElevatorDoor() => elevatorAnimator?.SetBool(ELEVATOR_OPEN, false);
}
