using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(BodyKind.Kinematic, false)]
    [InlineData(BodyKind.Dynamic, false)]
    // The scene starts without a trigger: the zone's arrives a frame in, into a world that had none.
    [InlineData(BodyKind.Kinematic, true)]
    [InlineData(BodyKind.Dynamic, true)]
    public void Body_passing_through_a_trigger_enters_stays_and_exits_once(BodyKind kind, bool zoneLater)
    {
        SceneObject zone = null!, ball = null!;
        void MakeZone()
        {
            zone.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 2f, 2f); b.IsTrigger = true; });
            zone.AddComponent<PhysicsEventLog>();
        }
        using var t = PhysicsScene.Start(s =>
        {
            zone = s.Create("Zone");
            if (!zoneLater)
            {
                MakeZone();
            }
            ball = s.Create("Ball");
            ball.Transform.Position = new Vector3(-4f, 0f, 0f);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            ball.AddComponent<RigidBody>(r => { r.Kind = kind; r.UseGravity = false; r.Velocity = new Vector3(4f, 0f, 0f); });
            ball.AddComponent<PhysicsEventLog>();
        });

        for (int i = 0; i < 150; i++)
        {
            if (zoneLater && i == 1)
            {
                MakeZone();
            }
            if (kind == BodyKind.Kinematic)
            {
                ball.Transform.Position += new Vector3(4f / 60f, 0f, 0f);
            }
            t.Frames(1);
        }

        Assert.True(ball.Transform.Position.X > 4f, $"ball at {ball.Transform.Position}");
        foreach ((PhysicsEventLog log, string other) in new[] { (zone.GetComponent<PhysicsEventLog>()!, "Ball"), (ball.GetComponent<PhysicsEventLog>()!, "Zone") })
        {
            Assert.Equal(1, log.Events.Count(e => e == "enter " + other));
            Assert.Equal(1, log.Events.Count(e => e == "exit " + other));
            Assert.InRange(log.Events.Count(e => e == "stay " + other), 5, 60);
            Assert.Equal("enter " + other, log.Events[0]);
            Assert.Equal("exit " + other, log.Events[^1]);
            Assert.Empty(log.Contacts);
        }
        Assert.InRange(ball.GetComponent<RigidBody>()!.Velocity.X, kind == BodyKind.Dynamic ? 3f : -1f, 4.1f);
    }
}
