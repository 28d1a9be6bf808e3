using Engine.Scenes;
using Game.Core;
using Game.Input;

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
        // In play means past the start gate with no dialog open; the form change shows the pause button
        // on the first frame, so the button alone does not tell.
        if (controller is { IsLive: true, GamePlayed: true } && dialogs is { IsLive: true, diaCalled: false }
            && !dialogs.pausedPanel.ActiveSelf)
        {
            controller.OnTapPause();
        }
    }
}
