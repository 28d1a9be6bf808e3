namespace Engine.Scheduling;

/// <summary>
/// What a timed sequence waits for before its next step. A sequence is an iterator that yields these;
/// <c>yield return default</c> waits one frame.
/// </summary>
public readonly struct Wait
{
    internal enum Kind { NextFrame, GameSeconds, RealSeconds, Frames, Until, Nested }

    internal Kind What { get; init; }

    internal double Amount { get; init; }

    internal Func<bool>? Condition { get; init; }

    internal IEnumerator<Wait>? Inner { get; init; }

    /// <summary>Waits this many seconds of game time (a pause stretches the wait).</summary>
    public static Wait Seconds(double seconds) => new() { What = Kind.GameSeconds, Amount = seconds };

    /// <summary>Waits this many seconds of real time, paused or not.</summary>
    public static Wait RealSeconds(double seconds) => new() { What = Kind.RealSeconds, Amount = seconds };

    /// <summary>Waits this many frames.</summary>
    public static Wait Frames(int frames) => new() { What = Kind.Frames, Amount = Math.Max(1, frames) };

    public static Wait NextFrame => default;

    /// <summary>Waits until <paramref name="condition"/> holds; it is tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { What = Kind.Until, Condition = condition };

    /// <summary>Runs another sequence to its end, then carries on.</summary>
    public static Wait For(IEnumerator<Wait> inner) => new() { What = Kind.Nested, Inner = inner };
}
