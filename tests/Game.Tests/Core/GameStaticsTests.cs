using Game.Core;
using Game.Menus;
using Game.Missions;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class GameStaticsTests
{
    /// <summary>Taken by their class at its first use, so a fresh copy whose fields are read holds them already; the
    /// reset leaves them untaken (null), which is their state before that first use.</summary>
    private static readonly string[] TakenAtFirstUse = ["OrvAdSdk.MoPubAds._slots"];

    /// <summary>Caches of values made from constants alone: whenever an entry is made it is the same, so what a
    /// run leaves in them is what the next run would make.</summary>
    private static readonly string[] ConstantCaches = ["Game.Core.ClockFaces.Faces"];

    private static readonly Lazy<SortedDictionary<string, string>> Fresh =
        new(() => StaticFields.OfFreshCopy(typeof(GameStatics).Assembly.Location));

    private static string[] LeftOver()
    {
        SortedDictionary<string, string> now = StaticFields.Of(typeof(GameStatics).Assembly);
        var fresh = new SortedDictionary<string, string>(Fresh.Value, StringComparer.Ordinal);
        foreach (string name in TakenAtFirstUse)
        {
            fresh[name] = "null";
        }
        return StaticFields.Differences(fresh, now).Except(ConstantCaches).ToArray();
    }

    private static void PlayALittle()
    {
        using var g = new GameTestHost();
        g.Host.Start(SceneNames.Startup);
        g.Seconds(3);
        foreach (string scene in new[] { SceneNames.MainMenu, SceneNames.CharacterSelection, SceneNames.LevelSelection, SceneNames.Shop })
        {
            g.Host.Scenes.Load(scene);
            g.Seconds(1);
        }
        g.PlayLevel(0);
        g.Seconds(3);
        g.Host.Scenes.Load(SceneNames.StreetFight);
        g.Seconds(3);
        g.Host.Scenes.Load(SceneNames.RescueMission);
        g.Seconds(3);
    }

    [Fact]
    public void After_some_play_the_reset_puts_every_static_field_of_the_game_back_as_in_a_fresh_process()
    {
        PlayALittle();
        GameStatics.Reset();
        Assert.Equal([], LeftOver());
    }

    [Fact]
    public void A_static_left_as_play_set_it_is_reported_by_name()
    {
        GameStatics.Reset();
        MainMenu_QM52.mainmenufirst = true;
        Firechecker.Firecheck = true;
        try
        {
            Assert.Equal(["Game.Menus.MainMenu_QM52.mainmenufirst", "Game.Missions.Firechecker.Firecheck"], LeftOver());
        }
        finally
        {
            GameStatics.Reset();
        }
    }
}
