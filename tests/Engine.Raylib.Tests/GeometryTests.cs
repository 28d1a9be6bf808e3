/*
 * Checks the parts of the renderer that are plain calculation: primitive meshes, the choice of
 * detail, draw batches and their looks, frustum culling and the search for a font. Each test
 * builds its own input and shares no state with the others. The batch tests read the stored
 * matrices directly, so they also pin down the layout in which instances are kept.
 */
using System.Numerics;
using Engine.Presentation;

namespace Engine.Raylib.Tests;

/// <summary>The backend's own geometry and maths, checked without a window.</summary>
public sealed class GeometryTests
{
    /// <summary>
    /// Each row is a shape, a detail level by name, which the test parses back, and the full extent
    /// along x, y and z. The plane has no height and the quad no depth.
    /// </summary>
    public static TheoryData<MeshShape, string, float, float, float> Shapes => new()
    {
        { MeshShape.Box, nameof(BatchDetail.Small), 1f, 1f, 1f },
        { MeshShape.Sphere, nameof(BatchDetail.Small), 1f, 1f, 1f },
        { MeshShape.Sphere, nameof(BatchDetail.Coarse), 1f, 1f, 1f },
        { MeshShape.Sphere, nameof(BatchDetail.Tiny), 1f, 1f, 1f },
        { MeshShape.Capsule, nameof(BatchDetail.Small), 1f, 2f, 1f },
        { MeshShape.Capsule, nameof(BatchDetail.Coarse), 1f, 2f, 1f },
        { MeshShape.Capsule, nameof(BatchDetail.Tiny), 1f, 2f, 1f },
        { MeshShape.Cylinder, nameof(BatchDetail.Small), 1f, 2f, 1f },
        { MeshShape.Cylinder, nameof(BatchDetail.Coarse), 1f, 2f, 1f },
        { MeshShape.Cylinder, nameof(BatchDetail.Tiny), 1f, 2f, 1f },
        { MeshShape.Plane, nameof(BatchDetail.Small), 10f, 0f, 10f },
        { MeshShape.Quad, nameof(BatchDetail.Small), 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_their_documented_size_and_every_face_turned_outwards(MeshShape shape, string detail, float x, float y, float z)
    {
        PrimitiveGeometry g = PrimitiveGeometry.For(shape, Enum.Parse<BatchDetail>(detail));
        Assert.True(g.Positions.Count > 0 && g.Positions.Count % 3 == 0);
        // Starting from the opposite extremes lets the first vertex replace both bounds.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Vector3 size = max - min;
        // Round shapes are polygons: across their flats they are a little narrower than their diameter.
        float across = shape is MeshShape.Box or MeshShape.Plane or MeshShape.Quad ? 0.999f : 0.85f;
        // The lower bound is looser for round shapes: a width of 1 may measure from 0.85 to 1.001.
        // Height has no such slack and must match to three decimals.
        Assert.InRange(size.X, x * across, x + 0.001f);
        Assert.Equal(y, size.Y, 3);
        Assert.InRange(size.Z, z * across, z + 0.001f);
        Assert.True(Math.Abs(min.Y + max.Y) < 0.001f, "centred on the origin");

        // Flat shapes have no inside to point away from, so they get a fixed direction; zero marks
        // the solids, whose direction is worked out for each face.
        Vector3 outside = shape switch
        {
            MeshShape.Plane => Vector3.UnitY,
            MeshShape.Quad => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        for (int i = 0; i < g.Positions.Count; i += 3)
        {
            Vector3 a = g.Positions[i], b = g.Positions[i + 1], c = g.Positions[i + 2];
            Vector3 wound = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // A dot above 0.99 allows about 8 degrees between the winding and the normal stored
            // for the triangle's first vertex.
            Assert.True(Vector3.Dot(wound, g.Normals[i]) > 0.99f, "the normal agrees with the winding");
            Vector3 centre = (a + b + c) / 3f;
            // From the shape's core (its axis, for the long shapes) out through the face.
            Vector3 core = shape is MeshShape.Capsule or MeshShape.Cylinder ? new Vector3(0f, Math.Clamp(centre.Y, -0.5f, 0.5f) * (shape == MeshShape.Capsule ? 1f : 0f), 0f) : Vector3.Zero;
            // For a capsule the core follows the face's height, limited to half a unit either way:
            // a face centred at y = 0.9 is measured from y = 0.5, the middle of its cap. The other
            // solids are measured from the origin.
            Vector3 expected = outside == Vector3.Zero ? centre - core : outside;
            Assert.True(Vector3.Dot(wound, expected) > 0f, $"{shape} face {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Cylinder)]
    public void Each_farther_version_of_a_round_shape_has_fewer_triangles(MeshShape shape)
    {
        // Counts are vertices, three to a triangle, so comparing them compares triangles. The call
        // without a detail uses the default, which must be the finest of the three.
        int near = PrimitiveGeometry.For(shape).Positions.Count;
        int coarse = PrimitiveGeometry.For(shape, BatchDetail.Coarse).Positions.Count;
        int tiny = PrimitiveGeometry.For(shape, BatchDetail.Tiny).Positions.Count;
        Assert.True(near > coarse && coarse > tiny, $"{near} > {coarse} > {tiny}");
    }

    /// <summary>
    /// Fog cases turn on the span from distance - radius to distance + radius. Radius 10 at 15 ends
    /// at 25, short of the fog's start at 30; at 140 it begins at 130, past the end at 120; at 125
    /// it begins at 115, still inside the ramp, so it expects Large. Radius 1 at 50 lies inside the
    /// ramp and still expects Small.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 50f, 30f, 120f, nameof(BatchDetail.Small))]     // a crate in the fog's ramp: short faces
    [InlineData(false, 45f, 20f, 30f, 120f, nameof(BatchDetail.Large))]    // a yard's ground reaching from the feet into the fog
    [InlineData(false, 10f, 15f, 30f, 120f, nameof(BatchDetail.Small))]    // a building wholly short of the fog
    [InlineData(false, 10f, 140f, 30f, 120f, nameof(BatchDetail.Small))]   // a building wholly in the fog
    [InlineData(false, 10f, 125f, 30f, 120f, nameof(BatchDetail.Large))]   // a building whose near side is still in the ramp
    [InlineData(false, 45f, 20f, 1e9f, 2e9f, nameof(BatchDetail.Small))]   // no fog at all
    [InlineData(true, 0.5f, 50f, 30f, 120f, nameof(BatchDetail.Coarse))]   // a round part a few pixels across
    [InlineData(true, 0.5f, 400f, 30f, 120f, nameof(BatchDetail.Tiny))]    // the same part far off, a pixel across
    [InlineData(true, 0.5f, 10f, 30f, 120f, nameof(BatchDetail.Small))]    // the same part near
    [InlineData(false, 0.5f, 400f, 30f, 120f, nameof(BatchDetail.Small))]  // a box has no coarse version
    public void A_part_takes_the_fog_per_pixel_only_where_big_faces_reach_into_its_ramp(
        bool round, float radius, float distance, float fogStart, float fogEnd, string expected)
    {
        // Half the height over the tangent of half the view, 360 / tan 30°, is about 623. A radius
        // of 0.5 then covers about 31 pixels at distance 10, 6 at 50 and 0.8 at 400.
        const float PixelsAtUnit = 623f; // 720 pixels high, 60 degrees of view
        Assert.Equal(Enum.Parse<BatchDetail>(expected), SceneRenderer.DetailFor(round, radius, distance, PixelsAtUnit, new Vector2(fogStart, fogEnd)));
    }

    /// <summary>
    /// System.Numerics keeps a translation in M41 to M43. The batch stores the matrix transposed,
    /// which moves it to M14, M24 and M34 and leaves the fourth row for the colour, alpha in M44.
    /// </summary>
    [Fact]
    public void A_batch_stores_world_matrices_in_raylibs_column_order_with_the_colour_in_the_free_row()
    {
        var batch = new DrawBatch(Mesh.Box, BatchLook.Of(MeshRenderer.DefaultMaterial), BatchDetail.Small, capacity: 1);
        batch.Add(Matrix4x4.CreateTranslation(1f, 2f, 3f), new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // This second instance exceeds the capacity of 1, so the batch has to grow and keep the
        // first.
        batch.Add(Matrix4x4.CreateScale(2f), Color.White);
        Assert.Equal(2, batch.Count);
        Matrix4x4 m = batch.Transforms[0];
        Assert.Equal((1f, 2f, 3f), (m.M14, m.M24, m.M34));
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(m.M41, m.M42, m.M43, m.M44));
        Assert.Equal(2f, batch.Transforms[1].M11);
    }

    [Fact]
    public void A_batch_sorted_by_order_keeps_each_colour_with_its_matrix_and_grows_past_its_capacity()
    {
        var batch = new DrawBatch(Mesh.Box, BatchLook.Of(MeshRenderer.DefaultMaterial), BatchDetail.Small, capacity: 1);
        float[] orders = [5f, 1f, 9f, 3f, 7f];
        foreach (float order in orders)
        {
            // Red is a tenth of the order and x is the order itself, so each stored matrix shows
            // which colour belongs to it: order 3 must carry red 0.3.
            batch.Add(Matrix4x4.CreateTranslation(order, 0f, 0f), new Color(order / 10f, 0f, 0f, 1f), order);
        }
        batch.SortByOrder();
        // Only the first Count entries are instances; the array behind them may be longer.
        float[] drawn = [.. batch.Transforms.Take(batch.Count).Select(m => m.M14)];
        Assert.Equal([1f, 3f, 5f, 7f, 9f], drawn);
        Assert.All(batch.Transforms.Take(batch.Count), m => Assert.Equal(m.M14 / 10f, m.M41, 5));
    }

    /// <summary>
    /// A look is the key that decides which instances can be drawn together. Opaque colour is left
    /// out of it, while transparency, a texture or emission each set a material apart from a plain
    /// one.
    /// </summary>
    [Fact]
    public void Plain_materials_differing_in_colour_share_a_batch_and_a_scrolling_texture_keeps_its_own()
    {
        var red = new Material("red", Color.Red);
        var blue = new Material("blue", Color.Blue);
        var glass = new Material("glass", Color.Blue.WithAlpha(0.5f));
        var tiles = new Material("tiles", Color.Red) { Texture = "tiles" };
        var lamp = new Material("lamp", Color.White) { Emission = Color.Yellow };
        Assert.Equal(BatchLook.Of(red), BatchLook.Of(blue));
        Assert.NotEqual(BatchLook.Of(red), BatchLook.Of(glass));
        Assert.NotEqual(BatchLook.Of(red), BatchLook.Of(tiles));
        Assert.NotEqual(BatchLook.Of(red), BatchLook.Of(lamp));

        // Looks taken before the change must equal those taken after it, so a material whose
        // offset or emission colour is animated keeps its batch from frame to frame.
        BatchLook before = BatchLook.Of(tiles);
        BatchLook lampBefore = BatchLook.Of(lamp);
        tiles.TextureOffset = new Vector2(0.3f, 0f);
        lamp.Emission = Color.Red;
        Assert.Equal(before, BatchLook.Of(tiles));
        Assert.Equal(lampBefore, BatchLook.Of(lamp));
    }

    [Fact]
    public void The_view_frustum_sees_what_is_ahead_within_the_far_clip_only()
    {
        // The camera stands at the origin looking along -Z. View comes before projection because
        // System.Numerics multiplies row vectors from the left.
        Matrix4x4 view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        var frustum = new Frustum(view);
        Assert.True(frustum.Sees(new Vector3(0f, 0f, -10f), 0.5f));
        Assert.False(frustum.Sees(new Vector3(0f, 0f, 10f), 0.5f));
        Assert.False(frustum.Sees(new Vector3(0f, 0f, -150f), 0.5f));
        // At depth 10 the view reaches 10 * tan 30° = 5.8 up and, times 16 / 9, about 10.3
        // sideways, so x = 40 with radius 0.5 is well outside.
        Assert.False(frustum.Sees(new Vector3(40f, 0f, -10f), 0.5f));
        // The centre is 2 behind the camera, but a radius of 3 reaches 1 in front of it.
        Assert.True(frustum.Sees(new Vector3(0f, 0f, 2f), 3f), "a big object around the camera is seen");
    }

    [Fact]
    public void The_system_font_found_is_one_raylib_can_load()
    {
        // A machine without a suitable font gives null, which the test accepts; a path that is
        // returned must exist and be loadable.
        string? path = SystemFontLocator.Find();
        if (path is not null)
        {
            Assert.True(File.Exists(path));
            Assert.True(SystemFontLocator.IsLoadable(path));
        }
        // These paths are made up, so the answer has to come from the name: a .ttc collection is
        // refused, and .OTF passes despite its capitals.
        Assert.False(SystemFontLocator.IsLoadable("/fonts/collection.ttc"));
        Assert.True(SystemFontLocator.IsLoadable("/fonts/Sans.OTF"));
    }
}
