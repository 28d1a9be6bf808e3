/*
 * Tests lifts, gates, sliding doors, checkpoints and camera zones in small levels laid out on a
 * plain floor. Level turns placements into a running fixture, and each prop is then found in
 * Built.Placed by its placement name. The tests move the hero by setting its position, let
 * simulated time pass and read the components' state. Where the hero must not take part at first,
 * the level starts it well away from the prop.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Game.Missions;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using Game.Tests.Support;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Missions;

public class LiftDoorCheckpointTests
{
    private static PlayFixture Level(Vector3 start, params Placement[] scenery) =>
        PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("Props") { Scenery = scenery, Start = start }));

    private static Elevator Cabin(PlayFixture f, string lift = "Lift") => f.Built.Placed[lift].GetComponentInChildren<Elevator>()!;

    /// <summary>
    /// The key is down for one frame, and a second frame passes with it up, so a later tap counts
    /// as a new press.
    /// </summary>
    private static void Tap(PlayFixture f, Engine.Input.Key key)
    {
        f.Game.Host.Input.ReportKey(key, true);
        f.Game.Frames(1);
        f.Game.Host.Input.ReportKey(key, false);
        f.Game.Frames(1);
    }

    [Fact]
    public void The_lift_carries_the_hero_who_stands_in_it_a_floor_up_and_lets_go_at_the_top()
    {
        using PlayFixture f = Level(Vector3.Zero, Lift("Lift", Vector3.Zero));
        Elevator cabin = Cabin(f);
        SceneObject hero = f.Shell.Hero;
        // The hero starts at the lift's own position, so after this pause the cabin should already
        // stand at its gate and know that it carries the player.
        f.Game.Seconds(0.5);
        Assert.True(cabin.atGate);
        Assert.True(cabin.CarriesPlayer);
        AnimationController bottom = f.Built.Placed[MissionTemplates.GateName("Lift", 0)].GetComponentInChildren<AnimationController>()!;
        Assert.True(bottom.GetBool(ElevatorExit.MAINDOOR_OPEN)); // the doors opened on the first arrival

        Tap(f, Engine.Input.Key.E);
        Assert.True(cabin.moveInitiated);
        Assert.False(bottom.GetBool(ElevatorExit.MAINDOOR_OPEN));
        // The hero becomes a child of the cabin for the ride and so moves with it; at the top the
        // parent must be null again.
        Assert.Same(cabin.Owner, hero.Parent);
        // The key press sets moveInitiated at once, but the cabin waits for the doors: at about
        // 3.0 seconds it still stands, and at about 3.3 it is moving.
        f.Game.Seconds(3);
        Assert.False(cabin.move); // the doors take 3.1 seconds
        f.Game.Seconds(0.3);
        Assert.True(cabin.move);
        Assert.Contains(f.Game.Host.Interface.Commands, c => c.Text == Elevator.TravelLabel);
        f.Game.Seconds(8);
        Assert.False(cabin.move);
        // The cabin's height is compared exactly because it snaps onto its target; the hero's
        // height is allowed a tenth of a unit either way.
        Assert.Equal(Elevator.FloorHeight, cabin.Transform.Position.Y);
        Assert.Null(hero.Parent);
        Assert.InRange(hero.Transform.Position.Y, 3.9f, 4.1f);
        AnimationController top = f.Built.Placed[MissionTemplates.GateName("Lift", 1)].GetComponentInChildren<AnimationController>()!;
        Assert.True(top.GetBool(ElevatorExit.MAINDOOR_OPEN));
        Assert.True(cabin.Owner.GetComponentInChildren<SlidingPanels>() is { Openness: > 0.9f });
    }

    /// <summary>
    /// The sign gives the direction and each floor is 4 units, so -2 ends at -8. With 0 floors the
    /// cabin must stay where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 4f)]
    [InlineData(-2, -8f)]
    [InlineData(0, 0f)]
    public void A_trip_goes_four_units_a_floor_and_none_without_floors(int floors, float rise)
    {
        using PlayFixture f = Level(new Vector3(10f, 0f, 10f), Lift("Lift", Vector3.Zero));
        Elevator cabin = Cabin(f);
        f.Game.Seconds(0.2);
        cabin.numberOfFloors = floors;
        cabin.Go();
        cabin.Go(); // a second call during the trip is ignored
        // Twelve seconds cover the closing of the doors and the longest ride in the rows, eight
        // units down.
        f.Game.Seconds(12);
        Assert.Equal(rise, cabin.Transform.Position.Y);
        // The trip uses up the floor count, so it has to be set again before another Go can move
        // the cabin.
        Assert.Equal(0, cabin.numberOfFloors);
        Assert.Null(f.Shell.Hero.Parent); // the hero was not in the cabin and stays where it was
    }

    [Fact]
    public void The_cabin_snaps_to_its_target_on_the_step_after_it_came_within_a_fifth_of_a_unit()
    {
        using PlayFixture f = Level(new Vector3(10f, 0f, 10f), Lift("Lift", Vector3.Zero));
        Elevator cabin = Cabin(f);
        // Setting the target and the move flag directly skips Go and the wait for the doors, which
        // leaves only the travelling step under test.
        cabin.target = new Vector3(0f, 0.3f, 0f);
        cabin.move = true;
        f.Game.Host.Time.TimeScale = 1f;
        // The target is 0.3 away, so the loop ends on the first frame after which more than 0.1
        // has been covered. The next step then finds the distance below 0.2, puts the cabin
        // exactly on the target and clears the flag.
        while (Vector3.Distance(cabin.Transform.Position, cabin.target) >= 0.2f)
        {
            f.Game.Frames(1);
        }
        Assert.True(cabin.move); // within 0.2 now, but the distance was measured before the move
        f.Game.Frames(2);
        Assert.False(cabin.move);
        Assert.Equal(cabin.target, cabin.Transform.Position);
    }

    [Fact]
    public void A_gate_without_its_cabin_door_logs_and_removes_itself()
    {
        using var t = FixtureScene.Start(s => s.Create("Gate").AddComponent<ElevatorExit>());
        t.Frames(1);
        Assert.Contains("Elevator's animator is not assigned for elevator main door (they won't open together)", t.Log);
        // Only the component goes; the Gate object is still found in the scene.
        Assert.Null(t.Scene.Find("Gate")!.GetComponent<ElevatorExit>());
    }

    [Fact]
    public void A_door_slides_open_with_its_sound_while_anyone_stands_in_its_zone_and_shuts_when_the_last_leaves()
    {
        using PlayFixture f = Level(new Vector3(0f, 0f, 12f), Door("Door", Vector3.Zero), Door("FarDoor", new Vector3(15f, 0f, 0f)));
        SceneObject panel = f.Built.Placed["Door"].FindDescendant("Panel")!;
        SceneObject farPanel = f.Built.Placed["FarDoor"].FindDescendant("Panel")!;
        // The closed position serves as the baseline for both doors, since each panel slides along
        // its own local X axis.
        float shut = panel.Transform.LocalPosition.X;
        f.Game.Seconds(0.5);
        Assert.Equal(shut, panel.Transform.LocalPosition.X);

        SceneObject visitor = f.Game.Scene.Create("Visitor");
        visitor.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // A kinematic body stays where its position puts it and still registers in the zone, which
        // shows that the door opens for others than the hero.
        visitor.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        visitor.Transform.Position = new Vector3(0f, 0f, 2f);
        // Hero and visitor now stand on opposite sides within the same zone. When the visitor
        // leaves one occupant remains, so the door may shut only after the hero has gone too.
        f.Shell.Hero.Transform.Position = new Vector3(0f, 0f, -2f);
        f.Game.Frames(2);
        Assert.Contains(f.Game.Host.Audio.PendingPointSounds, s => s.Clip == PropSounds.DoorSlide);
        f.Game.Seconds(1);
        Assert.True(panel.Transform.LocalPosition.X > shut + 2f);
        Assert.Equal(shut, farPanel.Transform.LocalPosition.X); // only the door of this zone moves

        visitor.Transform.Position = new Vector3(0f, 0f, 20f);
        f.Game.Seconds(1);
        Assert.True(panel.Transform.LocalPosition.X > shut + 2f); // the hero still stands in the way

        f.Shell.Hero.Transform.Position = new Vector3(0f, 0f, 14f);
        f.Game.Seconds(1);
        Assert.Equal(0, f.Built.Placed["Door"].GetComponentInChildren<door>()!.Occupants);
        Assert.Equal(shut, panel.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_checkpoint_counts_the_hero_once_and_ignores_others()
    {
        // Three objectives are listed but only the first is reached, so progress can be watched
        // going from 0 to 1 and staying there.
        using var f = PlayFixture.Start(PlayFixture.OnFloor(new LevelLayout("Checkpoints")
        {
            Scenery = [Checkpoint("First", new Vector3(0f, 1.5f, -6f)), Checkpoint("Second", new Vector3(6f, 1.5f, -6f)), Marker("Beyond", new Vector3(0f, 0f, -20f))],
            Objectives = [ObjectivePlan.Secure("First"), ObjectivePlan.Secure("Second"), ObjectivePlan.Secure("Beyond")],
        }));
        SceneObject first = f.Built.Placed["First"];
        SceneObject crate = f.Game.Scene.Create("Crate");
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<RigidBody>(r => r.Kind = BodyKind.Kinematic);
        // The crate is a moving body in the middle of the checkpoint, so progress staying at 0
        // shows that presence alone does not count.
        crate.Transform.Position = first.Transform.Position;
        f.Game.Frames(3);
        Assert.Equal(0, f.Tracker.Progress);

        f.Shell.Hero.Transform.Position = first.Transform.Position with { Y = 0f };
        f.Game.Frames(3);
        Assert.Equal(1, f.Tracker.Progress);
        // The checkpoint switches itself off once it has counted, and so the hero standing there
        // cannot score again.
        Assert.False(first.ActiveSelf);
        f.Game.Seconds(2);
        Assert.Equal(1, f.Tracker.Progress); // spent, though the hero still stands there
    }

    [Fact]
    public void A_camera_zone_sets_how_far_the_camera_sees_when_the_hero_walks_in()
    {
        using PlayFixture f = Level(new Vector3(0f, 0f, 12f),
            new Placement(MissionTemplates.CameraZone, "Inner", new Vector3(0f, 1f, 0f)) { Size = new Vector3(4f, 2f, 4f), Count = 1 },
            new Placement(MissionTemplates.CameraZone, "Outer", new Vector3(10f, 1f, 0f)) { Size = new Vector3(4f, 2f, 4f), Count = 2 });
        Engine.Presentation.Camera camera = f.Shell.Camera.GetComponent<Engine.Presentation.Camera>()!;
        f.Shell.Hero.Transform.Position = Vector3.Zero;
        f.Game.Frames(3);
        // The placement's Count selects the range: 1 gives the inner one and 2 the outer. The
        // zones are 4 units wide with centres 10 apart, so the hero is in only one at a time.
        Assert.Equal(camracontrol.InnerRange, camera.FarClip);
        f.Shell.Hero.Transform.Position = new Vector3(10f, 0f, 0f);
        f.Game.Frames(3);
        Assert.Equal(camracontrol.OuterRange, camera.FarClip);
    }
}
