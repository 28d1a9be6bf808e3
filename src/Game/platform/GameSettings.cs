namespace Game.Platform;

/// <summary>
/// The settings the game ships with (settings.json beside the executable), as overridden on the command
/// line. The pass phrase deciphers the shipped configuration copy and is never written to the log.
/// </summary>
public sealed record GameSettings
{
    public string PackageName { get; init; } = "com.stormjaw.herobreakout";

    public string ApplicationTitle { get; init; } = "Stormjaw: Breakout";

    public string PassPhrase { get; init; } = "";

    /// <summary>Where the cross-promotion pictures live; ends with a slash.</summary>
    public string IconServerBaseUrl { get; init; } = "http://127.0.0.1:8765/icons/";

    /// <summary>The web address a "market://details?id=" link opens, with "{id}" for the package name.</summary>
    public string StoreLinkTemplate { get; init; } = "https://play.google.com/store/apps/details?id={id}";

    public bool AdsEnabled { get; init; } = true;

    /// <summary>Seconds of real time that must pass between two house interstitials.</summary>
    public double InterstitialCapSeconds { get; init; } = 180;

    /// <summary>Seconds of real time at the start of a run in which no house interstitial shows.</summary>
    public double InterstitialGraceSeconds { get; init; } = 120;

    public bool Offline { get; init; }

    public override string ToString() =>
        $"package {PackageName}, title '{ApplicationTitle}', icons {IconServerBaseUrl}, ads {(AdsEnabled ? "on" : "off")}, interstitials after {InterstitialGraceSeconds} s, at most one per {InterstitialCapSeconds} s{(Offline ? ", offline" : "")}";
}
