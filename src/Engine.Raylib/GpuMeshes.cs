/*
 * Builds vertex arrays from PrimitiveGeometry, uploads them through raylib on first request and
 * afterwards returns the cached handle. Full meshes are kept with their radius, reduced versions
 * by mesh and detail, and box faces by octant; all are filled through Upload, which needs the
 * window's graphics context. A cached entry is not rebuilt, so geometry changed after its first
 * upload does not show. Dispose unloads everything.
 */
using System.Numerics;
using Engine.Presentation;
using Raylib_cs;
using EngineMesh = Engine.Presentation.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>The meshes on the graphics card, uploaded the first time each engine mesh is drawn.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, (RlMesh Mesh, float Radius)> _uploaded = [];
    private readonly Dictionary<(EngineMesh, BatchDetail), RlMesh> _round = [];

    public RlMesh Get(EngineMesh mesh) => Entry(mesh).Mesh;

    /// <summary>Whether the mesh has fewer-triangle versions for far away.</summary>
    public static bool HasCoarse(EngineMesh mesh) => mesh.Shape is MeshShape.Sphere or MeshShape.Capsule or MeshShape.Cylinder;

    /// <summary>The version of the mesh drawn at this detail: its own, or a round one's fewer-triangle version.</summary>
    public RlMesh Get(EngineMesh mesh, BatchDetail detail)
    {
        // Any other detail shares the full mesh's cache entry, so its buffers exist once and are
        // unloaded once.
        if (detail is not (BatchDetail.Coarse or BatchDetail.Tiny))
        {
            return Get(mesh);
        }
        if (!_round.TryGetValue((mesh, detail), out RlMesh gpu))
        {
            gpu = Upload(PrimitiveGeometry.For(mesh.Shape, detail));
            _round[(mesh, detail)] = gpu;
        }
        return gpu;
    }

    private readonly RlMesh[] _boxFaces = new RlMesh[BoxFacing.Octants];

    /// <summary>The three faces of the unit box on one side (see <see cref="BoxFacing"/>).</summary>
    public RlMesh BoxFaces(int octant)
    {
        // The array starts as default structs, so a vertex count of zero means not uploaded yet;
        // Dispose uses the same test.
        if (_boxFaces[octant].VertexCount == 0)
        {
            _boxFaces[octant] = Upload(PrimitiveGeometry.BoxFaces(octant));
        }
        return _boxFaces[octant];
    }

    /// <summary>Radius of the sphere around the mesh's origin that holds every vertex.</summary>
    public float Radius(EngineMesh mesh) => Entry(mesh).Radius;

    private (RlMesh Mesh, float Radius) Entry(EngineMesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out (RlMesh Mesh, float Radius) entry))
        {
            PrimitiveGeometry g = mesh.Shape == MeshShape.Custom ? PrimitiveGeometry.For(mesh) : PrimitiveGeometry.For(mesh.Shape);
            float radius = 0f;
            foreach (Vector3 p in g.Positions)
            {
                // Measured from the origin, not the middle of the vertices: points at x = 2 and x
                // = 4 give 4, not 1.
                radius = MathF.Max(radius, p.Length());
            }
            entry = (Upload(g), radius);
            _uploaded[mesh] = entry;
        }
        return entry;
    }

    private static RlMesh Upload(PrimitiveGeometry g)
    {
        int n = g.Positions.Count;
        // Vertices are unindexed, three to a triangle, so 36 make 12 triangles.
        var mesh = new RlMesh { VertexCount = n, TriangleCount = n / 3 };
        // These arrays come from raylib's allocator because UnloadMesh frees them along with the
        // GPU buffers.
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            Vector3 p = g.Positions[i], nn = g.Normals[i];
            Vector2 uv = g.TexCoords[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nn.X; mesh.Normals[i * 3 + 1] = nn.Y; mesh.Normals[i * 3 + 2] = nn.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        // Passed by ref because raylib writes the buffer ids into the struct; only a copy taken
        // afterwards can be drawn or unloaded. False asks for static buffers.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach ((RlMesh m, float _) in _uploaded.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(m);
        }
        foreach (RlMesh m in _round.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(m);
        }
        foreach (RlMesh m in _boxFaces)
        {
            if (m.VertexCount != 0)
            {
                Raylib_cs.Raylib.UnloadMesh(m);
            }
        }
        Array.Clear(_boxFaces);
        _uploaded.Clear();
        _round.Clear();
    }
}
