/*
 * Builds lists of triangles, either from a named shape or by copying a mesh. The static methods
 * each start an empty instance, fill it and return it; outside callers then only read the three
 * lists. The shapes are put together from quads, sphere bands, tubes and discs, which all end in
 * Triangle, the one place that works out a normal and drops triangles without area. Corner order
 * therefore decides which way a face looks, both for its normal and for its winding.
 */
using System.Numerics;
using Engine.Presentation;

namespace Engine.Raylib;

/// <summary>
/// Triangles of the primitive shapes at unit size, flat shaded (every triangle carries its face normal) for
/// the game's low-poly look. Counter-clockwise when seen from outside.
/// </summary>
internal sealed class PrimitiveGeometry
{
    /// <summary>
    /// The three lists run in step: entry i of each describes the same corner, and three entries in
    /// a row make one triangle. There is no index list, so corners shared by neighbouring triangles
    /// are repeated.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> TexCoords => _uvs;

    /// <summary>The shape's triangles; <see cref="BatchDetail.Coarse"/> and <see cref="BatchDetail.Tiny"/> give the
    /// round shapes' fewer-triangle versions drawn far away.</summary>
    public static PrimitiveGeometry For(MeshShape shape, BatchDetail detail = BatchDetail.Small)
    {
        var g = new PrimitiveGeometry();
        // Box, Plane and Quad have no simpler form, so at these details they go on to the switch
        // below.
        if (detail is BatchDetail.Coarse or BatchDetail.Tiny && shape is MeshShape.Sphere or MeshShape.Capsule or MeshShape.Cylinder)
        {
            g.AddRound(shape, detail == BatchDetail.Tiny ? 4 : 6);
            return g;
        }
        switch (shape)
        {
            case MeshShape.Box: g.AddBox(); break;
            case MeshShape.Sphere: g.AddSphere(0.5f, 0f, 4, 8, -1f, 1f); break;
            case MeshShape.Capsule:
                // Two half spheres centred at 0.5 and -0.5 with a tube between them: the capsule
                // reaches from y = -1 to 1. All three parts need the same number of segments, or
                // their edges would not meet.
                g.AddSphere(0.5f, 0.5f, 2, 6, 0f, 1f);
                g.AddTube(0.5f, -0.5f, 0.5f, 6);
                g.AddSphere(0.5f, -0.5f, 2, 6, -1f, 0f);
                break;
            case MeshShape.Cylinder:
                g.AddTube(0.5f, -1f, 1f, 14);
                g.AddDisc(0.5f, 1f, 14, up: true);
                g.AddDisc(0.5f, -1f, 14, up: false);
                break;
            // Ten units by ten, facing +Y; the tiling of 10 makes the texture coordinates advance
            // by one per unit.
            case MeshShape.Plane: g.AddQuad(new(-5f, 0f, 5f), new(5f, 0f, 5f), new(5f, 0f, -5f), new(-5f, 0f, -5f), 10f); break;
            case MeshShape.Quad: g.AddQuad(new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), 1f); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), "Built meshes carry their own triangles.");
        }
        return g;
    }

    /// <summary>The triangles of a mesh built in code.</summary>
    public static PrimitiveGeometry For(Mesh mesh)
    {
        var g = new PrimitiveGeometry();
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            g._positions.Add(mesh.Positions[i]);
            g._normals.Add(mesh.Normals[i]);
            // Texture coordinates are used only when there is one for each position; otherwise
            // every corner gets zero, which keeps the lists the same length. Normals have no such
            // fallback and must cover all positions.
            g._uvs.Add(mesh.TexCoords.Length == mesh.Positions.Length ? mesh.TexCoords[i] : Vector2.Zero);
        }
        return g;
    }

    /// <summary>A round shape with <paramref name="segments"/> sides round it (a sphere on four rings), the capsule's ends as cones.</summary>
    private void AddRound(MeshShape shape, int segments)
    {
        switch (shape)
        {
            case MeshShape.Sphere: AddSphere(0.5f, 0f, 4, segments, -1f, 1f); break;
            case MeshShape.Capsule:
                AddSphere(0.5f, 0.5f, 1, segments, 0f, 1f);
                AddTube(0.5f, -0.5f, 0.5f, segments);
                AddSphere(0.5f, -0.5f, 1, segments, -1f, 0f);
                break;
            // For lets only the three round shapes through, so this is the cylinder.
            default:
                AddTube(0.5f, -1f, 1f, segments);
                AddDisc(0.5f, 1f, segments, up: true);
                AddDisc(0.5f, -1f, segments, up: false);
                break;
        }
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        // The cross product points to the side from which a, b, c run counter-clockwise, and its
        // length is twice the triangle's area.
        Vector3 n = Vector3.Cross(b - a, c - a);
        // At a sphere's pole two corners of a band's quad fall together, leaving one of its
        // triangles without area. It is dropped here, before normalizing a vector of almost no
        // length.
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }
        n = Vector3.Normalize(n);
        _positions.Add(a); _positions.Add(b); _positions.Add(c);
        _normals.Add(n); _normals.Add(n); _normals.Add(n);
        _uvs.Add(ua); _uvs.Add(ub); _uvs.Add(uc);
    }

    /// <summary>A quad a-b-c-d, counter-clockwise seen from its front.</summary>
    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float tiling)
    {
        // Both triangles share the diagonal a-c and keep the quad's winding. The texture's v is 0
        // along the edge d-c and grows to the tiling along a-b.
        Triangle(a, b, c, new(0f, tiling), new(tiling, tiling), new(tiling, 0f));
        Triangle(a, c, d, new(0f, tiling), new(tiling, 0f), new(0f, 0f));
    }

    /// <summary>The three faces of the unit box on the side of <paramref name="octant"/> (see <see cref="BoxFacing.OctantOf"/>).</summary>
    public static PrimitiveGeometry BoxFaces(int octant)
    {
        var g = new PrimitiveGeometry();
        // Bits 0, 1 and 2 choose the positive side of x, y and z. Octant 5 (binary 101) gives the
        // faces +X, -Y and +Z.
        g.AddBox(x: (octant & 1) != 0 ? 1 : -1, y: (octant & 2) != 0 ? 1 : -1, z: (octant & 4) != 0 ? 1 : -1);
        return g;
    }

    /// <summary>The unit box; given a side (1 or -1) for an axis, only that side's face along it.</summary>
    private void AddBox(int x = 0, int y = 0, int z = 0)
    {
        const float h = 0.5f;
        // Corners 0 to 3 go round the front face, and 4 to 7 lie behind them in the same order.
        Vector3[] c =
        [
            new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h),
            new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h),
        ];
        // A side of 0 passes both the >= and the <= test of its axis, so the default arguments
        // give all six faces.
        if (z >= 0)
        {
            AddQuad(c[0], c[1], c[2], c[3], 1f); // front +Z
        }
        if (z <= 0)
        {
            AddQuad(c[5], c[4], c[7], c[6], 1f); // back -Z
        }
        if (x >= 0)
        {
            AddQuad(c[1], c[5], c[6], c[2], 1f); // right +X
        }
        if (x <= 0)
        {
            AddQuad(c[4], c[0], c[3], c[7], 1f); // left -X
        }
        if (y >= 0)
        {
            AddQuad(c[3], c[2], c[6], c[7], 1f); // top +Y
        }
        if (y <= 0)
        {
            AddQuad(c[4], c[5], c[1], c[0], 1f); // bottom -Y
        }
    }

    /// <summary>Part of a UV sphere between the heights <paramref name="fromY"/> and <paramref name="toY"/> (as sines of latitude), centred at <paramref name="centerY"/>.</summary>
    private void AddSphere(float radius, float centerY, int rings, int segments, float fromY, float toY)
    {
        // The sines become angles, and the rings divide the angle evenly: -1 to 1 in four rings
        // gives steps of 45 degrees from pole to pole. The two heights must differ and lie within
        // -1 to 1, or the divisions and arcsines below yield no usable numbers.
        float lat0 = MathF.Asin(fromY), lat1 = MathF.Asin(toY);
        for (int r = 0; r < rings; r++)
        {
            float a0 = lat0 + (lat1 - lat0) * r / rings;
            float a1 = lat0 + (lat1 - lat0) * (r + 1) / rings;
            for (int s = 0; s < segments; s++)
            {
                float b0 = MathF.Tau * s / segments, b1 = MathF.Tau * (s + 1) / segments;
                Vector3 p00 = Point(radius, a0, b0, centerY), p01 = Point(radius, a0, b1, centerY);
                Vector3 p10 = Point(radius, a1, b0, centerY), p11 = Point(radius, a1, b1, centerY);
                // The texture goes once round the sphere, with v running from 1 at the lower
                // height to 0 at the upper, whichever part is built.
                var u0 = new Vector2(s / (float)segments, 1f - (a0 - lat0) / (lat1 - lat0));
                var u1 = new Vector2((s + 1) / (float)segments, 1f - (a1 - lat0) / (lat1 - lat0));
                Triangle(p00, p01, p11, u0, new(u1.X, u0.Y), u1);
                Triangle(p00, p11, p10, u0, u1, new(u0.X, u1.Y));
            }
        }
    }

    private static Vector3 Point(float radius, float latitude, float longitude, float centerY) =>
        new(radius * MathF.Cos(latitude) * MathF.Sin(longitude), centerY + radius * MathF.Sin(latitude), radius * MathF.Cos(latitude) * MathF.Cos(longitude));

    private void AddTube(float radius, float bottom, float top, int segments)
    {
        for (int s = 0; s < segments; s++)
        {
            float b0 = MathF.Tau * s / segments, b1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(MathF.Sin(b0), 0f, MathF.Cos(b0)) * radius;
            var d1 = new Vector3(MathF.Sin(b1), 0f, MathF.Cos(b1)) * radius;
            // Longitude grows from +Z towards +X, so going from d0 to d1 along the bottom and back
            // along the top makes the side face outwards. Each side carries the whole texture, and
            // the ends stay open.
            AddQuad(d0 + Vector3.UnitY * bottom, d1 + Vector3.UnitY * bottom, d1 + Vector3.UnitY * top, d0 + Vector3.UnitY * top, 1f);
        }
    }

    private void AddDisc(float radius, float y, int segments, bool up)
    {
        var centre = new Vector3(0f, y, 0f);
        for (int s = 0; s < segments; s++)
        {
            float b0 = MathF.Tau * s / segments, b1 = MathF.Tau * (s + 1) / segments;
            var p0 = new Vector3(MathF.Sin(b0) * radius, y, MathF.Cos(b0) * radius);
            var p1 = new Vector3(MathF.Sin(b1) * radius, y, MathF.Cos(b1) * radius);
            if (up)
            {
                // The rim order p0, p1 faces up; the other branch swaps the two to face down.
                // Adding 0.5 to the rim's x and z keeps the coordinates within 0 to 1 for the
                // radius of 0.5 used here.
                Triangle(centre, p0, p1, new(0.5f, 0.5f), new(0.5f + p0.X, 0.5f + p0.Z), new(0.5f + p1.X, 0.5f + p1.Z));
            }
            else
            {
                Triangle(centre, p1, p0, new(0.5f, 0.5f), new(0.5f + p1.X, 0.5f + p1.Z), new(0.5f + p0.X, 0.5f + p0.Z));
            }
        }
    }
}
