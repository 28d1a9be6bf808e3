/*
 * Checks how boxes are reduced to the faces an eye can see and how a batch is grouped by that
 * choice. BoxFacing.OctantOf picks a side from a stored transform and an eye position,
 * PrimitiveGeometry.BoxFaces gives the triangles for it, and BoxFacing.Split sorts a batch's
 * instances by side. The Faces helper turns geometry into rounded triangle centres, so that
 * triangles of two separate meshes can be matched by position.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;

namespace Engine.Raylib.Tests;

/// <summary>Boxes sent by the side the eye lies on: the same faces survive the renderer's culling.</summary>
public sealed class BoxFacingTests
{
    [Fact]
    public void The_three_faces_sent_hold_every_face_that_turns_towards_the_eye()
    {
        // The fixed seed repeats the same 300 boxes and eyes on each run, so a failing round can
        // be reproduced.
        var random = new Random(7);
        PrimitiveGeometry box = PrimitiveGeometry.For(MeshShape.Box);
        for (int round = 0; round < 300; round++)
        {
            Matrix4x4 world = Matrix4x4.CreateScale(0.2f + random.NextSingle() * 4f, 0.2f + random.NextSingle() * 4f, 0.2f + random.NextSingle() * 4f)
                * Matrix4x4.CreateFromYawPitchRoll(random.NextSingle() * 7f, random.NextSingle() * 7f, random.NextSingle() * 7f)
                * Matrix4x4.CreateTranslation(random.NextSingle() * 20f - 10f, random.NextSingle() * 5f, random.NextSingle() * 20f - 10f);
            Vector3 eye = new(random.NextSingle() * 60f - 30f, random.NextSingle() * 30f - 5f, random.NextSingle() * 60f - 30f);
            var batch = new DrawBatch(Mesh.Box, BatchLook.Of(MeshRenderer.DefaultMaterial), BatchDetail.Small, capacity: 1);
            batch.Add(world, Color.White);
            PrimitiveGeometry sent = PrimitiveGeometry.BoxFaces(BoxFacing.OctantOf(batch.Transforms[0], eye));

            HashSet<Vector3> sentFaces = [.. Faces(sent, world).Select(f => f.Centre)];
            // Three faces of two triangles each; a repeated centre would collapse in the set and
            // lower the count.
            Assert.Equal(6, sentFaces.Count);
            foreach ((Vector3 centre, bool towards) in Faces(box, world, eye))
            {
                // The check runs one way only: a sent face may turn away from the eye, but one
                // that turns towards it must not be missing.
                Assert.True(!towards || sentFaces.Contains(centre), $"round {round}: a face at {centre} turns towards the eye at {eye} but is not sent");
            }
        }
    }

    [Fact]
    public void A_mirrored_box_is_sent_whole()
    {
        // Its culling keeps the faces turned away from the eye: seen from between two opposite faces, both.
        var batch = new DrawBatch(Mesh.Box, BatchLook.Of(MeshRenderer.DefaultMaterial), BatchDetail.Small, capacity: 1);
        // A single negative scale gives the matrix a negative determinant, which reverses the
        // winding of the triangles.
        batch.Add(Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White);
        Assert.Equal(BoxFacing.Whole, BoxFacing.OctantOf(batch.Transforms[0], new Vector3(0f, 5f, 5f)));
    }

    [Fact]
    public void A_batch_split_by_side_keeps_every_instance_once_and_each_side_in_its_order()
    {
        // Seven boxes go into a batch with room for two, so the split also runs on a batch that
        // has grown.
        var batch = new DrawBatch(Mesh.Box, BatchLook.Of(MeshRenderer.DefaultMaterial), BatchDetail.Small, capacity: 2);
        float[] xs = [-5f, 4f, -3f, 2f, 6f, -1f, 8f];
        foreach (float x in xs)
        {
            batch.Add(Matrix4x4.CreateTranslation(x, 0f, 0f), Color.White);
        }
        var facing = new BoxFacing();
        facing.Split(batch, eye: new Vector3(0f, 10f, 10f));
        // Boxes left of the eye see it on their plus side along x; the eye is above and in front of all.
        int plusX = BoxFacing.OctantOf(batch.Transforms[0], new Vector3(0f, 10f, 10f));
        Assert.Equal(7, plusX);
        // A side's instances lie between its own start and the next side's. M14 holds the x
        // translation in the batch's stored matrices, so it tells which box is which.
        float[] Side(int octant) => [.. facing.Sorted[facing.Start(octant)..facing.Start(octant + 1)].Select(m => m.M14)];
        Assert.Equal([-5f, -3f, -1f], Side(7));
        // For these boxes the eye lies on the minus side along x: from x = 4 it is at -4, +10,
        // +10, which gives 6 where the boxes on the left give 7.
        Assert.Equal([4f, 2f, 6f, 8f], Side(6));
        // The start after the last group equals the total, 3 + 4 = 7, so no instance was dropped
        // or doubled.
        Assert.Equal(7, facing.Start(BoxFacing.Whole + 1));
    }

    /// <summary>The triangles' centres in the world and, given an eye, whether each is wound towards it.</summary>
    private static IEnumerable<(Vector3 Centre, bool Towards)> Faces(PrimitiveGeometry g, Matrix4x4 world, Vector3? eye = null)
    {
        // Positions is a plain triangle list: every three entries make one triangle.
        for (int i = 0; i < g.Positions.Count; i += 3)
        {
            Vector3 a = Vector3.Transform(g.Positions[i], world), b = Vector3.Transform(g.Positions[i + 1], world), c = Vector3.Transform(g.Positions[i + 2], world);
            Vector3 centre = (a + b + c) / 3f;
            // The cross product follows the winding; a positive dot with the direction to the eye
            // means the triangle faces it. Edge-on counts as not facing, and without an eye the
            // result is false.
            bool towards = eye is { } e && Vector3.Dot(Vector3.Cross(b - a, c - a), e - a) > 0f;
            yield return (Round(centre), towards);
        }
    }

    /// <summary>
    /// Three decimals absorb small float differences that would otherwise keep equal centres from
    /// matching in the set.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
