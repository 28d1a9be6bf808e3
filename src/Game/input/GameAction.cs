namespace Game.Input;

/// <summary>What the player can do; keys, gamepad buttons and on-screen buttons all map to these (<see cref="GameControls"/>).</summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Run,
    Jump,
    Fly,
    Punch,
    Kick,
    Transform,
    Interact,
    Pause,
}
