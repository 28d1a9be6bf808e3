/*
 * Checks ray casts, sphere overlaps and collider bounds against boxes whose faces are easy to work
 * out by hand. Targets lays out three boxes along X, and TestHostScene loads them and steps one
 * frame before a query is made. The tests vary layers, distance, filter and trigger handling, and
 * compare owner names and distances.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class QueryTests
{
    // A "Head" box at x = 3 stands in front of a "Body" box at x = 6, on the ray from the origin along +x.
    private static TestHostScene Targets() => new(s =>
    {
        PhysicsScene.Box(s, "HeadBox", new Vector3(3f, 0f, 0f), Vector3.One, layer: PhysicsLayers.Head);
        PhysicsScene.Box(s, "BodyBox", new Vector3(6f, 0f, 0f), Vector3.One, layer: PhysicsLayers.Body);
        // The zone spans X from 1 to 2, ahead of both boxes and on the Head layer, so a query that
        // wrongly counted triggers would meet it first.
        SceneObject zone = PhysicsScene.Box(s, "Zone", new Vector3(1.5f, 0f, 0f), Vector3.One, layer: PhysicsLayers.Head);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
    });

    /// <summary>
    /// Distances run to the near face: 3 - 0.5 = 2.5 and 6 - 0.5 = 5.5. The last case stops at 5,
    /// just short of the body box, and no object is on the Walls layer.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Head", "Body" }, 100f, "HeadBox", 2.5f)]
    [InlineData(new[] { "Body" }, 100f, "BodyBox", 5.5f)]
    [InlineData(new[] { "Walls" }, 100f, null, 0f)]
    [InlineData(new[] { "Body" }, 5f, null, 0f)]
    public void Ray_cast_meets_the_nearest_collider_on_the_asked_layers(string[] layers, float maxDistance, string? expected, float distance)
    {
        using TestHostScene scene = Targets();

        // The direction has length 2 on purpose: the distance must still come back in world units,
        // not in multiples of the direction.
        bool hit = scene.World.Raycast(Vector3.Zero, Vector3.UnitX * 2f, out RaycastHit found, maxDistance, LayerMask.Of(layers));

        Assert.Equal(expected is not null, hit);
        if (hit)
        {
            Assert.Equal(expected, found.Collider.Owner.Name);
            Assert.Equal(distance, found.Distance, 3);
            Assert.Equal(new Vector3(distance, 0f, 0f), found.Point);
            Assert.Equal(-1f, found.Normal.X, 3);
        }
    }

    [Fact]
    public void Ray_cast_passes_through_what_its_filter_turns_down_even_from_inside()
    {
        using TestHostScene scene = Targets();
        Predicate<Collider> notHead = c => c.Owner.Name != "HeadBox";

        Assert.True(scene.World.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitX, out RaycastHit inside, 100f));
        // A ray that starts inside a collider reports that collider at distance 0, which is what
        // the filter has to get past next.
        Assert.Equal(0f, inside.Distance);
        Assert.True(scene.World.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitX, out RaycastHit hit, 100f, LayerMask.Everything, false, notHead));

        Assert.Equal("BodyBox", hit.Collider.Owner.Name);
        // From X = 3 to the body box's near face at 5.5.
        Assert.Equal(2.5f, hit.Distance, 3);
        // The same cast without the filter finds the head box again, so a filter must not outlast
        // its own call.
        Assert.True(scene.World.Raycast(new Vector3(3f, 0f, 0f), Vector3.UnitX, out RaycastHit later, 100f));
        Assert.Equal("HeadBox", later.Collider.Owner.Name);
    }

    [Fact]
    public void Ray_cast_sees_triggers_only_when_asked()
    {
        using TestHostScene scene = Targets();

        // The only difference from a default cast is hitTriggers; the zone then wins as the
        // nearest collider.
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit hit, hitTriggers: true));

        Assert.Equal("Zone", hit.Collider.Owner.Name);
    }

    [Theory]
    [InlineData(new[] { "Head", "Body" }, new[] { "BodyBox", "HeadBox" })]
    [InlineData(new[] { "Body" }, new[] { "BodyBox" })]
    [InlineData(new[] { "Default" }, new string[0])]
    public void Sphere_overlap_lists_only_colliders_on_the_asked_layers(string[] layers, string[] expected)
    {
        using TestHostScene scene = Targets();
        var found = new List<Collider>();

        // The sphere reaches from X = 3.3 to 5.7, so it cuts the head box, which ends at 3.5, and
        // the body box, which starts at 5.5. The zone ends at 2, out of reach.
        scene.World.OverlapSphere(new Vector3(4.5f, 0f, 0f), 1.2f, found, LayerMask.Of(layers));

        // Names are sorted because the order of the overlap results is not part of the check.
        Assert.Equal(expected, found.Select(c => c.Owner.Name).Order());
    }

    [Fact]
    public void Collider_bounds_follow_position_rotation_and_scale()
    {
        SceneObject box = null!;
        using TestHostScene scene = new(s =>
        {
            box = PhysicsScene.Box(s, "Plank", new Vector3(1f, 2f, 3f), new Vector3(4f, 1f, 1f));
            // Scaling makes the height 1 * 2 = 2, and the quarter turn about Y swaps the length of
            // 4 from X to Z, giving a size of (1, 2, 4).
            box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            box.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        });

        Bounds bounds = box.GetComponent<BoxCollider>()!.Bounds;

        Assert.Equal(1f, bounds.Size.X, 3);
        Assert.Equal(2f, bounds.Size.Y, 3);
        Assert.Equal(4f, bounds.Size.Z, 3);
        Assert.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
    }

    /// <summary>A physics scene that is loaded and stepped once.</summary>
    private sealed class TestHostScene : IDisposable
    {
        private readonly Support.TestHost _host;

        public TestHostScene(Action<Scene> build)
        {
            _host = PhysicsScene.Start(build);
            // One frame lets the physics system run once before the tests query it.
            _host.Frames(1);
        }

        public PhysicsWorld World => _host.World();

        public void Dispose() => _host.Dispose();
    }
}
