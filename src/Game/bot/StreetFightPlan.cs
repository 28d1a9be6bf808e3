using System.Numerics;
using Engine.UI;
using Game.Core;
using Game.Enemies;

namespace Game.Bot;

/// <summary>
/// How the bot fights the street gangsters: it walks right up to the gangster it is to fight (the street
/// moves only land from close by), trades blows there, and when a blow lands on it, it backs straight off
/// for a moment before closing in again, so it never stands and takes a whole combination.
/// </summary>
public sealed class StreetFightPlan : IAutoplayPlan
{
    /// <summary>How close the bot walks before it strikes.</summary>
    public const float StrikeRange = 0.95f;

    /// <summary>Seconds the bot backs off after a blow lands on it.</summary>
    public const float BackOff = 0.8f;

    private readonly List<Engine.Scenes.SceneObject> _gangsters = new(8);
    private UiImage? _life;
    private float _lastLife = 1f;
    private float _backOffUntil;

    public bool Plays(string scene, int level) => scene == SceneNames.StreetFight;

    public BotOrder Next(BotView view)
    {
        _life ??= view.Scene.Find("player_life")?.GetComponent<UiImage>();
        float life = _life?.FillAmount ?? 1f;
        if (life < _lastLife - 0.001f)
        {
            _backOffUntil = view.PlaySeconds + BackOff;
        }
        _lastLife = life;

        if (Foe(view) is not { } foe)
        {
            return BotOrder.Default;
        }
        Vector3 away = view.Position - foe.Transform.Position;
        away.Y = 0f;
        if (view.PlaySeconds < _backOffUntil && away.LengthSquared() > 1e-4f)
        {
            return new BotOrder(WalkTo: view.Position + Vector3.Normalize(away) * 3f, Fight: false);
        }
        return away.Length() > StrikeRange
            ? new BotOrder(WalkTo: foe.Transform.Position, Fight: false)
            : BotOrder.Default;
    }

    /// <summary>The nearest gangster out on the street and still standing.</summary>
    private FighterEnemy? Foe(BotView view)
    {
        FighterEnemy? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (Engine.Scenes.SceneObject o in view.Scene.FindAllWithTag(Tags.Enemy, _gangsters))
        {
            if (o.GetComponent<FighterEnemy>() is { enemyHealthAmount: > 0f } g)
            {
                float d = Vector3.DistanceSquared(o.Transform.Position, view.Position);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = g;
                }
            }
        }
        return best;
    }
}
