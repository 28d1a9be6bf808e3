using Engine.Core;

namespace Game.Core;

/// <summary>
/// A call kept for a moment of game time, for the resets a fight asks for on every physics step that a
/// blow lands: scheduling each through the engine would make an entry per step. Asking again moves the
/// moment on, so the call comes once, that long after the last ask; a paused game holds it back.
/// </summary>
public struct DueCall
{
    private double _at;
    private bool _pending;

    public void After(Clock clock, float seconds)
    {
        _at = clock.GameTime + seconds;
        _pending = true;
    }

    /// <summary>True once, in the first frame at or after the moment.</summary>
    public bool IsDue(Clock clock)
    {
        if (!_pending || clock.GameTime < _at)
        {
            return false;
        }
        _pending = false;
        return true;
    }
}
