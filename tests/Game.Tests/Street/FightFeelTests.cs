/*
 * Plays the real street scene and checks the camera and flash effects that follow a blow. Street
 * sets the level, starts the scene and taps through its start gate. The first two tests strike
 * nobody: they lower a life bar directly, and the effects must react to that drop. The last one
 * moves a gangster next to the hero and measures the camera.
 */
using System.Numerics;
using Engine.UI;
using Game.Core;
using Game.Enemies;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Street;

/// <summary>How a street fight feels on screen: blows shake the camera and flash the struck, and the camera takes both fighters in.</summary>
public sealed class FightFeelTests
{
    private static GameTestHost Street(int level = 0)
    {
        var t = new GameTestHost();
        // The level index is static and is read as the scene is built, so it is set before Start,
        // which also overwrites a value left by another test.
        GlobalScripts.CurrLevelIndex = level;
        t.Host.Start(SceneNames.StreetFight);
        t.Frames(2);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        t.Frames(2);
        return t;
    }

    [Fact]
    public void A_blow_on_the_hero_shakes_the_camera_a_little_and_flashes_the_hero()
    {
        using GameTestHost t = Street();
        CameraShake shake = t.Scene.FindComponent<CameraShake>()!;
        HitFlash flash = t.Scene.FindWithTag(Tags.Player)!.GetComponent<HitFlash>()!;
        Assert.Equal(0f, shake.Strength);
        t.Scene.Find("player_life")!.GetComponent<UiImage>()!.FillAmount -= 0.1f;
        t.Frames(1);
        // The lower bound proves there is a shake at all, and the upper one keeps it slight.
        Assert.InRange(shake.Strength, 0.01f, 0.5f);
        Assert.True(flash.Flashing);
        t.Seconds(0.5);
        Assert.Equal(0f, shake.Strength);
        Assert.False(flash.Flashing);
    }

    [Fact]
    public void A_blow_on_a_gangster_flashes_him()
    {
        using GameTestHost t = Street();
        FighterEnemy rook = t.Scene.Find("Rook")!.GetComponent<FighterEnemy>()!;
        rook.enemyHealth.FillAmount = 0.85f;
        t.Frames(1);
        Assert.True(rook.GetComponent<HitFlash>()!.Flashing);
    }

    [Fact]
    public void With_a_gangster_near_the_camera_draws_back_and_takes_both_in()
    {
        using GameTestHost t = Street();
        var hero = t.Scene.FindWithTag(Tags.Player)!;
        var rook = t.Scene.Find("Rook")!;
        var camera = t.Scene.FindWithTag(Tags.MainCamera)!;
        // Measured before the gangster comes near, as the baseline for the drawing back checked at
        // the end.
        float alone = Vector3.Distance(camera.Transform.Position, hero.Transform.Position);
        // Bring the gangster up beside the hero and let the camera settle on the two.
        rook.Transform.Position = hero.Transform.Position + new Vector3(2f, 0f, -2f);
        // Without this the agent could walk on and change the arrangement while the camera
        // settles.
        rook.GetComponent<Engine.Navigation.NavAgent>()!.Stop();
        t.Seconds(1.5);
        Vector3 view = camera.Transform.Forward;
        foreach (Vector3 fighter in (Vector3[])[hero.Transform.Position, rook.Transform.Position])
        {
            // Aims one unit above the feet, at the body. A dot product over 0.8 keeps it within
            // about 37 degrees of the view's centre.
            Vector3 to = Vector3.Normalize(fighter + new Vector3(0f, 1f, 0f) - camera.Transform.Position);
            Assert.True(Vector3.Dot(to, view) > 0.8f, $"a fighter at {fighter} is off the view");
        }
        Assert.True(Vector3.Distance(camera.Transform.Position, hero.Transform.Position) > alone);
    }
}
