namespace Engine.Animation;

/// <summary>
/// Which bones a controller drives and their rest poses. The bones are found by name under the object
/// named <see cref="ModelRoot"/> below the controller's object (or under the controller's object itself
/// when it is null), so one controller can switch between models by switching definitions, and copies
/// of a character find their own bones.
/// </summary>
public sealed class SkeletonDefinition(string name, string? modelRoot, string[] boneNames)
{
    public string Name { get; } = name;

    public string? ModelRoot { get; } = modelRoot;

    public string[] BoneNames { get; } = boneNames;

    public int IndexOf(string bone) => Array.IndexOf(BoneNames, bone);

    public override string ToString() => $"skeleton '{Name}'";
}
