namespace Game.Bot;

/// <summary>Finds the plans of the game (every <see cref="IAutoplayPlan"/> class) and picks the one for a level.</summary>
public static class AutoplayPlans
{
    private static readonly Lazy<Type[]> Types = new(() => typeof(AutoplayPlans).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IAutoplayPlan).IsAssignableFrom(t)
            && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray());

    /// <summary>A fresh instance of the first plan (by full name) that plays this level, or null.</summary>
    public static IAutoplayPlan? For(string scene, int level)
    {
        foreach (Type t in Types.Value)
        {
            var plan = (IAutoplayPlan)Activator.CreateInstance(t)!;
            if (plan.Plays(scene, level))
            {
                return plan;
            }
        }
        return null;
    }
}
