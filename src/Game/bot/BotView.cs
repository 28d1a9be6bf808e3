using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Scenes;
using Game.Core;

namespace Game.Bot;

/// <summary>What the bot sees in a frame of play: the hero, its goal, the hostile nearest to it and the
/// navigation grid. Plans read it; only the bot writes it.</summary>
public sealed class BotView
{
    internal BotView(GameHost host) => Host = host;

    public GameHost Host { get; }

    public Scene Scene => Host.ActiveScene;

    public int Level => GlobalScripts.CurrLevelIndex;

    /// <summary>The object tagged "Player".</summary>
    public SceneObject Hero { get; internal set; } = null!;

    public Vector3 Position => Hero.Transform.Position;

    /// <summary>The objective being played, or null (no tracker, or every objective done).</summary>
    public Objective? Objective => LevelHandler_QM52.instance is { IsRemoved: false } t ? t.Current : null;

    /// <summary>Where the bot walks when no plan says otherwise: the current objective's target, else the
    /// direction arrow's; null when there is nowhere to go.</summary>
    public Vector3? Goal { get; internal set; }

    /// <summary>The living hostile nearest to the hero, or null.</summary>
    public SceneObject? NearestHostile { get; internal set; }

    /// <summary>Distance to <see cref="NearestHostile"/>.</summary>
    public float HostileDistance { get; internal set; } = float.PositiveInfinity;

    public NavGrid? Grid => Host.GetSystem<NavigationSystem>()?.Grid;

    /// <summary>Seconds of game time since Play was pressed.</summary>
    public float PlaySeconds { get; internal set; }
}
