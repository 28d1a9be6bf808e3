namespace Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum BodyKind
{
    /// <summary>Simulated: gravity, forces and contacts move it, and it drives its object's transform.</summary>
    Dynamic,

    /// <summary>Follows its object's transform and pushes dynamic bodies out of its way.</summary>
    Kinematic,

    /// <summary>Level geometry: never moves by itself.</summary>
    Static,
}
