namespace Game.Missions;

/// <summary>Slides its object back and forth along the world z axis, one end to the other in half a second.</summary>
public sealed class MovementToZ2 : BackAndForthMover<MovementToZ2>
{
    protected override int Axis => 2;

    protected override float Rate => 2f;
}
