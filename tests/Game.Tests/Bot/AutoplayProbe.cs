/*
 * Plays level 0 with the autopilot attached and writes a trace of the fight to the test output. It
 * asserts nothing, so it fails only when something throws, and is meant for reading how the bot
 * moves. Each round advances the game, then samples the hero, one guard, the held keys and the
 * level's progress.
 */
using Game.Bot;
using Game.Core;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Bot;

public class AutoplayProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var t = new GameTestHost();
        using AutoPilot bot = AutoPilot.Attach(t.Host);
        t.PlayLevel(0);
        // At half a second a round, 120 rounds cover at most 60 seconds; a decided result ends the
        // trace sooner.
        for (int s = 0; s < 120 && bot.Result is null; s++)
        {
            t.Seconds(0.5);
            var hero = t.Scene.FindWithTag(Tags.Player)!;
            var tr = LevelHandler_QM52.instance;
            var g = t.Scene.Find("Guard 1")!; var fwd = hero.Transform.Forward; var to = g.Transform.Position - hero.Transform.Position;
            output.WriteLine($"{s}: guard {g.Transform.Position} active {g.ActiveInHierarchy} hp {g.GetComponent<Game.Player.HealthBar_QM52>()!.hp} fwd {fwd} to {to} keys W{t.Host.Input.IsDown(Engine.Input.Key.W)}A{t.Host.Input.IsDown(Engine.Input.Key.A)}S{t.Host.Input.IsDown(Engine.Input.Key.S)}D{t.Host.Input.IsDown(Engine.Input.Key.D)} J{t.Host.Input.IsDown(Engine.Input.Key.J)} speed {hero.GetComponent<Game.Player.BasicBehaviour>()!.anim.GetFloat("Speed")}");
            output.WriteLine($"{s}: hero {hero.Transform.Position} progress {tr.Progress} enemies {tr.Enemies} killed {tr.killedEnemies} scale {t.Host.Time.TimeScale} state {hero.GetComponent<Game.Player.BasicBehaviour>()!.anim.CurrentState.Name}");
        }
        output.WriteLine($"result {bot.Result}");
    }
}
