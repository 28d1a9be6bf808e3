using Engine.Core;
using Game.Input;

namespace Game.Bot;

/// <summary>The bot's hands on the keyboard: each frame it says which controls are held and which are
/// tapped, and this reports the changes to the engine's input, through the keys the controls are bound to.</summary>
internal sealed class BotKeys(GameHost host)
{
    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();

    private readonly bool[] _held = new bool[Actions.Length];
    private readonly bool[] _want = new bool[Actions.Length];
    private readonly bool[] _tapped = new bool[Actions.Length];

    public void Hold(GameAction action) => _want[(int)action] = true;

    /// <summary>Pressed this frame and let go the next, as a quick tap.</summary>
    public void Tap(GameAction action)
    {
        if (!_held[(int)action])
        {
            _want[(int)action] = true;
            _tapped[(int)action] = true;
        }
    }

    /// <summary>Reports this frame's changes and starts the next frame's wishes from nothing.</summary>
    public void Apply()
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            // A tap held last frame is let go now, whatever is wished.
            bool down = _want[i] && !(_held[i] && _tapped[i]);
            if (down != _held[i])
            {
                host.Input.ReportKey(host.Actions.KeyFor(Actions[i]), down);
                _held[i] = down;
            }
            if (!_want[i])
            {
                _tapped[i] = false;
            }
            _want[i] = false;
        }
    }

    public void ReleaseAll()
    {
        Array.Clear(_want);
        Array.Clear(_tapped);
        Apply();
    }
}
