using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A controller's bones of one skeleton, their rest poses and each clip's map onto them, kept while
/// the character wears another skeleton so that switching back allocates nothing.</summary>
internal sealed class SkeletonBinding(Transform?[] bones, BonePose[] rest)
{
    public Transform?[] Bones { get; } = bones;

    public BonePose[] Rest { get; } = rest;

    public Dictionary<AnimationClip, int[]> Maps { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when a bone was missing when it was made, or has been destroyed since: bind again.</summary>
    public bool IsStale
    {
        get
        {
            foreach (Transform? bone in Bones)
            {
                if (bone is null || bone.Owner.IsDestroyed)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
