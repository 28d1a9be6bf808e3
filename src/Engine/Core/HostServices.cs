namespace Engine.Core;

/// <summary>
/// Objects the game made for one host and hands to it (its sound bank, say), one of each type, found again by
/// type. The game adds them when it sets the host up, before the first scene is built.
/// </summary>
public sealed class HostServices
{
    private readonly Dictionary<Type, object> _byType = [];

    /// <summary>Hands <paramref name="service"/> to the host; a second one of the same type is refused.</summary>
    public void Add<T>(T service) where T : class
    {
        if (!_byType.TryAdd(typeof(T), service))
        {
            throw new InvalidOperationException($"The host already has a {typeof(T).Name}.");
        }
    }

    public T Get<T>() where T : class =>
        _byType.TryGetValue(typeof(T), out object? service)
            ? (T)service
            : throw new InvalidOperationException($"The host was given no {typeof(T).Name}.");
}
