/*
 * Tags are matched as text, so a scene object's tag must equal the constant's value.
 */
namespace Game.Core;

/// <summary>The tags by which components find and recognise each other.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    /// <summary>
    /// Game_Play_QM52 finds the AudioSource it stops and plays through this tag.
    /// </summary>
    public const string MainCamera = "MainCamera";
    public const string GameController = "GameController";
    /// <summary>
    /// Lights a BarrelFuse on contact, as HammerJump does.
    /// </summary>
    public const string Hit = "Hit";
    public const string TrafficCar = "TrafficCar";
    public const string Trafficcarparts = "Trafficcarparts";
    public const string SF_Door = "SF_Door";
    public const string opengate = "opengate";
    public const string tree = "tree";
    public const string HammerJump = "HammerJump";
}
