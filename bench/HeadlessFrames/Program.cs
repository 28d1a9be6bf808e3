using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.Core;
using Game.Platform;
using Game.Scenes;

// Steps a scene headless and reports the engine's cost per frame and the managed bytes a steady-state
// frame allocates (which must be 0). Usage: HeadlessFrames [SCENE] [LEVEL] [FRAMES] [still]
// In "Street_Fight" the hero stands and punches while the gangster strikes back, and both are kept on
// their feet, so every frame measured is one of a fight. With "still" nobody touches the keys, so a
// level's cut scene plays on its own (Rescue_Mission 0: the falling person's opening, measured from 10 to
// 25 seconds after Play).
string sceneName = args.Length > 0 ? args[0] : SceneNames.GamePlay;
int level = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 6000;
bool still = args.Length > 3 && args[3] == "still";
string folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));

using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null });
Game.GameComposition.Compose(host, new Game.GameRun { Ads = _ => NullAdClient.Instance });
GlobalScripts.CurrLevelIndex = level;
host.Start(sceneName);
host.Step(1f / 60f);
// Past the start gate, so the level is measured in play.
Engine.UI.ButtonLookup.FirstBoundTo(host.ActiveScene, nameof(Game_Play_QM52.StartGame))?.Press();

const float frame = 1f / 60f;
StreetFightBench? street = sceneName == SceneNames.StreetFight ? new StreetFightBench(host) : null;
for (int i = 0; i < 600; i++)
{
    street?.Frame(i);
    host.Step(frame);
}
// Frames that allocated at all, with what they allocated: a steady state has none, a one-off event shows here.
var allocating = new List<(int Frame, long Bytes)>(32);
long before = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
for (int i = 0; i < frames; i++)
{
    long start = GC.GetAllocatedBytesForCurrentThread();
    if (street is not null)
    {
        street.Frame(i);
    }
    else
    {
        // Walk and turn now and then, so the characters' movement and animation are measured too.
        host.Input.ReportKey(Engine.Input.Key.W, !still && i % 240 < 180);
        host.Input.ReportKey(Engine.Input.Key.D, !still && i % 240 >= 180);
    }
    host.Step(frame);
    long used = GC.GetAllocatedBytesForCurrentThread() - start;
    if (used > 0 && allocating.Count < allocating.Capacity)
    {
        allocating.Add((i, used));
    }
}
watch.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"scene={sceneName} level={level} frames={frames} still={still} components={host.ActiveScene.Components.Count} us_per_frame={watch.Elapsed.TotalMicroseconds / frames:0.0} alloc_bytes_per_frame={allocated / (double)frames:0.00}"));
if (allocating.Count > 0)
{
    Console.WriteLine("allocating frames (frame:bytes): " + string.Join(" ", allocating.Select(a => $"{a.Frame}:{a.Bytes}")));
}
Directory.Delete(folder, recursive: true);
