namespace Game.Missions;

/// <summary>Slides its object back and forth along the world x axis, one end to the other in a third of a second.</summary>
public sealed class MovementToX2 : BackAndForthMover<MovementToX2>
{
    protected override int Axis => 0;

    protected override float Rate => 3f;
}
