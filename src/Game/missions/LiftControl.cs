using Engine.Scenes;
using Game.Input;

namespace Game.Missions;

/// <summary>
/// The lift's call panel inside the cabin: while the player stands in it, the interact control sends the
/// cabin <see cref="floors"/> floors up, and the next time back down again.
/// </summary>
public sealed class LiftControl : Component
{
    public Elevator elevator = null!;

    /// <summary>Floors between the lift's two stops.</summary>
    public int floors = 1;

    /// <summary>True while the cabin waits at its upper stop.</summary>
    public bool atTop;

    protected override void OnFrame()
    {
        if (!Host.Actions.WasPressed(GameAction.Interact) || !elevator.CarriesPlayer || elevator.move || elevator.moveInitiated)
        {
            return;
        }
        elevator.numberOfFloors = atTop ? -floors : floors;
        atTop = !atTop;
        elevator.Go();
    }
}
