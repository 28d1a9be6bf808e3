namespace Engine.Presentation;

/// <summary>The primitive shapes every renderer can draw; each has unit size centred on its origin.</summary>
public enum MeshShape
{
    /// <summary>A cube with edges of 1.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A capsule 2 high and 1 across, along Y.</summary>
    Capsule,
    /// <summary>A cylinder 2 high and 1 across, along Y.</summary>
    Cylinder,
    /// <summary>A flat square of 10 by 10 in the XZ plane, facing up.</summary>
    Plane,
    /// <summary>A flat square of 1 by 1 in the XY plane, facing +Z.</summary>
    Quad,
    /// <summary>Vertices given in code (<see cref="Mesh.Positions"/>).</summary>
    Custom,
}
