namespace Game.Platform;

/// <summary>The analytics client: a dependency check that finishes in the background, and the collection switch.</summary>
public interface IAnalyticsClient
{
    /// <summary>Checks, and where needed repairs, what the client depends on; completes on any thread.</summary>
    Task<bool> CheckAndFixDependenciesAsync();

    /// <summary>Turns collection on or off; safe to call from any thread.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Records one named event, kept only while collection is on.</summary>
    void LogEvent(string name, string detail = "");
}
