namespace Game.Platform.HouseAds;

/// <summary>
/// When a house interstitial may take the screen: never in a run's first minutes, never before the player
/// has played a level in this run, and at most once per spacing. Times are real seconds of the run.
/// </summary>
public sealed class InterstitialPolicy(double graceSeconds, double spacingSeconds)
{
    private double _lastShownAt = double.NegativeInfinity;

    public double GraceSeconds { get; } = Math.Max(0, graceSeconds);

    public double SpacingSeconds { get; } = Math.Max(0, spacingSeconds);

    /// <summary>A level has been played (and left) in this run.</summary>
    public bool LevelPlayed { get; private set; }

    public void MarkLevelPlayed() => LevelPlayed = true;

    /// <summary>Why an interstitial may not show at <paramref name="now"/>, or null when it may.</summary>
    public string? Refusal(double now)
    {
        if (now < GraceSeconds)
        {
            return $"the run is {now:0.0} s old, none in the first {GraceSeconds:0.#} s";
        }
        if (!LevelPlayed)
        {
            return "no level has been played yet";
        }
        double since = now - _lastShownAt;
        return since < SpacingSeconds ? $"the last one was {since:0.0} s ago, at most one per {SpacingSeconds:0.#} s" : null;
    }

    public void Shown(double now) => _lastShownAt = now;
}
