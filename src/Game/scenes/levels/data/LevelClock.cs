namespace Game.Scenes.Levels.Data;

/// <summary>
/// A level's countdown. In "Game_Play" the level set-up decides which levels show the clock; in the other
/// play scenes <see cref="Shown"/> does. <see cref="Seconds"/>, when set, replaces the allowance of the
/// level's index in the countdown's table.
/// </summary>
public sealed record LevelClock(bool Shown, int? Seconds = null)
{
    /// <summary>The clock as the countdown's own table and the level set-up have it.</summary>
    public static readonly LevelClock FromTable = new(false);
}
