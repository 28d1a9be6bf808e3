/*
 * Plays the yard layout inside the play shell and checks where its walking guards, its dog and its
 * loose props end up. The tests build a fresh host through YardAlone, tap StartGame, and let
 * frames or seconds go by before they read the scene. The patrol test samples positions frame by
 * frame, the props test looks once after three seconds, and the repeat test compares the end
 * positions of two separate runs.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Levels;

public class PrisonYardTests
{
    /// <summary>The yard's own table in the play shell, without a campaign level's content.</summary>
    private static GameTestHost YardAlone()
    {
        GameTestHost t = FixtureScene.Start(scene =>
            Game.Scenes.Levels.Data.LevelBuilder.Build(scene, Game.Scenes.Levels.PrisonYard.Layout(), Game.Scenes.Shell.PlayShellBuilder.Build(scene), 0));
        t.Frames(1);
        return t;
    }

    [Fact]
    public void Patrols_walk_their_rounds_in_the_first_level_and_never_through_a_wall()
    {
        using var t = YardAlone();
        t.Tap("StartGame");
        NavGrid grid = t.Host.GetSystem<NavigationSystem>()!.Grid!;
        Assert.True(grid.WalkableCount > 1000);
        List<Bounds> walls = t.Scene.AllObjects()
            .Where(o => o.Layer == PhysicsLayers.Walls && o.GetComponent<BoxCollider>() is not null)
            .Select(o => o.GetComponent<BoxCollider>()!.Bounds).ToList();
        // With an empty list the wall check inside the loop would pass without having tested
        // anything.
        Assert.NotEmpty(walls);
        SceneObject patrol1 = t.Scene.Find("Patrol1")!;
        SceneObject patrol2 = t.Scene.Find("Patrol2")!;

        Vector3 atOne = default;
        // Patrol2 is measured by the length of its path, summed frame by frame, because a guard on
        // a round can come back close to where it set out.
        float walked2 = 0f;
        Vector3 last2 = patrol2.Transform.Position;
        // The loop covers 360 frames at 60 to the second, so frame 60 is the one-second mark and
        // the end is six seconds.
        for (int frame = 1; frame <= 6 * 60; frame++)
        {
            t.Frames(1);
            foreach (SceneObject guard in new[] { patrol1, patrol2 })
            {
                Vector3 p = guard.Transform.Position;
                // Y is replaced by 1, so the guard's own height plays no part and its X and Z
                // decide whether it stands inside a wall's box.
                Assert.DoesNotContain(walls, w => w.Contains(p with { Y = 1f }));
                Assert.True(grid.IsWalkable(p), $"{guard.Name} off the walkable yard at {p}, frame {frame}");
            }
            walked2 += Vector3.Distance(last2, patrol2.Transform.Position);
            last2 = patrol2.Transform.Position;
            if (frame == 60)
            {
                atOne = patrol1.Transform.Position;
            }
        }

        // This is straight-line distance between the one-second and six-second positions, so
        // Patrol1 must not be back near its first sample when the loop ends.
        Assert.True(Vector3.Distance(atOne, patrol1.Transform.Position) >= 2f,
            $"Patrol1 at {atOne} after 1 s and {patrol1.Transform.Position} after 6 s");
        Assert.True(walked2 > 6f, $"Patrol2 walked {walked2}");
        Vector3 dog = t.Scene.Find("GuardDog")!.Transform.Position;
        Assert.True(Vector3.Distance(dog, patrol2.Transform.Position) < 5f, $"the dog at {dog} lost its handler at {patrol2.Transform.Position}");
    }

    [Fact]
    public void Yard_props_settle_and_the_arrow_points_at_the_way_out()
    {
        using var t = YardAlone();
        t.Tap("StartGame");
        t.Seconds(3);

        IReadOnlyList<Engine.Scenes.Transform> props = t.Scene.Find("Props")!.Transform.Children;
        Assert.Equal(9, props.Count);
        foreach (SceneObject crate in props.Select(p => p.Owner))
        {
            RigidBody body = crate.GetComponent<RigidBody>()!;
            // Settled means slower than 0.2, not fully at rest; the height check below catches a
            // prop that came to rest by sinking into the ground.
            Assert.True(body.Velocity.Length() < 0.2f, $"{crate.Name} still moving at {crate.Transform.Position}");
            Assert.True(crate.Transform.Position.Y > 0.3f, $"{crate.Name} sank to {crate.Transform.Position}");
        }
        SceneObject arrow = t.Scene.Find("DirectionArrow")!;
        Vector3 toGoal = Vector3.Normalize(t.Scene.Find("ExitGoal")!.Transform.Position - arrow.Transform.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // lets the arrow be off by about 2.5 degrees.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, toGoal) > 0.999f);
        Assert.True(t.Host.GetSystem<PhysicsWorld>()!.BodyCount > 20);
    }

    [Fact]
    public void Yard_plays_out_the_same_way_twice()
    {
        // The run disposes its host before it returns, so the second run starts after the first
        // game is gone; the list holds plain vectors that outlive it.
        static List<Vector3> Run()
        {
            using var t = YardAlone();
            t.Tap("StartGame");
            t.Seconds(4);
            var poses = new List<Vector3>();
            foreach (string name in new[] { "Patrol1", "Patrol2", "GuardDog" })
            {
                poses.Add(t.Scene.Find(name)!.Transform.Position);
            }
            poses.AddRange(t.Scene.Find("Props")!.Transform.Children.Select(c => c.Position));
            return poses;
        }

        // The vectors are compared exactly and in order, guards and dog first and then the props
        // as children, so the smallest drift between runs fails.
        Assert.Equal(Run(), Run());
    }
}
