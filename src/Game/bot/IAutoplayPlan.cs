namespace Game.Bot;

/// <summary>
/// What the autoplay bot needs to know about one kind of level beyond walking to the objective and fighting.
/// Every class of the game that implements this (with a parameterless constructor) is found by
/// <see cref="AutoplayPlans"/>; a fresh instance is made for each level the bot starts, so a plan may keep
/// its own state. <see cref="Next"/> runs once a frame while the level is in play, before the bot steers.
/// </summary>
public interface IAutoplayPlan
{
    /// <summary>True when this plan plays the scene named <paramref name="scene"/> at level index <paramref name="level"/>.</summary>
    bool Plays(string scene, int level);

    /// <summary>This frame's order; <see cref="BotOrder.Default"/> leaves every choice to the bot.</summary>
    BotOrder Next(BotView view);
}
