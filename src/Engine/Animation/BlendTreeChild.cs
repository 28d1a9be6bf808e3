namespace Engine.Animation;

/// <summary>A clip of a blend tree, fully weighted when the tree's parameter is at <paramref name="Threshold"/>.</summary>
public readonly record struct BlendTreeChild(float Threshold, AnimationClip Clip);
