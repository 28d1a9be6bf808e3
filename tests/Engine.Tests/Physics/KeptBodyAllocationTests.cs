using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class KeptBodyAllocationTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(BodyKind.Kinematic)]
    public void Objects_switched_off_at_load_come_on_in_play_without_allocating(BodyKind? kind)
    {
        long allocated = AllocatedInSecondScene(() => SwitchedOffAtLoad(4, kind, guards: 0, extraCollider: true), (t, boxes) =>
        {
            for (int i = 1; i < boxes.Count; i++)
            {
                boxes[i].SetActive(true);
                t.Frames(2);
                boxes[i].SetActive(false);
                t.Frames(2);
            }
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Objects_switched_off_at_load_come_on_beside_every_live_body_without_allocating()
    {
        // As many moving bodies live from the start as wait switched off (guards and their fists).
        int bodies = 0;
        long allocated = AllocatedInSecondScene(() => SwitchedOffAtLoad(12, BodyKind.Kinematic, guards: 12, extraCollider: false), (t, boxes) =>
        {
            // A flurry of blows: one fist after another comes on before the first goes off, past the number of
            // bodies the scene had live at load.
            for (int i = 1; i < 5; i++)
            {
                boxes[i].SetActive(true);
                t.Frames(1);
            }
            bodies = t.World().BodyCount;
        });
        Assert.Equal(0, allocated);
        Assert.Equal(17, bodies);
    }

    /// <summary>
    /// Bytes allocated by <paramref name="play"/> in the second of two scenes built alike. The physics engine keeps
    /// some of its working room per thread, made on the thread's first large island or contact, and the test
    /// runner gives this test whichever thread comes; the first scene makes that room, the second is measured.
    /// </summary>
    private static long AllocatedInSecondScene(Func<(TestHost, List<SceneObject>)> build, Action<TestHost, List<SceneObject>> play)
    {
        long allocated = 0;
        for (int round = 0; round < 2; round++)
        {
            (TestHost t, List<SceneObject> boxes) = build();
            using (t)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                play(t, boxes);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        return allocated;
    }

    /// <summary>A ground, <paramref name="guards"/> live boxes and <paramref name="count"/> boxes switched off at
    /// load, the first of them switched on and off once: the scene's and the physics engine's own first-use room.</summary>
    private static (TestHost, List<SceneObject>) SwitchedOffAtLoad(int count, BodyKind? kind, int guards, bool extraCollider)
    {
        var boxes = new List<SceneObject>();
        TestHost t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            for (int i = 0; i < guards; i++)
            {
                PhysicsScene.Box(s, "Guard" + i, new Vector3(i * 3f, 1f, 10f), Vector3.One, kind);
            }
            for (int i = 0; i < count; i++)
            {
                SceneObject box = PhysicsScene.Box(s, "HitBox" + i, new Vector3(i * 3f, 1f, 0f), Vector3.One, kind);
                if (extraCollider)
                {
                    box.AddComponent<SphereCollider>();
                }
                box.SetActive(false);
                boxes.Add(box);
            }
        });
        boxes[0].SetActive(true);
        t.Frames(2);
        boxes[0].SetActive(false);
        t.Frames(2);
        return (t, boxes);
    }
}
