/*
 * Lets the first street fight run for 40 seconds with no input after the play button, and writes
 * the hero's life, Rook's position and state and the time scale to the test output once a second;
 * it makes no check on how the fight goes.
 */
using Game.Core;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Street;

public sealed class StreetSceneProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var t = new GameTestHost();
        GlobalScripts.CurrLevelIndex = 0;
        t.Host.Start(SceneNames.StreetFight);
        t.Frames(1);
        t.Tap(nameof(Game_Play_QM52.StartGame));
        var life = t.Scene.Find("player_life")!.GetComponent<Engine.UI.UiImage>()!;
        var rook = t.Scene.Find("Rook")!;
        var player = t.Scene.Find("Player")!;
        for (int s = 0; s < 40; s++)
        {
            t.Seconds(1);
            output.WriteLine($"{s}: life {life.FillAmount:0.00} rook {rook.Transform.Position} dist {System.Numerics.Vector3.Distance(rook.Transform.Position, player.Transform.Position):0.00} state {rook.GetComponent<Engine.Animation.AnimationController>()!.CurrentState.Name} failed {t.IsActive("FailedPanel")} scale {t.Host.Time.TimeScale}");
        }
    }
}
