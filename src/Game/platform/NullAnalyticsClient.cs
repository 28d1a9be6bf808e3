namespace Game.Platform;

/// <summary>An analytics client that records nothing (tests and runs that install no other).</summary>
public sealed class NullAnalyticsClient : IAnalyticsClient
{
    public static readonly NullAnalyticsClient Instance = new();

    public Task<bool> CheckAndFixDependenciesAsync() => Task.FromResult(true);

    public void SetAnalyticsCollectionEnabled(bool enabled) { }

    public void LogEvent(string name, string detail = "") { }
}
