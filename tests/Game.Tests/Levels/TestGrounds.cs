using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Scenes.Combat;
using Game.Scenes.Levels;
using Game.Scenes.Levels.Data;
using Game.Scenes.Levels.Templates;

namespace Game.Tests.Levels;

/// <summary>The proving ground as the tests play it, with a gun post that shoots at the hero for the level lost under fire.</summary>
public static class TestGrounds
{
    public const string Turret = "fixture turret";

    private static readonly Material Post = new("gun post", Color.FromHex(0x555555));

    public static LevelLayout Layout(int seconds = 240, bool turret = false) =>
        ProvingGround.Layout(seconds, turret ? [new Placement(Turret, "GunPost", new(-6f, 0f, 2f))] : []);

    /// <summary>The game's templates and the gun post.</summary>
    public static PlacementTemplates Templates() => PlacementTemplates.WithGameTemplates().Add(Turret, (b, parent, p) =>
    {
        SceneObject post = Shapes.Solid(b.Scene, parent, p with { Size = new(0.6f, 1.4f, 0.6f), Material = Post });
        SceneObject head = b.Scene.Create("GunHead", parent);
        head.Transform.LocalPosition = p.Position + new Vector3(0f, 1.4f, 0f);
        var gun = WeaponBuilder.Gun(b.Scene, head, Vector3.Zero, damage: 25, interval: 0.4f, ammo: 100, shooter: post);
        post.AddComponent<FixtureTurret>(t => { t.launcher = gun; t.target = b.Hero!; });
        return post;
    });
}
