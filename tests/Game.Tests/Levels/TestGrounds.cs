using System.Numerics;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Scenes.Combat;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;
using Game.Tests.Support;
using static Game.Scenes.Levels.Data.Place;

namespace Game.Tests.Levels;

/// <summary>
/// The test level: a guard to beat near the start, a lift up to a balcony and the checkpoint on it, with a
/// clock; and, for the level lost under fire, a gun post that shoots at the hero.
/// </summary>
public static class TestGrounds
{
    public const string Turret = "fixture turret";

    public static readonly Vector3 LiftAt = new(8f, 0f, -6f);

    private static readonly Material Stone = new("balcony", Color.FromHex(0x8C857A));

    public static LevelLayout Layout(int seconds = 240, bool turret = false) => PlayFixture.OnFloor(new LevelLayout("TestGrounds")
    {
        Scenery =
        [
            Lift("Lift", LiftAt),
            // The balcony runs from the lift's upper stop, so the hero walks off the cabin onto it.
            Solid("Balcony", new(8f, 3.85f, -0.5f), new(6f, 0.3f, 8f), Stone),
            Checkpoint("Beacon", new(8f, 5.5f, 1f)),
            .. turret ? [new Placement(Turret, "GunPost", new(-6f, 0f, 2f))] : Array.Empty<Placement>(),
        ],
        Enemies = [Enemy(GuardTemplates.Guard, "Target", new(0f, 0f, -6f)) with { Count = 50 }],
        Start = new(0f, 0f, 0f),
        Objectives = [ObjectivePlan.Kill("Target"), ObjectivePlan.Secure("Beacon")],
        Clock = new LevelClock(Shown: true, Seconds: seconds),
    });

    /// <summary>The game's templates and the gun post.</summary>
    public static PlacementTemplates Templates() => PlacementTemplates.WithGameTemplates().Add(Turret, (b, parent, p) =>
    {
        SceneObject post = Shapes.Solid(b.Scene, parent, p with { Size = new(0.6f, 1.4f, 0.6f), Material = Stone });
        SceneObject head = b.Scene.Create("GunHead", parent);
        head.Transform.LocalPosition = p.Position + new Vector3(0f, 1.4f, 0f);
        var gun = WeaponBuilder.Gun(b.Scene, head, Vector3.Zero, damage: 25, interval: 0.4f, ammo: 100, shooter: post);
        post.AddComponent<FixtureTurret>(t => { t.launcher = gun; t.target = b.Hero!; });
        return post;
    });
}
