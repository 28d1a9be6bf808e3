using System.Numerics;

namespace Engine.Input;

/// <summary>The first connected gamepad, reported by the backend like the keyboard and latched with it.</summary>
public sealed class GamepadState
{
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _reported = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _wasDown = new bool[ButtonCount];
    private Vector2 _reportedLeft;
    private Vector2 _reportedRight;

    public bool Connected { get; private set; }

    /// <summary>Left stick, x right and y up, each -1 to 1 with the dead zone removed.</summary>
    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    /// <summary>A button went down or a stick is pushed this frame (the gamepad is in use).</summary>
    public bool InUse { get; private set; }

    public bool IsDown(GamepadButton button) => _down[(int)button];

    public bool WasPressed(GamepadButton button) => _down[(int)button] && !_wasDown[(int)button];

    public void ReportConnected(bool connected) => Connected = connected;

    public void ReportButton(GamepadButton button, bool down) => _reported[(int)button] = down;

    public void ReportSticks(Vector2 left, Vector2 right)
    {
        _reportedLeft = left;
        _reportedRight = right;
    }

    public void ReleaseAll()
    {
        Array.Clear(_reported);
        _reportedLeft = _reportedRight = Vector2.Zero;
    }

    internal void Latch()
    {
        Array.Copy(_down, _wasDown, ButtonCount);
        Array.Copy(_reported, _down, ButtonCount);
        LeftStick = _reportedLeft;
        RightStick = _reportedRight;
        bool used = LeftStick != Vector2.Zero || RightStick != Vector2.Zero;
        for (int i = 0; i < ButtonCount && !used; i++)
        {
            used = _down[i] && !_wasDown[i];
        }
        InUse = used;
    }
}
