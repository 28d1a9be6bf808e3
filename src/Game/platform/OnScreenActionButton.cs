using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Input;

namespace Game.Platform;

/// <summary>
/// An on-screen action button (punch, kick, jump, fly...) worked with the mouse: held while the left button
/// is down over it, and a tap the frame it goes down, reported to the action map as if its key were pressed.
/// </summary>
public sealed class OnScreenActionButton : Component
{
    public GameAction Action { get; set; }

    public bool IsHeld { get; private set; }

    protected override void OnFrame()
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        InputState input = Host.Input;
        bool over = rect.Resolve(Host.ScreenWidth, Host.ScreenHeight).Contains(input.MousePosition);
        if (input.WasPressed(MouseButton.Left) && over)
        {
            IsHeld = true;
            Host.Actions.TapVirtual(Action);
        }
        else if (!input.IsDown(MouseButton.Left))
        {
            IsHeld = false;
        }
        Host.Actions.SetVirtualHeld(Action, IsHeld);
        if (GetComponent<UiImage>() is { } image)
        {
            image.Color = image.Color.WithAlpha(IsHeld ? 0.95f : 0.6f);
        }
    }

    protected override void OnDisabled()
    {
        IsHeld = false;
        Host.Actions.SetVirtualHeld(Action, false);
    }
}
