namespace Game.Core;

/// <summary>The objectives of one level index, in the order they are played.</summary>
public sealed class Level
{
    public Objective[] All = [];
}
