namespace Engine.Scenes;

/// <summary>
/// Whether components are a <typeparamref name="T"/>, remembered for each component type. The frame's
/// queries of components by kind run through it rather than through a cast: in shared generic code a cast
/// asks the runtime's cache of cast answers, which grows, and allocates, at the first cast of a new pair of
/// types, whenever that comes: the first shot of a gun in the middle of a level.
/// </summary>
internal static class ComponentKind<T> where T : class
{
    private static readonly int Kind = ComponentKinds.NewKind();

    public static bool Of(Component component) => ComponentKinds.Is(Kind, typeof(T), component);
}

/// <summary>The answers of every <see cref="ComponentKind{T}"/>, in one table made once.</summary>
internal static class ComponentKinds
{
    private const int MaxKinds = 256, MaxTypes = 512;
    private const byte Yes = 1, No = 2;

    // 0 = not asked yet. Shared by every host and thread: two threads asking at once write the same answer.
    private static readonly byte[] Answers = new byte[MaxKinds * MaxTypes];
    private static int _kinds;

    public static int NewKind() => Interlocked.Increment(ref _kinds) - 1;

    public static bool Is(int kind, Type kindType, Component component)
    {
        int type = component.TypeIndex;
        if (kind >= MaxKinds || type >= MaxTypes)
        {
            return Matches(kindType, component.GetType());
        }
        ref byte answer = ref Answers[kind * MaxTypes + type];
        if (answer == 0)
        {
            answer = Matches(kindType, component.GetType()) ? Yes : No;
        }
        return answer == Yes;
    }

    // A class is found by walking the base types, which asks no cache of the runtime's and allocates nothing.
    private static bool Matches(Type kind, Type type) =>
        kind.IsInterface ? kind.IsAssignableFrom(type) : type == kind || type.IsSubclassOf(kind);
}
