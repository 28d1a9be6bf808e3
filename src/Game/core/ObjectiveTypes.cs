namespace Game.Core;

/// <summary>What an objective asks of the player. Only <see cref="Kill"/> has rules of its own; the others
/// are completed by reaching a checkpoint.</summary>
public enum ObjectiveTypes
{
    Secure = 0,
    Kill = 1,
    Rescue = 2,
}
