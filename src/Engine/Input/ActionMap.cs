using System.Numerics;
using Engine.Persistence;

namespace Engine.Input;

/// <summary>
/// The player's controls: one key per action of the game's table (rebindable, and saved by the game under keys
/// of its choosing), the gamepad, and the on-screen joystick and buttons, which report into it. The game defines
/// its actions once, when it sets the host up; they are read during the frame like <see cref="InputState"/>.
/// </summary>
public sealed class ActionMap
{
    private readonly InputState _input;
    private ActionDefinition[] _actions = [];
    private int[] _steering = [];
    private Key[] _keys = [];
    private bool[] _virtualHeld = [];
    private bool[] _virtualTapped = [];
    private bool[] _virtualTapNow = [];
    private Vector2 _virtualMove;

    public ActionMap(InputState input)
    {
        _input = input;
    }

    /// <summary>Mouse orbit speed multiplier.</summary>
    public float MouseSensitivity { get; set; } = 1f;

    /// <summary>The game's actions; an action's <see cref="InputAction.Index"/> is its place here.</summary>
    public IReadOnlyList<ActionDefinition> Actions => _actions;

    /// <summary>Takes the game's table of actions, each on its default key.</summary>
    public void Define(IReadOnlyList<ActionDefinition> actions)
    {
        _actions = [.. actions];
        _steering = [.. Enumerable.Range(0, _actions.Length).Where(i => _actions[i].Steer != Vector2.Zero)];
        _keys = new Key[_actions.Length];
        _virtualHeld = new bool[_actions.Length];
        _virtualTapped = new bool[_actions.Length];
        _virtualTapNow = new bool[_actions.Length];
        ResetToDefaults();
    }

    public Key KeyFor(InputAction action) => _keys[action.Index];

    /// <summary>Binds <paramref name="action"/> to <paramref name="key"/>; an action that had that key loses it to the old key of this one.</summary>
    public void Bind(InputAction action, Key key)
    {
        Key old = _keys[action.Index];
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key && i != action.Index && key != Key.None)
            {
                _keys[i] = old;
            }
        }
        _keys[action.Index] = key;
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < _actions.Length; i++)
        {
            _keys[i] = _actions[i].DefaultKey;
        }
    }

    /// <summary>
    /// Reads the saved bindings, each under <paramref name="bindingPrefix"/> and the action's name, and the
    /// mouse sensitivity under <paramref name="sensitivityKey"/>; a missing or unknown key name keeps the default.
    /// </summary>
    public void Load(PreferencesStore prefs, string bindingPrefix, string sensitivityKey)
    {
        ResetToDefaults();
        for (int i = 0; i < _actions.Length; i++)
        {
            string saved = prefs.GetString(bindingPrefix + _actions[i].Name);
            if (Enum.TryParse(saved, ignoreCase: false, out Key key) && Enum.IsDefined(key) && key != Key.None)
            {
                Bind(new InputAction(i), key);
            }
        }
        float sensitivity = prefs.GetFloat(sensitivityKey, 1f);
        MouseSensitivity = float.IsFinite(sensitivity) ? Math.Clamp(sensitivity, 0.1f, 5f) : 1f;
    }

    /// <summary>Saves what <see cref="Load"/> reads, under the same keys.</summary>
    public void Save(PreferencesStore prefs, string bindingPrefix, string sensitivityKey)
    {
        for (int i = 0; i < _actions.Length; i++)
        {
            prefs.SetString(bindingPrefix + _actions[i].Name, _keys[i].ToString());
        }
        prefs.SetFloat(sensitivityKey, MouseSensitivity);
    }

    public bool IsDown(InputAction action)
    {
        int i = action.Index;
        return _input.IsDown(_keys[i]) || _virtualHeld[i] || _virtualTapNow[i]
            || (_actions[i].Button is { } b && _input.Gamepad.IsDown(b));
    }

    public bool WasPressed(InputAction action)
    {
        int i = action.Index;
        return _input.WasPressed(_keys[i]) || _virtualTapNow[i]
            || (_actions[i].Button is { } b && _input.Gamepad.WasPressed(b));
    }

    /// <summary>Walking direction: x right, y forward, length at most 1 (keys, left stick or on-screen joystick).</summary>
    public Vector2 Move
    {
        get
        {
            Vector2 m = Vector2.Zero;
            foreach (int i in _steering)
            {
                if (IsDown(new InputAction(i)))
                {
                    m += _actions[i].Steer;
                }
            }
            m += _input.Gamepad.LeftStick + _virtualMove;
            return m.LengthSquared() > 1f ? Vector2.Normalize(m) : m;
        }
    }

    /// <summary>The analogue part of <see cref="Move"/>: the gamepad's left stick and the on-screen joystick, without the keys.</summary>
    public Vector2 Stick
    {
        get
        {
            Vector2 m = _input.Gamepad.LeftStick + _virtualMove;
            return m.LengthSquared() > 1f ? Vector2.Normalize(m) : m;
        }
    }

    /// <summary>Camera orbit this frame: mouse movement while the right button is held, or the right stick.</summary>
    public Vector2 Orbit =>
        (_input.IsDown(MouseButton.Right) ? _input.MouseDelta * 0.2f : Vector2.Zero) * MouseSensitivity
        + _input.Gamepad.RightStick * 3f;

    // ----- on-screen controls -----

    public void SetVirtualMove(Vector2 move) => _virtualMove = move;

    public void SetVirtualHeld(InputAction action, bool held) => _virtualHeld[action.Index] = held;

    /// <summary>A tap of an on-screen button: the action counts as pressed during the next frame.</summary>
    public void TapVirtual(InputAction action) => _virtualTapped[action.Index] = true;

    /// <summary>Called by the host with the input latch, so a tap lasts exactly one frame.</summary>
    internal void Latch()
    {
        Array.Copy(_virtualTapped, _virtualTapNow, _virtualTapped.Length);
        Array.Clear(_virtualTapped);
    }
}
