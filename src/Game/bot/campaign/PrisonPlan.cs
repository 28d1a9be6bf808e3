using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Missions.Campaign;

namespace Game.Bot.Campaign;

/// <summary>
/// The bot's plan for the prison levels of "Game_Play": it walks to what the current objective needs, as
/// the direction arrow shows it (the nearest policeman still standing, a wave's newest arrivals, the key,
/// the door, the way out), and of the enemies it clears those on its own floor first, so that it rides the
/// cell block's lift only when the gallery or the hall is done.
/// </summary>
public sealed class PrisonPlan : IAutoplayPlan
{
    /// <summary>Heights closer than this count as one floor.</summary>
    private const float SameFloor = 2f;

    /// <summary>Standing this much higher than a foe next to it means standing on it...</summary>
    private const float StoodOn = 0.3f;

    /// <summary>...but not this much: a policeman is 1.8 tall, and a hero higher than that stands on something
    /// else (a truck's roof), off which the way to the foe below leads.</summary>
    private const float AboveFoe = 2.3f;

    private const float MissingFor = 4f;
    private const float StepRound = 0.8f;

    private SceneObject? _fighting;
    private float _since;
    private float _side = 1f;

    public bool Plays(string scene, int level) => scene == SceneNames.GamePlay && level is >= 0 and < 12;

    public BotOrder Next(BotView view)
    {
        LevelHandler_QM52? tracker = LevelHandler_QM52.instance;
        Vector3 at = view.Position;
        if (Reposition(view) is { } order)
        {
            return order;
        }
        // A giant that has climbed onto a foe cannot strike from there: step off first.
        if (view.NearestHostile is { } close && view.HostileDistance < 3f && at.Y - close.Transform.Position.Y is > StoodOn and < AboveFoe)
        {
            Vector3 away = at - close.Transform.Position;
            away.Y = 0f;
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
            return new BotOrder(WalkTo: at + away * 3f, Fight: false);
        }
        if (tracker?.Current is { type: ObjectiveTypes.Kill } kill && NearestOnFloor(kill, at) is { } foe)
        {
            return new BotOrder(WalkTo: ThroughDoors(at, AlongGallery(at, foe.Transform.Position)));
        }
        return ObjectiveTarget.Current(tracker, at) is { } target
            ? new BotOrder(WalkTo: ThroughDoors(at, AlongGallery(at, target.Transform.Position)))
            : BotOrder.Default;
    }

    /// <summary>Into or out of a building, the bot lines up square in front of its door and walks straight
    /// through, instead of cutting the corner of the door frame, on which a giant's shoulders catch.</summary>
    private static Vector3 ThroughDoors(Vector3 at, Vector3 goal)
    {
        foreach (Doorway d in Doorways)
        {
            bool inside = d.Contains(at);
            if (inside == d.Contains(goal))
            {
                continue;
            }
            Vector3 centre = (d.Inside + d.Outside) / 2f;
            bool atDoor = Vector3.Distance(at with { Y = 0f }, centre) < 4.6f;
            return atDoor == inside ? d.Outside : d.Inside;
        }
        return goal;
    }

    /// <summary>A building's door: a point in front of it outside, one inside, and the floor it leads to.</summary>
    private readonly record struct Doorway(Vector3 Outside, Vector3 Inside, Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector3 p) => p.X > Min.X && p.X < Max.X && p.Z > Min.Y && p.Z < Max.Y;
    }

    private static readonly Doorway[] Doorways =
    [
        new(new(31f, 0f, 0f), new(39f, 0f, 0f), new(36f, -10f), new(52f, 10f)),
        new(new(-31f, 0f, 0f), new(-39f, 0f, 0f), new(-50f, -8f), new(-36f, 8f)),
        new(new(0f, 0f, -29.5f), new(0f, 0f, -37.5f), new(-18f, -56f), new(18f, -34f)),
    ];

    /// <summary>Up on the cell block's tier the grid does not reach: from the lift the bot first steps onto
    /// the gallery's walkway and then follows it, rather than cutting a corner over the railing.</summary>
    private static Vector3 AlongGallery(Vector3 at, Vector3 goal)
    {
        float tier = Scenes.Levels.Prison.CellBlockArea.TierHeight - 1f;
        float walk = Scenes.Levels.Prison.CellBlockArea.GalleryZ;
        bool onTier = at.Y > tier && goal.Y > tier;
        return onTier && MathF.Abs(at.Z - walk) > 0.8f && MathF.Abs(at.X - goal.X) > 2f ? new Vector3(at.X, goal.Y, walk) : goal;
    }

    /// <summary>Blows that keep missing a foe (a fallen body in the way, a wall corner) are given up for a
    /// moment: after <see cref="MissingFor"/> seconds at the same foe, the bot steps round it a quarter turn.</summary>
    private BotOrder? Reposition(BotView view)
    {
        SceneObject? foe = view.NearestHostile;
        if (foe is null || view.HostileDistance > 2.2f)
        {
            _fighting = null;
            return null;
        }
        if (foe != _fighting)
        {
            _fighting = foe;
            _since = view.PlaySeconds;
        }
        float fought = view.PlaySeconds - _since;
        if (fought < MissingFor)
        {
            return null;
        }
        if (fought > MissingFor + StepRound)
        {
            _since = view.PlaySeconds;
            _side = -_side;
            return null;
        }
        Vector3 from = foe.Transform.Position - view.Position;
        from.Y = 0f;
        Vector3 round = new Vector3(-from.Z, 0f, from.X) * _side;
        return new BotOrder(WalkTo: foe.Transform.Position + round, Fight: false);
    }

    private static SceneObject? NearestOnFloor(Objective kill, Vector3 at)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (AssociatedObject a in kill.AsociatedObjects)
        {
            SceneObject o = a.AObject;
            float d = Vector3.DistanceSquared(o.Transform.Position, at);
            if (FoeState.IsUp(o) && MathF.Abs(o.Transform.Position.Y - at.Y) < SameFloor && d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }
}
