using System.Numerics;

namespace Engine.Raylib;

/// <summary>The instances of one mesh with one <see cref="BatchLook"/> this frame, drawn in one call.</summary>
internal sealed class DrawBatch(Presentation.Mesh mesh, BatchLook look, BatchDetail detail, int capacity)
{
    public Presentation.Mesh Mesh { get; } = mesh;

    public BatchLook Look { get; } = look;

    public BatchDetail Detail { get; } = detail;

    /// <summary>Matrices in raylib's column order (transposed from the engine's), each carrying its
    /// instance's colour in the bottom row that an affine transform leaves unused; the shader takes it out.</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[Math.Max(4, capacity)];

    private float[] _order = new float[Math.Max(4, capacity)];

    public int Count { get; set; }

    /// <summary>Vertices of the mesh version this batch draws, one instance's worth.</summary>
    public int MeshVertices { get; init; }

    /// <param name="order">Where the instance goes in the draw: lowest first (see <see cref="SortByOrder"/>).</param>
    public void Add(in Matrix4x4 world, Presentation.Color color, float order = 0f)
    {
        if (Count == Transforms.Length)
        {
            Matrix4x4[] grown = new Matrix4x4[Count * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
            Array.Resize(ref _order, Count * 2);
        }
        _order[Count] = order;
        Matrix4x4 m = Matrix4x4.Transpose(world);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        Transforms[Count++] = m;
    }

    /// <summary>The order of the first instance: the lowest, once sorted.</summary>
    public float FirstOrder => _order[0];

    /// <summary>Puts the instances in the order given when they were added, lowest first.</summary>
    public void SortByOrder() => Array.Sort(_order, Transforms, 0, Count);
}
