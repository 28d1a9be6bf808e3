using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Which per-frame hooks a component type overrides, so the frame skips the empty ones.</summary>
[Flags]
internal enum Hooks
{
    None = 0,
    FirstFrame = 1,
    FixedStep = 2,
    Frame = 4,
    LateFrame = 8,
    Interface = 16,
    Quit = 32,
}

internal static class HookTable
{
    // Reflection metadata only: the same for every host, so one cache serves the process.
    private static readonly ConcurrentDictionary<Type, (Hooks Hooks, int Order, int TypeIndex)> Cache = new();
    private static int _types;

    /// <summary>The type's hooks, its execution order and an index of its own among the component types.</summary>
    public static (Hooks Hooks, int Order, int TypeIndex) For(Type type) => Cache.GetOrAdd(type, Inspect);

    private static (Hooks, int, int) Inspect(Type type)
    {
        Hooks hooks = Hooks.None;
        if (Overrides(type, nameof(Component.OnFirstFrame))) hooks |= Hooks.FirstFrame;
        if (Overrides(type, nameof(Component.OnFixedStep))) hooks |= Hooks.FixedStep;
        if (Overrides(type, nameof(Component.OnFrame))) hooks |= Hooks.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) hooks |= Hooks.LateFrame;
        if (Overrides(type, nameof(Component.OnInterface))) hooks |= Hooks.Interface;
        if (Overrides(type, nameof(Component.OnQuit))) hooks |= Hooks.Quit;
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        // Two threads inspecting one type at once leave an index unused: harmless.
        return (hooks, order, Interlocked.Increment(ref _types) - 1);
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
