using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text;

namespace Game.Tests.Support;

/// <summary>
/// The values of every static field of an assembly, each written out as text down through the objects it
/// holds, so that the fields of the running game can be compared with those of a copy of it freshly loaded
/// in an assembly load context of its own. The caches of delegates that the compiler makes are left out:
/// they hold nothing of a run.
/// </summary>
internal static class StaticFields
{
    private const int MaxDepth = 8;
    private const int MaxLength = 20_000;

    /// <summary>Field name to value text, for every static field of <paramref name="assembly"/>, including those
    /// of the generic classes the assembly derives from (one set per type argument).</summary>
    public static SortedDictionary<string, string> Of(Assembly assembly)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (Type type in TypesWithStatics(assembly))
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral)
                {
                    continue;
                }
                values[$"{NameOf(type)}.{FieldName(field)}"] = Describe(field.GetValue(null));
            }
        }
        return values;
    }

    /// <summary>The static fields of a copy of the assembly at <paramref name="path"/> loaded afresh, its class
    /// constructors run as each field is first read; the copy is unloaded afterwards.</summary>
    public static SortedDictionary<string, string> OfFreshCopy(string path)
    {
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            return Of(context.LoadFromAssemblyPath(path));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The fields whose text differs between <paramref name="fresh"/> and <paramref name="now"/>.</summary>
    public static IEnumerable<string> Differences(IReadOnlyDictionary<string, string> fresh, IReadOnlyDictionary<string, string> now) =>
        fresh.Keys.Union(now.Keys).Where(k => !fresh.TryGetValue(k, out string? a) || !now.TryGetValue(k, out string? b) || a != b).Order(StringComparer.Ordinal);

    private static IEnumerable<Type> TypesWithStatics(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (Type type in assembly.GetTypes())
        {
            if (!IsCompilerMade(type) && !type.ContainsGenericParameters)
            {
                types.Add(type);
            }
            for (Type? b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters && b.Assembly == assembly)
                {
                    types.Add(b);
                }
            }
        }
        return types;
    }

    private static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }
        return false;
    }

    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static string NameOf(Type type) => type.IsConstructedGenericType
        ? $"{type.GetGenericTypeDefinition().FullName![..type.GetGenericTypeDefinition().FullName!.IndexOf('`')]}<{string.Join(",", type.GenericTypeArguments.Select(NameOf))}>"
        : type.FullName ?? type.Name;

    private static string Describe(object? value)
    {
        var text = new StringBuilder();
        Describe(value, text, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.Length > MaxLength ? text.ToString(0, MaxLength) + "…" : text.ToString();
    }

    private static void Describe(object? value, StringBuilder text, int depth, HashSet<object> seen)
    {
        if (text.Length > MaxLength)
        {
            return;
        }
        if (value is null)
        {
            text.Append("null");
            return;
        }
        Type type = value.GetType();
        switch (value)
        {
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            case IFormattable f when type.IsPrimitive || type.IsEnum || value is decimal:
                text.Append(f.ToString(null, CultureInfo.InvariantCulture));
                return;
            case bool or char or IntPtr or UIntPtr:
                text.Append(value);
                return;
            case Type t:
                text.Append("type ").Append(NameOf(t));
                return;
            case Delegate d:
                text.Append("delegate ").Append(d.Method.DeclaringType?.FullName).Append('.').Append(d.Method.Name);
                return;
        }
        if (!type.IsValueType && !seen.Add(value))
        {
            text.Append("(seen) ").Append(NameOf(type));
            return;
        }
        if (depth == MaxDepth)
        {
            text.Append("(deep) ").Append(NameOf(type));
            return;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
        {
            // Built on first use either way: what counts is what it builds.
            text.Append("lazy ");
            Describe(type.GetProperty("Value")!.GetValue(value), text, depth + 1, seen);
            return;
        }
        text.Append(NameOf(type));
        if (value is IEnumerable items)
        {
            text.Append(" [");
            foreach (object? item in items)
            {
                Describe(item, text, depth + 1, seen);
                text.Append(", ");
            }
            text.Append(']');
            return;
        }
        text.Append(" {");
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                text.Append(FieldName(field)).Append('=');
                Describe(field.GetValue(value), text, depth + 1, seen);
                text.Append(", ");
            }
        }
        text.Append('}');
    }
}
