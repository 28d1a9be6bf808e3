using System.Numerics;
using Game.Core;
using Game.Input;
using Game.Missions;
using Game.Scenes.Rescue;

namespace Game.Bot;

/// <summary>
/// The rescue levels: the bot follows the direction arrow from zone to zone (it points at each in the
/// story's order) without stopping to fight, and in the burning building, standing in the flames with
/// the fire still burning, it stays put and presses E whenever a new spray may start, until the fourth
/// press puts the fire out.
/// </summary>
public sealed class RescuePlan : IAutoplayPlan
{
    private RescueController? _rescue;

    public bool Plays(string scene, int level) => scene == SceneNames.RescueMission && level is 0 or 1 or 2 or 3 or 6;

    public BotOrder Next(BotView view)
    {
        _rescue ??= view.Scene.FindComponent<RescueController>();
        if (_rescue is { } rescue && view.Level == 1 && rescue.destinpickercount == 1
            && rescue.Firerescue[4].ActiveSelf && Firechecker.Firecheck)
        {
            return new BotOrder(WalkTo: view.Position, Tap: rescue.isfire ? GameAction.Interact : null, Fight: false);
        }
        return new BotOrder(WalkTo: ThroughTheDoor(view), Fight: false);
    }

    /// <summary>Inside the burning building with the goal outside: first in front of the door, then out through it.</summary>
    private static Vector3? ThroughTheDoor(BotView view)
    {
        (float west, float east, float north, float south) = CityBlock.BurningWalls;
        Vector3 at = view.Position;
        bool inside = at.X > west && at.X < east && at.Z > north && at.Z < south;
        if (view.Level != 1 || !inside || view.Goal is not { } goal || goal.Z < south)
        {
            return null;
        }
        Vector3 door = CityBlock.Door;
        return MathF.Abs(at.X - door.X) > 0.4f ? door with { Z = door.Z - 2f } : door with { Z = door.Z + 2f };
    }
}
