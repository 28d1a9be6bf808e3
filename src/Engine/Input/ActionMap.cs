using System.Numerics;
using Engine.Persistence;

namespace Engine.Input;

/// <summary>
/// The player's controls: one key per action (rebindable and saved under "Settings.Key.<i>Action</i>"), the
/// gamepad, and the on-screen joystick and buttons, which report into it. Read during the frame like
/// <see cref="InputState"/>.
/// </summary>
public sealed class ActionMap
{
    public const string KeyPrefix = "Settings.Key.";
    public const string MouseSensitivityKey = "Settings.MouseSensitivity";

    private static readonly GameAction[] Actions = Enum.GetValues<GameAction>();
    private static readonly string[] PrefKeys = Array.ConvertAll(Actions, a => KeyPrefix + a);

    private readonly InputState _input;
    private readonly Key[] _keys = new Key[Actions.Length];
    private readonly bool[] _virtualHeld = new bool[Actions.Length];
    private readonly bool[] _virtualTapped = new bool[Actions.Length];
    private readonly bool[] _virtualTapNow = new bool[Actions.Length];
    private Vector2 _virtualMove;

    public ActionMap(InputState input)
    {
        _input = input;
        ResetToDefaults();
    }

    /// <summary>Mouse orbit speed multiplier.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    public static Key DefaultKey(GameAction action) => action switch
    {
        GameAction.MoveForward => Key.W,
        GameAction.MoveBack => Key.S,
        GameAction.MoveLeft => Key.A,
        GameAction.MoveRight => Key.D,
        GameAction.Run => Key.LeftShift,
        GameAction.Jump => Key.Space,
        GameAction.Fly => Key.F,
        GameAction.Punch => Key.J,
        GameAction.Kick => Key.K,
        GameAction.Transform => Key.T,
        GameAction.Interact => Key.E,
        GameAction.Pause => Key.Escape,
        _ => Key.None,
    };

    private static GamepadButton? PadButton(GameAction action) => action switch
    {
        GameAction.Jump => GamepadButton.South,
        GameAction.Punch => GamepadButton.West,
        GameAction.Kick => GamepadButton.East,
        GameAction.Fly => GamepadButton.RightBumper,
        GameAction.Run => GamepadButton.LeftStick,
        GameAction.Transform => GamepadButton.North,
        GameAction.Interact => GamepadButton.LeftBumper,
        GameAction.Pause => GamepadButton.Start,
        _ => null,
    };

    public Key KeyFor(GameAction action) => _keys[(int)action];

    /// <summary>Binds <paramref name="action"/> to <paramref name="key"/>; an action that had that key loses it to the old key of this one.</summary>
    public void Bind(GameAction action, Key key)
    {
        Key old = _keys[(int)action];
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key && i != (int)action && key != Key.None)
            {
                _keys[i] = old;
            }
        }
        _keys[(int)action] = key;
    }

    public void ResetToDefaults()
    {
        foreach (GameAction a in Actions)
        {
            _keys[(int)a] = DefaultKey(a);
        }
    }

    /// <summary>Reads the saved bindings; a missing or unknown key name keeps the default.</summary>
    public void Load(PreferencesStore prefs)
    {
        ResetToDefaults();
        foreach (GameAction a in Actions)
        {
            string saved = prefs.GetString(PrefKeys[(int)a]);
            if (Enum.TryParse(saved, ignoreCase: false, out Key key) && Enum.IsDefined(key) && key != Key.None)
            {
                Bind(a, key);
            }
        }
        float sensitivity = prefs.GetFloat(MouseSensitivityKey, 1f);
        MouseSensitivity = float.IsFinite(sensitivity) ? Math.Clamp(sensitivity, 0.1f, 5f) : 1f;
    }

    public void Save(PreferencesStore prefs)
    {
        foreach (GameAction a in Actions)
        {
            prefs.SetString(PrefKeys[(int)a], _keys[(int)a].ToString());
        }
        prefs.SetFloat(MouseSensitivityKey, MouseSensitivity);
    }

    public bool IsDown(GameAction action)
    {
        int i = (int)action;
        return _input.IsDown(_keys[i]) || _virtualHeld[i] || _virtualTapNow[i]
            || (PadButton(action) is { } b && _input.Gamepad.IsDown(b));
    }

    public bool WasPressed(GameAction action)
    {
        int i = (int)action;
        return _input.WasPressed(_keys[i]) || _virtualTapNow[i]
            || (PadButton(action) is { } b && _input.Gamepad.WasPressed(b));
    }

    /// <summary>Walking direction: x right, y forward, length at most 1 (keys, left stick or on-screen joystick).</summary>
    public Vector2 Move
    {
        get
        {
            Vector2 m = new(Axis(GameAction.MoveRight, GameAction.MoveLeft), Axis(GameAction.MoveForward, GameAction.MoveBack));
            m += _input.Gamepad.LeftStick + _virtualMove;
            return m.LengthSquared() > 1f ? Vector2.Normalize(m) : m;
        }
    }

    /// <summary>Camera orbit this frame: mouse movement while the right button is held, or the right stick.</summary>
    public Vector2 Orbit =>
        (_input.IsDown(MouseButton.Right) ? _input.MouseDelta * 0.2f : Vector2.Zero) * MouseSensitivity
        + _input.Gamepad.RightStick * 3f;

    // ----- on-screen controls -----

    public void SetVirtualMove(Vector2 move) => _virtualMove = move;

    public void SetVirtualHeld(GameAction action, bool held) => _virtualHeld[(int)action] = held;

    /// <summary>A tap of an on-screen button: the action counts as pressed during the next frame.</summary>
    public void TapVirtual(GameAction action) => _virtualTapped[(int)action] = true;

    /// <summary>Called by the host with the input latch, so a tap lasts exactly one frame.</summary>
    internal void Latch()
    {
        Array.Copy(_virtualTapped, _virtualTapNow, _virtualTapped.Length);
        Array.Clear(_virtualTapped);
    }

    private float Axis(GameAction plus, GameAction minus) => (IsDown(plus) ? 1f : 0f) - (IsDown(minus) ? 1f : 0f);
}
