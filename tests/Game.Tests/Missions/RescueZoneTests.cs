/*
 * Checks the two trigger zones with real physics: DestinationPicker, which reports the player to
 * the controller once, and Firechecker, which holds a static flag while the player is inside. Each
 * test adds its zones to the running fixture, waits two frames, then moves the player with
 * PutPlayer and reads the result.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Missions;

namespace Game.Tests.Missions;

public class RescueZoneTests
{
    [Fact]
    public void A_destination_zone_counts_the_player_once_and_switches_itself_off()
    {
        using var f = new RescueFixture(2);
        SceneObject zone = RescueFixture.Zone<DestinationPicker>(f.Game.Scene, "Zone", new Vector3(0f, 1f, 0f));
        SceneObject stranger = RescueFixture.Zone<Firechecker>(f.Game.Scene, "Other", new Vector3(10f, 1f, 0f));
        f.Game.Frames(2);

        f.PutPlayer(new Vector3(0f, 0f, 0f));

        Assert.False(zone.ActiveSelf);
        Assert.Equal(1, f.Rescue.destinpickercount);
        Assert.Single(f.Game.Log, l => l == "player");
        // Still within the zone's place, but the zone is now off, so the count stays 1.
        f.PutPlayer(new Vector3(0f, 0f, 0.5f));
        Assert.Equal(1, f.Rescue.destinpickercount);
        Assert.True(stranger.ActiveSelf);
    }

    [Fact]
    public void The_fire_zone_holds_the_player_while_inside_and_lets_go_when_left_or_switched_off()
    {
        using var f = new RescueFixture(1);
        SceneObject fire = RescueFixture.Zone<Firechecker>(f.Game.Scene, "Fire", new Vector3(0f, 1f, 0f));
        f.Game.Frames(2);
        Assert.False(Firechecker.Firecheck);

        f.PutPlayer(Vector3.Zero);
        Assert.True(Firechecker.Firecheck);
        f.PutPlayer(new Vector3(0f, 0f, 8f));
        Assert.False(Firechecker.Firecheck);

        f.PutPlayer(Vector3.Zero);
        Assert.True(Firechecker.Firecheck);
        // The player stays where they are, so the flag must be cleared by the zone going off and
        // not by an exit.
        fire.SetActive(false);
        f.Game.Frames(2);
        Assert.False(Firechecker.Firecheck);
    }
}
