using System.Numerics;

namespace Engine.Raylib;

/// <summary>The world matrices of every renderer sharing one mesh and one material this frame, drawn in one call.</summary>
internal sealed class DrawBatch(Presentation.Mesh mesh, Presentation.Material material, bool coarse, int capacity)
{
    /// <summary>Drawn with the mesh's few-triangle version (everything in it is far from the camera).</summary>
    public bool Coarse { get; } = coarse;

    public Presentation.Mesh Mesh { get; } = mesh;

    public Presentation.Material Material { get; } = material;

    /// <summary>Matrices in raylib's column order (transposed from the engine's).</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[Math.Max(4, capacity)];

    public int Count { get; set; }

    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length)
        {
            Matrix4x4[] grown = new Matrix4x4[Count * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
