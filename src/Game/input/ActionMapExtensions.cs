using Engine.Input;

namespace Game.Input;

/// <summary>The engine's action map read and worked by the game's own actions (an action's id is its place in <see cref="GameControls.Actions"/>).</summary>
public static class ActionMapExtensions
{
    public static InputAction Id(this GameAction action) => new((int)action);

    public static Key KeyFor(this ActionMap map, GameAction action) => map.KeyFor(action.Id());

    public static void Bind(this ActionMap map, GameAction action, Key key) => map.Bind(action.Id(), key);

    public static bool IsDown(this ActionMap map, GameAction action) => map.IsDown(action.Id());

    public static bool WasPressed(this ActionMap map, GameAction action) => map.WasPressed(action.Id());

    public static void SetVirtualHeld(this ActionMap map, GameAction action, bool held) => map.SetVirtualHeld(action.Id(), held);

    public static void TapVirtual(this ActionMap map, GameAction action) => map.TapVirtual(action.Id());
}
