/*
 * Checks how transforms derive world values from their parents, how Euler angles convert, which
 * way the axes point, and that world values already read are refreshed after a change. Near
 * compares vectors with a small tolerance, since the results pass through float rotations. The
 * last test makes one change to a small hierarchy and compares the child with Composed, which
 * rebuilds the world matrix from local values alone and so can't be out of date.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_the_parent_and_reparenting_keeps_the_world_pose()
    {
        using var t = TestHost.WithScene(_ => { });
        Scene s = t.Host.ActiveScene;
        SceneObject parent = s.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        SceneObject child = s.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1); // one unit along the parent's forward

        // The local offset (0, 0, -1) doubles to (0, 0, -2), the 90 degree turn about Y makes it
        // (-2, 0, 0), and the parent's position brings it to (8, 0, 0).
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(parent.Transform.Forward, child.Transform.Forward);

        child.SetParent(null);
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        // With no parent left to supply the factor of 2, the child's own scale must take it over
        // to keep the world pose.
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        child.SetParent(parent);
        // The child hangs under the parent again, so this call would close a loop in the hierarchy
        // and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Quaternion q = Rotations.FromEuler(x, y, z);
        // Rotations are compared rather than angles, because different angles can describe the
        // same turn, as 350 and -10 do.
        Quaternion back = Rotations.FromEuler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void Axes_are_right_handed_with_forward_along_minus_z()
    {
        using var t = TestHost.WithScene(_ => { });
        SceneObject o = t.Host.ActiveScene.Create("o");
        Near(new Vector3(0, 0, -1), o.Transform.Forward);
        // By hand: (0, 0, -1) cross (0, 1, 0) is (1, 0, 0). A left-handed set of axes would give
        // the opposite sign.
        Near(Vector3.Cross(o.Transform.Forward, o.Transform.Up), o.Transform.Right);
        o.Transform.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, o.Transform.Forward);
    }

    /// <summary>The world matrix composed from the local values up the chain, with nothing kept between reads.</summary>
    private static Matrix4x4 Composed(Transform t)
    {
        Matrix4x4 m = Matrix4x4.Identity;
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            // System.Numerics treats vectors as rows, so the leftmost matrix applies first: scale,
            // turn, move, and then the same for each parent, multiplied on the right. Swapping the
            // order would give wrong positions as soon as a parent is turned or scaled.
            m *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        }
        return m;
    }

    /// <summary>
    /// These names select the branches of the switch below. A name without a case of its own runs
    /// the default branch, which is how "parent moved while inactive" is handled.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "grandparent moved", "parent turned", "grandparent scaled", "child placed in the world",
        "reparented keeping local", "reparented keeping world", "moved to the root", "parent moved while inactive",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void World_values_read_before_a_change_are_not_kept_after_it(string change)
    {
        using var t = TestHost.WithScene(_ => { });
        Scene s = t.Host.ActiveScene;
        SceneObject grand = s.Create("grand");
        grand.Transform.Position = new Vector3(1, 2, 3);
        SceneObject parent = s.Create("parent", grand);
        parent.Transform.LocalPosition = new Vector3(0, 0, -2);
        parent.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        SceneObject child = s.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        SceneObject other = s.Create("other");
        other.Transform.Position = new Vector3(-5, 0, 4);
        other.Transform.LocalScale = new Vector3(3, 3, 3);
        // Read everything once, so that each transform holds its world values.
        foreach (SceneObject o in new[] { grand, parent, child, other })
        {
            _ = o.Transform.Position;
            _ = o.Transform.Rotation;
            _ = o.Transform.LossyScale;
        }
        // Taken before the change, for the one case in which the world position must survive it.
        Vector3 childWorld = child.Transform.Position;

        switch (change)
        {
            case "grandparent moved": grand.Transform.Position += new Vector3(0, 5, 0); break;
            case "parent turned": parent.Transform.Rotate(new Vector3(0, 60, 0)); break;
            // X and Z get the same factor and the parent turns only about Y, so scale and turn can
            // trade places without shear. With unequal X and Z the matrix would be skewed, and the
            // checks of direction and lossy scale below would no longer have to hold.
            case "grandparent scaled": grand.Transform.LocalScale = new Vector3(2, 0.5f, 2); break;
            case "child placed in the world": child.Transform.Position = new Vector3(7, 7, 7); break;
            case "reparented keeping local": child.SetParent(other, keepWorld: false); break;
            case "reparented keeping world": child.SetParent(other, keepWorld: true); break;
            // The child stays under its parent and merely loses the grandparent's offset.
            case "moved to the root": parent.SetParent(null, keepWorld: false); break;
            default:
                // A move made while the hierarchy is inactive must still reach the child's world
                // values, although they were read before.
                grand.SetActive(false);
                grand.Transform.Position = new Vector3(0, -3, 0);
                grand.SetActive(true);
                break;
        }

        Matrix4x4 expected = Composed(child.Transform);
        Near(expected.Translation, child.Transform.Position);
        Near(expected.Translation, child.Transform.LocalToWorld.Translation);
        // TransformNormal leaves out the translation, so this compares turn and scale separately
        // from position.
        Near(Vector3.TransformNormal(Vector3.UnitX, expected), Vector3.TransformNormal(Vector3.UnitX, child.Transform.LocalToWorld));
        Near(Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, expected)), child.Transform.Forward);
        // The child has a parent after every change, either the first one or "other", so the
        // result is not null here.
        Vector3 parentScale = child.Transform.Parent!.LossyScale;
        Near(parentScale * child.Transform.LocalScale, child.Transform.LossyScale);
        if (change == "reparented keeping world")
        {
            // The checks above would also pass if the child had jumped along with its local
            // values; only this one shows that it stayed in place.
            Near(childWorld, child.Transform.Position);
        }
    }
}
