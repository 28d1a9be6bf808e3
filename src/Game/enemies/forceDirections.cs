namespace Game.Enemies;

/// <summary>Which way a blast throws what it catches.</summary>
public enum forceDirections
{
    Forward = 0,
    Up = 1,
    Forward_Up = 2,
}
