using System.Numerics;
using Engine.Scenes;
using Game.Player;

namespace Game.Missions;

/// <summary>Keeps the direction arrow floating just above the hero's head, whichever body it wears.</summary>
public sealed class HoverAbove : Component
{
    public BasicBehaviour hero = null!;

    /// <summary>Clearance above the head of a body of size 1 (about 1.8 units tall).</summary>
    public float clearance = 0.7f;

    protected override void OnLateFrame() =>
        Transform.LocalPosition = new Vector3(0f, 1.9f * hero.FormSize + clearance, 0f);
}
