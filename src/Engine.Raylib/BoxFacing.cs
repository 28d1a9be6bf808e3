using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// A box shows the eye at most the three faces on the eye's side of it; the other three are culled as they
/// face away, but only after the software renderer has worked out their vertices. In a crowded frame a
/// big batch of boxes is sent by the corner of each box the eye lies towards (an octant of its own space),
/// each group with a mesh of the three faces on that side: half the vertices, the same pixels.
/// </summary>
internal sealed class BoxFacing
{
    public const int Octants = 8;

    /// <summary>The group of the boxes sent whole: mirrored ones, whose culling keeps the faces away from the
    /// eye (all six of them, from inside, where the eye lies between two opposite faces).</summary>
    public const int Whole = Octants;

    private const int Groups = Octants + 1;

    private Matrix4x4[] _sorted = new Matrix4x4[64];
    private byte[] _octantOf = new byte[64];
    private readonly int[] _starts = new int[Groups + 1];

    /// <summary>The box's instances, grouped by octant.</summary>
    public Matrix4x4[] Sorted => _sorted;

    /// <summary>Where the instances of an octant (or <see cref="Whole"/>) start in <see cref="Sorted"/>; the next one's start ends them.</summary>
    public int Start(int group) => _starts[group];

    /// <summary>Room for a batch of this many, made where the batch is.</summary>
    public void Reserve(int count)
    {
        if (_sorted.Length < count)
        {
            _sorted = new Matrix4x4[count];
            _octantOf = new byte[count];
        }
    }

    /// <summary>Groups the batch's instances by <see cref="OctantOf"/>, each group in its order in the batch.</summary>
    public void Split(DrawBatch batch, Vector3 eye)
    {
        Reserve(batch.Transforms.Length);
        Array.Clear(_starts);
        for (int i = 0; i < batch.Count; i++)
        {
            byte octant = (byte)OctantOf(batch.Transforms[i], eye);
            _octantOf[i] = octant;
            _starts[octant + 1]++;
        }
        for (int o = 1; o <= Groups; o++)
        {
            _starts[o] += _starts[o - 1];
        }
        Span<int> next = stackalloc int[Groups];
        _starts.AsSpan(0, Groups).CopyTo(next);
        for (int i = 0; i < batch.Count; i++)
        {
            _sorted[next[_octantOf[i]]++] = batch.Transforms[i];
        }
    }

    /// <summary>
    /// Which side of the box the eye lies on along each of its axes, as bits (x 1, y 2, z 4; a set bit is the
    /// plus side), from an instance matrix in raylib's column order whose bottom row carries a colour;
    /// <see cref="Whole"/> for a mirrored or flattened box.
    /// </summary>
    public static int OctantOf(in Matrix4x4 instance, Vector3 eye)
    {
        Matrix4x4 world = Matrix4x4.Transpose(instance);
        world.M14 = 0f;
        world.M24 = 0f;
        world.M34 = 0f;
        world.M44 = 1f;
        if (world.GetDeterminant() <= 0f || !Matrix4x4.Invert(world, out Matrix4x4 inverse))
        {
            return Whole;
        }
        Vector3 local = Vector3.Transform(eye, inverse);
        return (local.X > 0f ? 1 : 0) | (local.Y > 0f ? 2 : 0) | (local.Z > 0f ? 4 : 0);
    }
}
