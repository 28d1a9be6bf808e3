/*
 * Checks that pushing a character out of a wall allocates no managed memory on the playing thread,
 * even when the scene was built on another one. One thread builds the scene and a second one warms
 * up, places the hero in the wall and measures a single Move. OnNewThread joins each thread before
 * returning, so the captured locals are set before the next step uses them.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class DeepContactAllocationTests
{
    [Fact]
    public void A_character_first_pushed_out_of_a_wall_in_play_allocates_nothing_when_the_scene_loaded_on_another_thread()
    {
        // As in a windowed start: the scene is built on a worker while the window opens, and played on the main thread.
        TestHost t = null!;
        CharacterMover mover = null!;
        OnNewThread(() => t = PhysicsScene.Start(s =>
        {
            PhysicsScene.Ground(s);
            PhysicsScene.Box(s, "Wall", new Vector3(0f, 1.5f, 0f), new Vector3(1f, 3f, 1f));
            mover = s.Create("Hero").AddComponent<CharacterMover>();
            mover.Transform.Position = new Vector3(4f, 0f, 0f);
        }));
        using (t)
        {
            // Starts at -1 so that a measurement that was not taken cannot pass as zero.
            long used = -1;
            OnNewThread(() =>
            {
                t.Frames(2);
                // A move clear of the wall makes this thread's own room for sweeps.
                mover.Move(new Vector3(0f, 0f, 0.01f));
                // The wall's face is at X = 0.5, so from 0.7 the next Move has an overlap to
                // resolve.
                mover.Transform.Position = new Vector3(0.7f, 0f, 0f);
                // The counter belongs to the current thread, so both readings and the Move between
                // them must stay in this one callback.
                long before = GC.GetAllocatedBytesForCurrentThread();
                mover.Move(Vector3.Zero);
                used = GC.GetAllocatedBytesForCurrentThread() - before;
            });

            Assert.True(mover.Transform.Position.X >= 0.5f + mover.Radius - 0.02f, $"the hero should be pushed out of the wall, at {mover.Transform.Position}");
            Assert.Equal(0, used);
        }
    }

    /// <summary>
    /// An exception that escapes a raw thread would end the test process, so it is caught there and
    /// rethrown on the caller, wrapped to keep its stack trace.
    /// </summary>
    private static void OnNewThread(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            throw new InvalidOperationException("the work on its own thread failed", failure);
        }
    }
}
