using Engine.Input;
using Engine.Scenes;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// Esc (or the gamepad's start button) and the window losing the focus pause a level in play, as the pause
/// button does. Outside play (start gate, a dialog open) they do nothing, and they never quit the game.
/// </summary>
public sealed class PauseKeys : Component
{
    protected override void OnFrame()
    {
        if (!Host.Actions.WasPressed(GameAction.Pause) && !Host.Input.LostFocus)
        {
            return;
        }
        Dialogs_Panels_QM52? dialogs = Dialogs_Panels_QM52.instance;
        Game_Play_QM52? controller = Game_Play_QM52.instance;
        if (dialogs is { IsLive: true, PauseBtn.ActiveInHierarchy: true } && controller is { IsLive: true })
        {
            controller.OnTapPause();
        }
    }
}
