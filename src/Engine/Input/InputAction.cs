namespace Engine.Input;

/// <summary>An action of the game's table (<see cref="ActionMap.Define"/>), by its place in the table.</summary>
public readonly record struct InputAction(int Index);
