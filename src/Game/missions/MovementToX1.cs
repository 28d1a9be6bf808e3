namespace Game.Missions;

/// <summary>Slides its object back and forth along the world x axis, one end to the other in a third of a second.</summary>
public sealed class MovementToX1 : BackAndForthMover<MovementToX1>
{
    protected override int Axis => 0;

    protected override float Rate => 3f;
}
