using System.Numerics;
using Game.Input;

namespace Game.Bot;

/// <summary>A plan's order for one frame.</summary>
/// <param name="WalkTo">Where to walk instead of the current objective's target (null: the objective's).</param>
/// <param name="Tap">A control to tap this frame (interact at a spray point, jump, transform), or null.</param>
/// <param name="Fight">Whether to turn on a hostile in reach (false: walk past, for a plan that carries someone).</param>
public readonly record struct BotOrder(Vector3? WalkTo = null, GameAction? Tap = null, bool Fight = true)
{
    // Through the primary constructor: a bare new() of a struct would leave Fight false.
    public static readonly BotOrder Default = new(WalkTo: null);
}
