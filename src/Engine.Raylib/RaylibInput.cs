/*
 * Polls raylib's input state and pushes it into the engine's InputState. Feed walks static tables
 * that pair engine codes with raylib codes, then passes the gamepad to FeedGamepad, which shapes
 * both sticks through Dead. The last seen window focus is the only state kept between calls.
 * Raylib's pressed and released queries compare the current frame with the one before, so Feed has
 * to run once per raylib frame: a skipped frame loses its changes, and a second call repeats them.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineGamepadButton = Engine.Input.GamepadButton;
using EngineMouseButton = Engine.Input.MouseButton;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Engine.Raylib;

/// <summary>
/// Reports the keyboard, mouse and first gamepad to the engine's input. Keys and mouse buttons are reported
/// as changes, not as levels, so that scripted input (a test's click) is not overwritten by an idle mouse.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly (EngineMouseButton Engine, RlMouseButton Raylib)[] Buttons =
    [
        (EngineMouseButton.Left, RlMouseButton.Left),
        (EngineMouseButton.Right, RlMouseButton.Right),
        (EngineMouseButton.Middle, RlMouseButton.Middle),
    ];

    /// <summary>
    /// Only digital buttons are listed; LeftTrigger1 and RightTrigger1 are the bumpers, and the
    /// analog triggers behind them are not reported.
    /// </summary>
    private static readonly (EngineGamepadButton Engine, RlGamepadButton Raylib)[] PadButtons =
    [
        (EngineGamepadButton.South, RlGamepadButton.RightFaceDown),
        (EngineGamepadButton.East, RlGamepadButton.RightFaceRight),
        (EngineGamepadButton.West, RlGamepadButton.RightFaceLeft),
        (EngineGamepadButton.North, RlGamepadButton.RightFaceUp),
        (EngineGamepadButton.LeftBumper, RlGamepadButton.LeftTrigger1),
        (EngineGamepadButton.RightBumper, RlGamepadButton.RightTrigger1),
        (EngineGamepadButton.Select, RlGamepadButton.MiddleLeft),
        (EngineGamepadButton.Start, RlGamepadButton.MiddleRight),
        (EngineGamepadButton.DPadUp, RlGamepadButton.LeftFaceUp),
        (EngineGamepadButton.DPadDown, RlGamepadButton.LeftFaceDown),
        (EngineGamepadButton.DPadLeft, RlGamepadButton.LeftFaceLeft),
        (EngineGamepadButton.DPadRight, RlGamepadButton.LeftFaceRight),
        (EngineGamepadButton.LeftStick, RlGamepadButton.LeftThumb),
        (EngineGamepadButton.RightStick, RlGamepadButton.RightThumb),
    ];

    /// <summary>
    /// Stick length treated as rest, as a fraction of full travel. It must stay below 1, because
    /// Dead divides by 1 - DeadZone.
    /// </summary>
    private const float DeadZone = 0.2f;

    /// <summary>
    /// Starts true, so a window that opens focused causes no report, while one that opens unfocused
    /// is reported by the first Feed.
    /// </summary>
    private bool _focused = true;

    public void Feed(InputState input)
    {
        foreach ((Key key, KeyboardKey rk) in Keys)
        {
            if (Rl.IsKeyPressed(rk))
            {
                input.ReportKey(key, true);
            }
            if (Rl.IsKeyReleased(rk))
            {
                input.ReportKey(key, false);
            }
        }
        foreach ((EngineMouseButton button, RlMouseButton rb) in Buttons)
        {
            if (Rl.IsMouseButtonPressed(rb))
            {
                input.ReportMouseButton(button, true);
            }
            if (Rl.IsMouseButtonReleased(rb))
            {
                input.ReportMouseButton(button, false);
            }
        }
        // A resting mouse reports no position, so one set by a script stays until the real mouse
        // moves.
        if (Rl.GetMouseDelta() != Vector2.Zero)
        {
            input.ReportMousePosition(Rl.GetMousePosition());
        }
        float wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.ReportWheel(wheel);
        }
        FeedGamepad(input.Gamepad);

        bool focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            input.ReportFocus(focused);
            if (!focused)
            {
                // A key let go while another window has focus may never show up here as released,
                // and would stay held. This runs after the loops above, so presses reported in
                // this same call are released too.
                input.ReleaseAll();
            }
        }
    }

    private static void FeedGamepad(GamepadState pad)
    {
        bool connected = Rl.IsGamepadAvailable(0);
        pad.ReportConnected(connected);
        if (!connected)
        {
            return;
        }
        foreach ((EngineGamepadButton button, RlGamepadButton rb) in PadButtons)
        {
            // Unlike keys, pad buttons are sent as levels, so each call with a pad connected
            // overwrites whatever was set before.
            pad.ReportButton(button, Rl.IsGamepadButtonDown(0, rb));
        }
        // Raylib's stick Y grows downwards; the minus makes pushing up positive.
        var left = new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var right = new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Rl.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        pad.ReportSticks(Dead(left), Dead(right));
    }

    /// <summary>
    /// Works on the stick's length, not on each axis, so direction is kept. Length 0.6 gives (0.6 -
    /// 0.2) / 0.8 = 0.5, rising smoothly from 0 at the zone's edge; a corner at (1, 1), length
    /// 1.41, is capped to 1. The early zero also keeps a centred stick from dividing by zero.
    /// </summary>
    private static Vector2 Dead(Vector2 v)
    {
        float length = v.Length();
        return length < DeadZone ? Vector2.Zero : v * (MathF.Min(1f, (length - DeadZone) / (1f - DeadZone)) / length);
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (Key k = Key.A; k <= Key.Z; k++)
        {
            // Maps by offset: Key.C is 2 past Key.A, giving KeyboardKey.A + 2. This and the two
            // loops below need both enums to number these runs consecutively in the same order.
            keys.Add((k, KeyboardKey.A + (k - Key.A)));
        }
        for (Key k = Key.Digit0; k <= Key.Digit9; k++)
        {
            keys.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }
        for (Key k = Key.F1; k <= Key.F12; k++)
        {
            keys.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }
        keys.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        ]);
        return [.. keys];
    }
}
