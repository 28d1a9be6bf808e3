using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Scheduling;

/// <summary>
/// Finds a component's operations by name: buttons, scheduled calls and scripts bind to operations
/// letter for letter, so a name is looked up on the component's class (public or not, no parameters).
/// Each operation is called through a delegate made at its first lookup, so a call in play allocates
/// nothing (reflection's invoke builds its own stub on the first calls and boxes what a method returns).
/// </summary>
public static class OperationTable
{
    private static readonly ConcurrentDictionary<(Type, string), Operation?> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    private static readonly MethodInfo VoidCallerOf = typeof(OperationTable).GetMethod(nameof(VoidCaller), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ValueCallerOf = typeof(OperationTable).GetMethod(nameof(ValueCaller), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The parameterless instance operation named <paramref name="operation"/>, or null.</summary>
    public static MethodInfo? Find(Type type, string operation) => Lookup(type, operation)?.Method;

    public static bool Has(Component component, string operation) => Lookup(component.GetType(), operation) is not null;

    /// <summary>Calls the operation; returns false when the component has no such operation.</summary>
    public static bool Invoke(Component component, string operation)
    {
        if (Lookup(component.GetType(), operation) is not { } op)
        {
            return false;
        }
        op.Call(component);
        return true;
    }

    /// <summary>
    /// Looks up every parameterless operation a component class declares (its own and its bases' below
    /// <see cref="Component"/>), so that the first call of each in play finds its delegate made. Run for
    /// each class of a scene as it loads; a class already seen costs nothing.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (!Prepared.TryAdd(type, true))
        {
            return;
        }
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length == 0 && !m.IsSpecialName && !m.IsGenericMethodDefinition)
                {
                    Lookup(type, m.Name);
                }
            }
        }
    }

    /// <summary>Runs an operation that returns a timed sequence and hands back that sequence.</summary>
    internal static IEnumerator<Wait> InvokeSequence(Component component, string operation)
    {
        MethodInfo m = Find(component.GetType(), operation)
            ?? throw new InvalidOperationException($"{component.GetType().Name} has no operation '{operation}'.");
        object? result;
        try
        {
            result = m.Invoke(component, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
        if (result is not IEnumerator<Wait> routine)
        {
            throw new InvalidOperationException($"{component.GetType().Name}.{operation} does not return a timed sequence.");
        }
        return routine;
    }

    private static Operation? Lookup(Type type, string operation) => Cache.GetOrAdd((type, operation), static key =>
    {
        for (Type? t = key.Item1; t is not null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(key.Item2,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m is not null)
            {
                return new Operation(m, CallerOf(m));
            }
        }
        return null;
    });

    /// <summary>An open delegate over the method (the component is its first argument), wrapped to take any component.</summary>
    private static Action<Component> CallerOf(MethodInfo m)
    {
        Type r = m.ReturnType;
        if (r.IsByRef || r.IsPointer || r.IsByRefLike || m.DeclaringType is not { ContainsGenericParameters: false })
        {
            return c => Reflected(m, c);
        }
        MethodInfo caller = m.ReturnType == typeof(void)
            ? VoidCallerOf.MakeGenericMethod(m.DeclaringType!)
            : ValueCallerOf.MakeGenericMethod(m.DeclaringType!, m.ReturnType);
        return (Action<Component>)caller.Invoke(null, [m])!;
    }

    // For what a delegate cannot stand for; the call's own exception is passed on, not reflection's wrapper.
    private static void Reflected(MethodInfo m, Component c)
    {
        try
        {
            m.Invoke(c, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    private static Action<Component> VoidCaller<T>(MethodInfo m)
        where T : Component
    {
        Action<T> call = m.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    private static Action<Component> ValueCaller<T, TResult>(MethodInfo m)
        where T : Component
    {
        Func<T, TResult> call = m.CreateDelegate<Func<T, TResult>>();
        return c => call((T)c);
    }

    private sealed record Operation(MethodInfo Method, Action<Component> Call);
}
