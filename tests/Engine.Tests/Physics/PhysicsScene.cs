/*
 * Builds the hosts and simple bodies that the physics tests share. Start registers the physics
 * system and one scene, then starts that scene, so the build callback's objects exist when it
 * returns. Ground and Box are meant to be called from such a callback, and World fetches the
 * physics system back from the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>A test scene with physics: a host with a <see cref="PhysicsWorld"/> and helpers that place bodies.</summary>
public static class PhysicsScene
{
    public static TestHost Start(Action<Scene> build)
    {
        var t = new TestHost(h =>
        {
            h.AddSystem(new PhysicsWorld(), FrameSystemSlot.Physics);
            h.Scenes.Add("Test", build);
        });
        t.Host.Start("Test");
        return t;
    }

    /// <summary>
    /// Works for a host that had a PhysicsWorld added; the null-forgiving operator hides a missing
    /// one until its first use.
    /// </summary>
    public static PhysicsWorld World(this TestHost t) => t.Host.GetSystem<PhysicsWorld>()!;

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public static SceneObject Ground(Scene scene, float top = 0f, float size = 40f)
    {
        SceneObject ground = scene.Create("Ground");
        // The box is 1 high, so its centre sits half a unit below the top.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
        return ground;
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, BodyKind? kind = null, int layer = 0)
    {
        SceneObject box = scene.Create(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b => b.Size = size);
        // Without a kind no RigidBody is added, and the object is a bare, static collider.
        if (kind is { } k)
        {
            box.AddComponent<RigidBody>(r => r.Kind = k);
        }
        return box;
    }
}
