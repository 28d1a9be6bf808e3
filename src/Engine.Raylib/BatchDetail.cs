namespace Engine.Raylib;

/// <summary>
/// How the instances of a batch are drawn. Fog hangs on the distance from the eye, which interpolates
/// across a face only where the face is short against that distance; the software renderer pays for every
/// value handed from the vertices to the pixels, so only the things that need it take the fog per pixel.
/// </summary>
internal enum BatchDetail
{
    /// <summary>Fog per vertex: faces too short for the difference to show, or wholly clear of the fog or wholly in it.</summary>
    Small,

    /// <summary>The mesh's few-triangle version for round parts a few pixels across, fogged per vertex.</summary>
    Coarse,

    /// <summary>The fewest triangles that keep a round part's outline, for parts a pixel or two thick, fogged per vertex.</summary>
    Tiny,

    /// <summary>Fog per pixel, for big faces that reach into the fog.</summary>
    Large,
}
