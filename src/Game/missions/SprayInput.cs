using Engine.Scenes;
using Game.Input;
using Game.Player;

namespace Game.Missions;

/// <summary>The interact key (E, or the gamepad's left bumper) works the spray while the hero has its controls.</summary>
public sealed class SprayInput : Component
{
    public RescueController rescue = null!;
    public BasicBehaviour hero = null!;

    protected override void OnFrame()
    {
        if (Host.Actions.WasPressed(GameAction.Interact) && hero.Owner.ActiveInHierarchy && hero.ControlsShown && !hero.offjoystickinput)
        {
            rescue.startsprayanim();
        }
    }
}
