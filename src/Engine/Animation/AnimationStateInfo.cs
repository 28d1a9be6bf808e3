namespace Engine.Animation;

/// <summary>What a controller plays now: the state's name and tag, and how far it has played
/// (normalized time: 1 per length played, so a looping state counts its loops).</summary>
public readonly record struct AnimationStateInfo(string Name, string Tag, float NormalizedTime, float Length)
{
    public static readonly AnimationStateInfo None = new("", "", 0f, 0f);

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag.Length > 0 && Tag == tag;
}
