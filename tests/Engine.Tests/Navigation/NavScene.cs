/*
 * Builds the host that the navigation tests run in, with the navigation system added before the
 * scene starts. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Navigation;

/// <summary>A test scene with navigation: a floor, the given walls, and agents placed by the test.</summary>
public static class NavScene
{
    /// <summary>
    /// The ground is laid before build runs, and build has run by the time this returns, so tests
    /// can use the agents it captured.
    /// </summary>
    public static TestHost Start(Action<Scene> build)
    {
        var t = new TestHost(h =>
        {
            h.AddSystem(new NavigationSystem(), FrameSystemSlot.Navigation);
            h.Scenes.Add("Test", s =>
            {
                PhysicsScene.Ground(s, 0f, 24f);
                build(s);
            });
        });
        t.Host.Start("Test");
        return t;
    }

    public static NavGrid Grid(this TestHost t) => t.Host.GetSystem<NavigationSystem>()!.Grid!;

    public static Bounds Wall(Scene s, Vector3 center, Vector3 size) =>
        PhysicsScene.Box(s, "Wall", center, size).GetComponent<BoxCollider>()!.Bounds;

    public static NavAgent Agent(Scene s, string name, Vector3 at, Action<NavAgent>? configure = null)
    {
        SceneObject o = s.Create(name);
        // Placed before the component is added, so the agent never starts from the origin.
        o.Transform.Position = at;
        return o.AddComponent<NavAgent>(configure);
    }
}
