using Game.Core;

namespace Game.Scenes.Levels.Data;

/// <summary>
/// One objective of a level as data: its type and the names of the placed objects that belong to it. For
/// <see cref="ObjectiveTypes.Kill"/> the objects are the enemies to kill (one kill each); for the others they
/// are what the objective shows, usually the checkpoint that completes it. The objects start hidden and the
/// tracker shows them when the objective starts; those marked <see cref="ObjectiveObject.DisableOnNext"/> are
/// hidden again when it is done.
/// </summary>
public sealed record ObjectivePlan(ObjectiveTypes Type, IReadOnlyList<ObjectiveObject> Objects)
{
    /// <summary>Kill every one of <paramref name="enemies"/>.</summary>
    public static ObjectivePlan Kill(params string[] enemies) =>
        new(ObjectiveTypes.Kill, Array.ConvertAll(enemies, e => new ObjectiveObject(e, DisableOnNext: false)));

    /// <summary>Reach a checkpoint; the objects (the checkpoint first) show while the objective is current.</summary>
    public static ObjectivePlan Secure(params string[] objects) => Reach(ObjectiveTypes.Secure, objects);

    /// <summary>A rescue step, completed like <see cref="Secure"/> by reaching its checkpoint.</summary>
    public static ObjectivePlan Rescue(params string[] objects) => Reach(ObjectiveTypes.Rescue, objects);

    private static ObjectivePlan Reach(ObjectiveTypes type, string[] objects) =>
        new(type, Array.ConvertAll(objects, o => new ObjectiveObject(o, DisableOnNext: true)));
}
