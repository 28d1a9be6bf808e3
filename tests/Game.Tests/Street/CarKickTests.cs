/*
 * Kicks a parked traffic car in two different ways and checks that only the mid kick destroys it.
 * ParkBeside sets the car out of reach, a fighter button starts the kick, and Kick waits for the
 * strike before moving the car onto the foot. The two tests differ in the button pressed:
 * KickButton2 must launch the car and KickButton1 must leave it kinematic.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Player;
using Game.Scenes.Street;

namespace Game.Tests.Street;

/// <summary>The kick trigger at the hero's foot against the street's traffic cars.</summary>
public sealed class CarKickTests
{
    [Fact]
    public void A_car_kicked_in_kick_mode_blows_up_is_thrown_along_the_kick_and_is_gone_two_seconds_later()
    {
        using var f = new StreetFixture(distance: 8f);
        SceneObject car = ParkBeside(f);
        f.Fighter.KickButton2();
        Kick(f, car);
        Assert.Contains(f.Game.Log, l => l == "Body-TrafficCar");
        Assert.Same(car, f.Scene.FindComponent<Kickcollidercontrols>()!.tempcar);
        Assert.Contains(f.Scene.AllObjects(), o => o.Name.StartsWith("CarBlast", StringComparison.Ordinal) && o.ActiveSelf);
        RigidBody body = car.GetComponent<RigidBody>()!;
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // The blast acts through the physics, so a few steps pass before the velocity is read.
        f.PhysicsSteps(3);
        Vector3 kickForward = f.Scene.Find(StreetHeroMelee.KickColliderName)!.Transform.Forward;
        Assert.True(body.Velocity.Length() > 5f, $"the car moves at {body.Velocity}");
        // The limit is loose, about 73 degrees, because the car need only fly broadly along the
        // kick.
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), kickForward) > 0.3f);
        // 1.8 seconds is just short of the removal and 0.3 more is just past it, which pins the
        // delay to about two seconds.
        f.Game.Seconds(1.8);
        Assert.True(car.ActiveSelf);
        f.Game.Seconds(0.3);
        Assert.False(car.ActiveSelf);
    }

    [Fact]
    public void A_car_touched_by_the_foot_outside_the_mid_kick_is_only_noted()
    {
        using var f = new StreetFixture(distance: 8f);
        SceneObject car = ParkBeside(f);
        f.Fighter.KickButton1();
        Kick(f, car);
        Assert.Contains(f.Game.Log, l => l == "Body-TrafficCar");
        Assert.Null(f.Scene.FindComponent<Kickcollidercontrols>()!.tempcar);
        Assert.Equal(BodyKind.Kinematic, car.GetComponent<RigidBody>()!.Kind);
        // Longer than the two seconds after which a blasted car disappears, so a removal that was
        // wrongly scheduled would show.
        f.Game.Seconds(2.5);
        Assert.True(car.ActiveSelf);
    }

    private static SceneObject ParkBeside(StreetFixture f)
    {
        SceneObject car = TrafficCar.Build(f.Scene, null, "Parked Car", Color.FromHex(0x3366AA));
        // Five units to the side keeps the car off the foot until Kick moves it there.
        car.Transform.Position = new Vector3(5f, 0f, 0f);
        car.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        return car;
    }

    /// <summary>Plays the kick to its strike, then brings the car's side panel onto the foot.</summary>
    private static void Kick(StreetFixture f, SceneObject car)
    {
        SceneObject foot = f.Scene.Find(StreetHeroMelee.KickColliderName)!;
        // Waits until the kick is more than 40 percent played. "Idle" is excluded because its own
        // time also passes 0.4. After 60 steps the loop gives up without failing, and the asserts
        // of the test then report it.
        for (int i = 0; i < 60 && !(f.PlayerAnim.CurrentState is { NormalizedTime: > 0.4f, Name: not "Idle" }); i++)
        {
            f.Steps(1);
        }
        // The panel "Body" stands 0.55 up in the middle of the car.
        car.Transform.Position = foot.Transform.Position - new Vector3(0f, 0.55f, 0f);
        // The car was moved by hand, so the physics needs a few steps to notice the contact with
        // the foot.
        f.Steps(3);
    }
}
