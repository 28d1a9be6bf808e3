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

        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(parent.Transform.Forward, child.Transform.Forward);

        child.SetParent(null);
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        child.SetParent(parent);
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
        Quaternion back = Rotations.FromEuler(Rotations.ToEuler(q));
        Assert.True(Rotations.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void Axes_are_right_handed_with_forward_along_minus_z()
    {
        using var t = TestHost.WithScene(_ => { });
        SceneObject o = t.Host.ActiveScene.Create("o");
        Near(new Vector3(0, 0, -1), o.Transform.Forward);
        Near(Vector3.Cross(o.Transform.Forward, o.Transform.Up), o.Transform.Right);
        o.Transform.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, o.Transform.Forward);
    }
}
