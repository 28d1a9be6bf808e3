using System.Numerics;

namespace Engine.Presentation;

/// <summary>
/// Geometry to draw: one of the primitive shapes, or triangles built in code. Meshes are shared assets;
/// renderers that use the same mesh and material are drawn together.
/// </summary>
public sealed class Mesh
{
    private static readonly Mesh[] Primitives =
        [.. Enum.GetValues<MeshShape>().Where(s => s != MeshShape.Custom).Select(s => new Mesh(s.ToString(), s))];

    private Mesh(string name, MeshShape shape)
    {
        Name = name;
        Shape = shape;
    }

    public string Name { get; }

    public MeshShape Shape { get; }

    /// <summary>Triangle corners of a built mesh, three per triangle; empty for primitives.</summary>
    public Vector3[] Positions { get; private init; } = [];

    /// <summary>One normal per position (flat shading repeats a face's normal).</summary>
    public Vector3[] Normals { get; private init; } = [];

    /// <summary>Texture coordinates, one per position, or empty.</summary>
    public Vector2[] TexCoords { get; private init; } = [];

    /// <summary>Bounding half-extents around the origin, for culling.</summary>
    public Vector3 HalfExtents { get; private init; } = new(0.5f);

    public static Mesh Primitive(MeshShape shape) =>
        shape == MeshShape.Custom ? throw new ArgumentException("A custom mesh is built from triangles.", nameof(shape)) : Primitives[(int)shape];

    public static Mesh Box => Primitive(MeshShape.Box);

    public static Mesh Sphere => Primitive(MeshShape.Sphere);

    public static Mesh Capsule => Primitive(MeshShape.Capsule);

    public static Mesh Cylinder => Primitive(MeshShape.Cylinder);

    public static Mesh Plane => Primitive(MeshShape.Plane);

    public static Mesh Quad => Primitive(MeshShape.Quad);

    /// <summary>A flat-shaded mesh from triangles (three positions each); normals are computed per face.</summary>
    public static Mesh FromTriangles(string name, Vector3[] positions, Vector2[]? texCoords = null)
    {
        if (positions.Length == 0 || positions.Length % 3 != 0)
        {
            throw new ArgumentException("A mesh needs whole triangles: three positions each.", nameof(positions));
        }
        var normals = new Vector3[positions.Length];
        Vector3 max = Vector3.Zero;
        for (int i = 0; i < positions.Length; i += 3)
        {
            Vector3 n = Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            normals[i] = normals[i + 1] = normals[i + 2] = n;
        }
        foreach (Vector3 p in positions)
        {
            max = Vector3.Max(max, Vector3.Abs(p));
        }
        return new Mesh(name, MeshShape.Custom)
        {
            Positions = positions,
            Normals = normals,
            TexCoords = texCoords ?? [],
            HalfExtents = max,
        };
    }

    public override string ToString() => $"mesh '{Name}'";
}
