using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Raylib;
using Game.Core;
using Game.Platform;
using Game.Scenes;

// The game's renderer against the least raylib loop that draws the same world (BareLoop), in one window,
// interleaved round by round so that both see the same machine load. Each round plays FRAMES game frames
// (fixed 1/60 s steps, the full frame: engine step, world, interface, present), then takes the scene's
// instances as they stand and draws them FRAMES times through the bare loop, then FRAMES empty frames (the clear
// and the present alone: the floor under both). Run it under xvfb-run:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RenderCompare -- [stress|level0] [ROUNDS] [FRAMES] [SHOT.png]
string which = args.Length > 0 ? args[0] : "level0";
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 150;
// With a path, one more game frame is drawn at the end and saved: after the same fixed steps, the same picture.
string? shot = args.Length > 3 ? args[3] : null;
const int Width = 1280, Height = 720;
const float Frame = 1f / 60f;

string folder = Path.Combine(Path.GetTempPath(), "render-compare-" + Environment.ProcessId);
using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null });
if (which == "stress")
{
    GameHostSetup.Install(host);
    host.Scenes.Add("Stress", StressScene.Build);
    host.Start("Stress");
}
else
{
    Game.GameComposition.Compose(host, new Game.GameRun { Ads = _ => NullAdClient.Instance });
    GlobalScripts.CurrLevelIndex = 0;
    host.Start(SceneNames.GamePlay);
}
using var window = new RaylibFrontEnd(new WindowOptions { VSync = false, Title = "Stormjaw render compare", Width = Width, Height = Height });
window.Open(host);
using var bare = new BareLoop();
bare.Load();
void GameFrame()
{
    window.BeginFrame(host);
    host.Step(Frame);
    window.EndFrame(host);
}
GameFrame();
if (which != "stress")
{
    // Past the start gate, so the level is drawn in play.
    Engine.UI.ButtonLookup.FirstBoundTo(host.ActiveScene, nameof(Game_Play_QM52.StartGame))?.Press();
}
for (int i = 0; i < 120; i++)
{
    GameFrame();
}
bare.Capture(host.ActiveScene, Width, Height);
for (int i = 0; i < 60; i++)
{
    bare.Frame();
}

var gameMs = new List<double>();
var bareMs = new List<double>();
var emptyMs = new List<double>();
TimeSpan gameCpu = TimeSpan.Zero, bareCpu = TimeSpan.Zero, emptyCpu = TimeSpan.Zero;
// Plays FRAMES frames, noting each one's time; gives the processor time of all threads they took.
TimeSpan Timed(Action frame, List<double> ms)
{
    TimeSpan cpu = Environment.CpuUsage.TotalTime;
    for (int i = 0; i < frames; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        frame();
        ms.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }
    return Environment.CpuUsage.TotalTime - cpu;
}
for (int round = 0; round < rounds; round++)
{
    gameCpu += Timed(GameFrame, gameMs);
    bare.Capture(host.ActiveScene, Width, Height);
    bareCpu += Timed(bare.Frame, bareMs);
    emptyCpu += Timed(BareLoop.EmptyFrame, emptyMs);
}

if (shot is not null)
{
    window.SaveScreenshot(shot);
    GameFrame();
}

double Median(List<double> v)
{
    v.Sort();
    return v[v.Count / 2];
}
double Percentile99(List<double> v) => v[(int)Math.Ceiling(v.Count * 0.99) - 1];
double gameMedian = Median(gameMs), bareMedian = Median(bareMs);
int n = rounds * frames;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"render scene={which} rounds={rounds} frames={frames} instances={bare.Instances} triangles={bare.Triangles} game_ms_p50={gameMedian:0.00} game_ms_p99={Percentile99(gameMs):0.00} bare_ms_p50={bareMedian:0.00} bare_ms_p99={Percentile99(bareMs):0.00} ratio={gameMedian / bareMedian:0.00} game_cpu_ms={gameCpu.TotalMilliseconds / n:0.00} bare_cpu_ms={bareCpu.TotalMilliseconds / n:0.00} cpu_ratio={gameCpu / bareCpu:0.00} empty_ms_p50={Median(emptyMs):0.00} empty_cpu_ms={emptyCpu.TotalMilliseconds / n:0.00}"));
Directory.Delete(folder, recursive: true);
