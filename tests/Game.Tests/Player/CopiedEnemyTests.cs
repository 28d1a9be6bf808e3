/*
 * Checks that copying an enemy template gives each copy its own health, hit box, health bar and
 * flash. One template is built and switched off, two copies are made from it, and a hit on one
 * must leave the other and the template untouched.
 */
using System.Numerics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;
using Game.Tests.Support;

namespace Game.Tests.Player;

public sealed class CopiedEnemyTests
{
    [Fact]
    public void Copies_of_an_enemy_template_take_blows_with_their_own_boxes_bar_and_flash()
    {
        RobotTransform_QM52.isHulk = false;
        SceneObject template = null!;
        using var t = FixtureScene.Start(s =>
        {
            SceneObject camera = s.Create("Main Camera");
            camera.Tag = Tags.MainCamera;
            camera.AddComponent<Camera>();
            s.Create("GameController").AddComponent<LevelHandler_QM52>();
            template = CharacterRigs.Build(s, null, "BrawlerTemplate", CharacterKind.Pedestrian);
            template.AddComponent<Game.Enemies.FightingPed>();
            CharacterHealthBuilder.Enemy(s, template);
            // Switched off so that the template takes no part in the scene; the copies are
            // switched on one by one below.
            template.SetActive(false);
        });
        SceneObject copy = t.Scene.Copy(template, position: new Vector3(2f, 0f, 0f));
        SceneObject other = t.Scene.Copy(template, position: new Vector3(-2f, 0f, 0f));
        copy.SetActive(true);
        other.SetActive(true);
        t.Frames(2);
        HealthBar_QM52 health = copy.GetComponent<HealthBar_QM52>()!;
        HitBoxEnemy_QM52 box = copy.GetComponentInChildren<HitBoxEnemy_QM52>()!;
        // The reference inside the copied box must lead to the copy, not back to the template it
        // was made from.
        Assert.Same(copy, box.parentobj);
        Assert.True(health.HealthBar!.Owner.Transform.IsChildOf(copy.Transform));

        health.OnHit(20);

        // Full health is 100, as the unhurt copy below shows, so a hit of 20 leaves 80.
        Assert.Equal(80, health.hp);
        Assert.True(copy.GetComponent<HitFlash>()!.Flashing);
        // The template is inactive, so its renderer is found only with includeInactive.
        Material own = template.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material;
        Assert.DoesNotContain("flash", own.Name);
        Assert.Contains("flash", copy.GetComponentInChildren<MeshRenderer>()!.Material.Name);
        Assert.DoesNotContain("flash", other.GetComponentInChildren<MeshRenderer>()!.Material.Name);
        Assert.Equal(100, other.GetComponent<HealthBar_QM52>()!.hp);
        // By then the flash is over and the copy has its usual material back.
        t.Seconds(0.3);
        Assert.DoesNotContain("flash", copy.GetComponentInChildren<MeshRenderer>()!.Material.Name);
    }
}
