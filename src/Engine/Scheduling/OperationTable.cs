using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Scheduling;

/// <summary>
/// Finds a component's operations by name: buttons, scheduled calls and scripts bind to operations
/// letter for letter, so a name is looked up on the component's class (public or not, no parameters).
/// </summary>
public static class OperationTable
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>The parameterless instance operation named <paramref name="operation"/>, or null.</summary>
    public static MethodInfo? Find(Type type, string operation) => Cache.GetOrAdd((type, operation), static key =>
    {
        for (Type? t = key.Item1; t is not null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(key.Item2,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m is not null)
            {
                return m;
            }
        }
        return null;
    });

    public static bool Has(Component component, string operation) => Find(component.GetType(), operation) is not null;

    /// <summary>Calls the operation; returns false when the component has no such operation.</summary>
    public static bool Invoke(Component component, string operation)
    {
        MethodInfo? m = Find(component.GetType(), operation);
        if (m is null)
        {
            return false;
        }
        try
        {
            m.Invoke(component, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
        return true;
    }

    /// <summary>Runs an operation that returns a timed sequence and hands back that sequence.</summary>
    internal static IEnumerator<Wait> InvokeSequence(Component component, string operation)
    {
        MethodInfo m = Find(component.GetType(), operation)
            ?? throw new InvalidOperationException($"{component.GetType().Name} has no operation '{operation}'.");
        if (m.Invoke(component, null) is not IEnumerator<Wait> routine)
        {
            throw new InvalidOperationException($"{component.GetType().Name}.{operation} does not return a timed sequence.");
        }
        return routine;
    }
}
