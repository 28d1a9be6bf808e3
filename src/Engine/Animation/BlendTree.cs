namespace Engine.Animation;

/// <summary>
/// Clips blended by one float parameter (for locomotion: idle, walk and run by speed). The two
/// children around the parameter's value share the weight; their times run in step, each at the
/// same fraction of its own length.
/// </summary>
public sealed class BlendTree(string parameter, params BlendTreeChild[] children)
{
    public string Parameter { get; } = parameter;

    public BlendTreeChild[] Children { get; } = [.. children.OrderBy(c => c.Threshold)];

    /// <summary>The two children that share the weight at <paramref name="value"/>, and the weight of the second.</summary>
    public (int First, int Second, float Weight) Weights(float value)
    {
        if (Children.Length == 1 || value <= Children[0].Threshold)
        {
            return (0, 0, 0f);
        }
        for (int i = 1; i < Children.Length; i++)
        {
            if (value < Children[i].Threshold)
            {
                float span = Children[i].Threshold - Children[i - 1].Threshold;
                return (i - 1, i, span > 0f ? (value - Children[i - 1].Threshold) / span : 1f);
            }
        }
        return (Children.Length - 1, Children.Length - 1, 0f);
    }
}
