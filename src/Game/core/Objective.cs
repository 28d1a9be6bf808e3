namespace Game.Core;

/// <summary>One step of a level. For a <see cref="ObjectiveTypes.Kill"/> objective the number of associated
/// objects is the number of kills it needs.</summary>
public sealed class Objective
{
    public ObjectiveTypes type;
    public AssociatedObject[] AsociatedObjects = [];
}
