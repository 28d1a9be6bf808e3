/*
 * Covers the hero's health in a full level: being shot, the flash, life bar and camera shake that
 * answer a blow, dying, and killing an enemy as a giant. GunAt supplies a real weapon, so shots
 * fly and strike through the same path as in play, and the tests step frame by frame until the
 * effect appears. Short-lived effects are sampled close to the blow, then checked again after a
 * wait to prove that they fade.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Platform.Weapons;
using Game.Player;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;

namespace Game.Tests.Player;

public sealed class HeroHealthTests
{
    /// <summary>A gun on a post 6 units in front of the hero, aimed at its chest.</summary>
    private static WeaponLauncher GunAt(HeroFixture h, float interval = 0.5f)
    {
        Vector3 hero = h.Player.Transform.Position;
        SceneObject post = h.Game.Scene.Create("GunPost");
        // The hero faces -z, so this is in front of it. The look-at target takes the post's own
        // height, which keeps the aim level, and the gun sits 1.6 above the post's base.
        post.Transform.Position = hero + new Vector3(0f, 0f, -6f);
        post.Transform.LookAt(hero + new Vector3(0f, 0f, 0f) with { Y = post.Transform.Position.Y });
        return WeaponBuilder.Gun(h.Game.Scene, post, new Vector3(0f, 1.6f, 0f), damage: 25, interval: interval, shooter: post);
    }

    [Fact]
    public void A_shot_at_the_hero_lowers_its_life_bar_which_eases_with_a_flash_and_a_shake_and_time_runs_on()
    {
        using var h = new HeroFixture();
        HealthBar_QM52 health = h.Player.GetComponent<HealthBar_QM52>()!;
        UiImage bar = h.Game.Scene.Find("player_life")!.GetComponent<UiImage>()!;
        UiImage trail = h.Game.Scene.Find("LifeTrail")!.GetComponent<UiImage>()!;
        CameraShake shake = h.Game.Scene.FindWithTag(Tags.MainCamera)!.GetComponent<CameraShake>()!;
        Assert.Equal(1f, bar.FillAmount);
        WeaponLauncher gun = GunAt(h);
        h.Game.Frames(1);

        Assert.True(gun.Shoot());
        float shakeSeen = 0f;
        bool flashed = false;
        int full = health.HP;
        // Stops on the frame in which health drops, so the shake and flash are read while fresh.
        // The limit of 30 frames keeps a miss from looping forever; the health assertion below
        // then fails.
        for (int i = 0; i < 30 && health.hp == full; i++)
        {
            h.Game.Frames(1);
        }
        shakeSeen = shake.Strength;
        flashed = h.Player.GetComponent<HitFlash>()!.Flashing;

        // The bar's expected share after one 25-point shot: with an HP of 100 it would be 75 / 100
        // = 0.75. The cast avoids integer division, which would give 0.
        float left = (full - 25) / (float)full;
        Assert.Equal(full - 25, health.hp);
        Assert.Equal(left, bar.FillAmount, 3);
        // The bar drops at once while the trail eases down after it, so right after the blow the
        // trail must still be clearly longer; 1.5 seconds later both agree.
        Assert.True(trail.FillAmount > left + 0.05f, "the trail has not fallen yet");
        Assert.True(shakeSeen > 0f, "a 25-point blow shakes the camera");
        Assert.True(flashed);
        Assert.Equal(1f, h.Game.Host.Time.TimeScale);
        h.Game.Seconds(1.5);
        Assert.Equal(left, trail.FillAmount, 2);
        Assert.Equal(0f, shake.Strength);
        Assert.False(h.Player.GetComponent<HitFlash>()!.Flashing);
    }

    [Fact]
    public void A_shake_nudges_the_following_camera_and_leaves_it_where_the_camera_itself_puts_it()
    {
        using var h = new HeroFixture();
        SceneObject camera = h.Game.Scene.FindWithTag(Tags.MainCamera)!;
        // Lets the follow camera settle, so that later differences in position come from the shake
        // alone.
        h.Game.Seconds(1.0);
        Vector3 still = camera.Transform.Position;
        camera.GetComponent<CameraShake>()!.Kick(1f);
        h.Game.Frames(3);
        Assert.True(Vector3.Distance(still, camera.Transform.Position) > 0.01f);
        Assert.Equal(1f, h.Game.Host.Time.TimeScale);
        h.Game.Seconds(0.5);
        // The shake must not build up in the camera's position: once it has faded, the camera is
        // back within a thousandth of a unit.
        Assert.True(Vector3.Distance(still, camera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void The_hero_dies_under_fire_once_and_the_level_fails()
    {
        using var h = new HeroFixture();
        HealthBar_QM52 health = h.Player.GetComponent<HealthBar_QM52>()!;
        GunAt(h, interval: 0.1f).infiniteAmmo = true;
        WeaponLauncher gun = h.Game.Scene.FindComponent<WeaponLauncher>()!;
        // At most 840 frames. The loop waits for the panel rather than for death, because the
        // failure follows the death later. The result of Shoot is ignored, as the gun need not be
        // ready on every frame.
        for (int i = 0; i < 60 * 14 && !h.Game.IsActive("FailedPanel"); i++)
        {
            gun.Shoot();
            h.Game.Frames(1);
        }
        Assert.True(health.IsDead);
        Assert.True(h.Game.IsActive("FailedPanel"));
    }

    [Fact]
    public void A_giant_kick_driven_by_the_key_kills_an_enemy_in_front_of_the_hero()
    {
        using var h = new HeroFixture();
        // Turns the offset by the hero's rotation, so the enemy stands 1.1 units ahead whichever
        // way the hero faces.
        Vector3 front = h.Player.Transform.Position + Vector3.Transform(new Vector3(0f, 0f, -1.1f), h.Player.Transform.Rotation);
        SceneObject enemy = CharacterRigs.Build(h.Game.Scene, null, "Brawler", CharacterKind.Pedestrian);
        enemy.Transform.Position = front;
        enemy.AddComponent<Game.Enemies.FightingPed>();
        HealthBar_QM52 health = CharacterHealthBuilder.Enemy(h.Game.Scene, enemy);
        h.Game.Frames(2);
        Assert.True(RobotTransform_QM52.isHulk);

        CameraShake shake = h.Game.Scene.FindWithTag(Tags.MainCamera)!.GetComponent<CameraShake>()!;
        float strongest = 0f;
        // Up to six kicks, each given 60 frames to play out, because a single one may miss.
        for (int i = 0; i < 6 && !health.IsDead; i++)
        {
            h.Tap(Key.K);
            for (int f = 0; f < 60; f++)
            {
                h.Game.Frames(1);
                // The shake fades quickly, so its peak is kept across frames instead of being read
                // once at the end.
                strongest = MathF.Max(strongest, shake.Strength);
            }
        }
        Assert.True(health.IsDead);
        Assert.True(strongest > 0f, "an enemy falling shakes the view");
        // Death animation 1 belongs to a giant's kill; a bullet in human form gives 2.
        Assert.Equal(1, enemy.GetComponent<Engine.Animation.AnimationController>()!.GetInteger("type"));
    }
}
