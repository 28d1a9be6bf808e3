namespace Game.Scenes.Levels.Data;

/// <summary>
/// The templates that placements name, by name. <see cref="Default"/> holds every <see cref="ITemplateSet"/>
/// of the game; a test makes its own with <see cref="WithGameTemplates"/> and adds to it. Names are
/// compared exactly; adding a name twice is a mistake and throws.
/// </summary>
public sealed class PlacementTemplates
{
    private static readonly Lazy<PlacementTemplates> Shared = new(WithGameTemplates);

    private readonly Dictionary<string, PlacementFactory> _factories = new(StringComparer.Ordinal);

    /// <summary>Every template of the game, made on first use.</summary>
    public static PlacementTemplates Default => Shared.Value;

    public IEnumerable<string> Names => _factories.Keys;

    /// <summary>A fresh registry holding the templates of every template set in the game.</summary>
    public static PlacementTemplates WithGameTemplates()
    {
        var templates = new PlacementTemplates();
        IEnumerable<Type> sets = typeof(PlacementTemplates).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ITemplateSet).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) is not null)
            // Registration order does not matter, but a stable one keeps error messages stable.
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (Type set in sets)
        {
            ((ITemplateSet)Activator.CreateInstance(set)!).AddTo(templates);
        }
        return templates;
    }

    public PlacementTemplates Add(string name, PlacementFactory factory)
    {
        if (!_factories.TryAdd(name, factory))
        {
            throw new InvalidOperationException($"a placement template named '{name}' is already registered");
        }
        return this;
    }

    public bool Has(string name) => _factories.ContainsKey(name);

    /// <summary>The factory for <paramref name="name"/>; an unknown name throws, naming the placement's template.</summary>
    public PlacementFactory Get(string name) =>
        _factories.TryGetValue(name, out PlacementFactory? f)
            ? f
            : throw new KeyNotFoundException($"no placement template named '{name}' (known: {string.Join(", ", _factories.Keys.Order(StringComparer.Ordinal))})");
}
