using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of the current frame. A backend (or a script) reports key and button changes as they
/// happen; the host latches them at the start of each frame, so every component of a frame sees the
/// same presses and releases.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _wasDown = new bool[KeyCount];
    private readonly bool[] _reportedDown = new bool[KeyCount];
    private readonly bool[] _pressedSinceLatch = new bool[KeyCount];
    private readonly bool[] _mouseDown = new bool[ButtonCount];
    private readonly bool[] _mouseWasDown = new bool[ButtonCount];
    private readonly bool[] _mouseReported = new bool[ButtonCount];
    private readonly bool[] _mousePressedSinceLatch = new bool[ButtonCount];

    /// <summary>Mouse position in window pixels, top-left origin.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public float WheelDelta { get; private set; }

    public GamepadState Gamepad { get; } = new();

    /// <summary>Whether the window has the keyboard focus (always true headless).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Some key went down this frame (a keyboard is in use).</summary>
    public bool AnyKeyPressed { get; private set; }

    /// <summary>Some mouse button went down this frame.</summary>
    public bool AnyMousePressed { get; private set; }

    /// <summary>The window lost the focus since the previous frame (the game pauses on it).</summary>
    public bool LostFocus { get; private set; }

    private bool _reportedFocus = true;
    private bool _focusLostSinceLatch;

    public void ReportFocus(bool focused)
    {
        if (!focused && _reportedFocus)
        {
            _focusLostSinceLatch = true;
        }
        _reportedFocus = focused;
    }

    private Vector2 _reportedMouse;
    private float _reportedWheel;

    // ----- reports from a backend or a script, at any time -----

    public void ReportKey(Key key, bool down)
    {
        _reportedDown[(int)key] = down;
        if (down)
        {
            _pressedSinceLatch[(int)key] = true;
        }
    }

    public void ReportMouseButton(MouseButton button, bool down)
    {
        _mouseReported[(int)button] = down;
        if (down)
        {
            _mousePressedSinceLatch[(int)button] = true;
        }
    }

    public void ReportMousePosition(Vector2 position) => _reportedMouse = position;

    public void ReportWheel(float delta) => _reportedWheel += delta;

    /// <summary>Releases every key and button, for example when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_reportedDown);
        Array.Clear(_mouseReported);
        Gamepad.ReleaseAll();
    }

    // ----- reads, for the whole frame -----

    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>Went down this frame.</summary>
    public bool WasPressed(Key key) => _down[(int)key] && !_wasDown[(int)key];

    /// <summary>Went up this frame.</summary>
    public bool WasReleased(Key key) => !_down[(int)key] && _wasDown[(int)key];

    public bool IsDown(MouseButton button) => _mouseDown[(int)button];

    public bool WasPressed(MouseButton button) => _mouseDown[(int)button] && !_mouseWasDown[(int)button];

    public bool WasReleased(MouseButton button) => !_mouseDown[(int)button] && _mouseWasDown[(int)button];

    /// <summary>Takes the reports made since the last frame as this frame's input.</summary>
    internal void Latch()
    {
        bool anyKey = false;
        for (int i = 0; i < KeyCount; i++)
        {
            _wasDown[i] = _down[i];
            // A tap shorter than a frame still counts as one frame down.
            _down[i] = _reportedDown[i] || (_pressedSinceLatch[i] && !_wasDown[i]);
            _pressedSinceLatch[i] = false;
            anyKey |= _down[i] && !_wasDown[i];
        }
        AnyKeyPressed = anyKey;
        bool anyMouse = false;
        for (int i = 0; i < ButtonCount; i++)
        {
            _mouseWasDown[i] = _mouseDown[i];
            _mouseDown[i] = _mouseReported[i] || (_mousePressedSinceLatch[i] && !_mouseWasDown[i]);
            _mousePressedSinceLatch[i] = false;
            anyMouse |= _mouseDown[i] && !_mouseWasDown[i];
        }
        AnyMousePressed = anyMouse;
        MouseDelta = _reportedMouse - MousePosition;
        MousePosition = _reportedMouse;
        WheelDelta = _reportedWheel;
        _reportedWheel = 0f;
        Gamepad.Latch();
        HasFocus = _reportedFocus;
        LostFocus = _focusLostSinceLatch;
        _focusLostSinceLatch = false;
    }
}
