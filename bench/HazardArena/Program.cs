using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Core;
using Game.Platform;
using Game.Player;
using Game.Scenes;
using Game.Scenes.Hazards;

// The arena under load: 40 armed enemies (officers, star-visitors and watchtower marksmen) round the hero,
// who walks and turns among them, and 200 breakable props. Reports the game step's cost per frame and the
// managed bytes a steady frame allocates (the goal: under 2 ms and 0 bytes). Usage: HazardArena [FRAMES [ARMED [PROPS]]]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
int armed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40;
int props = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 200;
string folder = Path.Combine(Path.GetTempPath(), "bench-arena-" + Guid.NewGuid().ToString("N"));

using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null });
Game.GameComposition.Compose(host, new Game.GameRun { Ads = _ => NullAdClient.Instance });
host.Scenes.Add("Crowded arena", s => Build(s, armed, props));
host.Start("Crowded arena");
host.Step(1f / 60f);
Engine.UI.ButtonLookup.FirstBoundTo(host.ActiveScene, nameof(Game_Play_QM52.StartGame))?.Press();

const float frame = 1f / 60f;
// Warm-up: every gun fires its first volley (making its pooled rounds) and the patrols and chases settle.
for (int i = 0; i < 900; i++)
{
    Drive(host, i);
    host.Step(frame);
}
// Measured in three windows: the first may still hold a one-off growth (a pool, a list reaching its working
// size); the last one is the steady state.
var allocations = new long[3];
var watch = new Stopwatch();
for (int w = 0; w < allocations.Length; w++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    watch.Start();
    for (int i = 0; i < frames / allocations.Length; i++)
    {
        Drive(host, i);
        host.Step(frame);
    }
    watch.Stop();
    allocations[w] = GC.GetAllocatedBytesForCurrentThread() - before;
}
int measured = frames / allocations.Length * allocations.Length;
int enemies = host.ActiveScene.FindAllWithTag(Tags.Enemy).Count;
string windows = string.Join(" ", allocations.Select(a => (a / (double)(frames / allocations.Length)).ToString("0.00", CultureInfo.InvariantCulture)));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"arena frames={measured} armed={armed} props={props} enemies_up={enemies} components={host.ActiveScene.Components.Count} us_per_frame={watch.Elapsed.TotalMicroseconds / measured:0.0} alloc_bytes_per_frame_by_window={windows}"));
Directory.Delete(folder, recursive: true);

static void Drive(GameHost host, int i)
{
    host.Input.ReportKey(Engine.Input.Key.W, i % 240 < 120);
    host.Input.ReportKey(Engine.Input.Key.D, i % 240 >= 180);
}

static void Build(Scene scene, int armed, int props)
{
    SceneObject hero = ArenaScene.Shell(scene);
    // The hero must outlast the whole run, so the frames measured are frames of play.
    hero.GetComponent<HealthBar_QM52>()!.HP = 1_000_000;
    for (int i = 0; i < armed; i++)
    {
        float angle = MathF.Tau * i / armed;
        float radius = 10f + (i % 4) * 5f;
        var at = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        switch (i % 8)
        {
            case 7:
                EnemyTemplates.Watchtower(scene, at);
                break;
            case 3:
                EnemyTemplates.Visitor(scene, at);
                break;
            default:
                EnemyTemplates.Officer(scene, at);
                break;
        }
    }
    for (int i = 0; i < props; i++)
    {
        var at = new Vector3(-36f + (i % 20) * 3.8f, 0f, -36f + (i / 20) * 7.6f);
        switch (i % 3)
        {
            case 0: PropTemplates.Crate(scene, at); break;
            case 1: PropTemplates.Barrel(scene, at); break;
            default: PropTemplates.Tree(scene, at); break;
        }
    }
}
