namespace Game.Core;

/// <summary>
/// The countdown's "0M:SS" texts, made once for every minute and second a level's allowance can show, so
/// that the clock writes a new text each second without making one.
/// </summary>
public static class ClockFaces
{
    // A minute count past this is drawn on demand; no level's allowance comes near it.
    private const int CachedMinutes = 100;

    private static readonly string?[] Faces = new string?[CachedMinutes * 60];

    /// <summary>"0", the minutes, ":", then the seconds with a leading "0" below 10.</summary>
    public static string Of(int minutes, int seconds)
    {
        if (minutes < 0 || minutes >= CachedMinutes || seconds < 0 || seconds >= 60)
        {
            return Compose(minutes, seconds);
        }
        int i = minutes * 60 + seconds;
        return Faces[i] ??= Compose(minutes, seconds);
    }

    /// <summary>Makes every face from 0 up to <paramref name="seconds"/> ahead of play.</summary>
    public static void Prepare(int seconds)
    {
        for (int s = Math.Min(seconds, CachedMinutes * 60 - 1); s >= 0; s--)
        {
            Of(s / 60, s % 60);
        }
    }

    private static string Compose(int minutes, int seconds) =>
        string.Concat("0", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), ":",
            seconds < 10 ? "0" : "", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
