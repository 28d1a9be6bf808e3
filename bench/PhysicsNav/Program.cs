/*
 * Runs three measurements in sequence on one host: box stepping against a bare Jitter2 world, path
 * queries on the yard's grid, then agents walking that yard. Each part calls the system under test
 * directly inside its timed window, so the rest of a host frame stays out of the figures. The
 * parts share the stopwatch and the seeded random source, and the last one relies on the grid and
 * the query pairs prepared by the second, so their order matters.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Scenes.Levels;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

// Measures the physics and navigation of the engine: a fixed step with 300 dynamic boxes against a bare
// Jitter2 world holding the same bodies, A* queries on the prison yard's grid, and 60 agents walking the
// yard. Usage: PhysicsNav [STEPS]
int steps = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 400;
const int Boxes = 300;
const float Step = 0.02f;

// Three layers of 10 by 10 boxes, using integer division to split the index. Box 234 is layer 2,
// column 4, row 3, which gives (-0.6, 2.75, -1.8). Unit boxes therefore start 0.2 apart sideways,
// 0.1 apart in height and 0.05 above the floor. Both worlds take their places from here.
Vector3 BoxAt(int i) => new((i % 10 - 4.5f) * 1.2f, 0.5f + i / 100 * 1.1f + 0.05f, (i / 10 % 10 - 4.5f) * 1.2f);

// ----- the engine's world -----
string folder = Path.Combine(Path.GetTempPath(), "bench-physics-" + Guid.NewGuid().ToString("N"));
using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null });
Game.Core.GameHostSetup.Install(host);
var physics = new PhysicsWorld();
host.AddSystem(physics, FrameSystemSlot.Physics);
host.Scenes.Add("Boxes", s =>
{
    SceneObject ground = s.Create("Ground");
    ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(60f, 1f, 60f));
    for (int i = 0; i < Boxes; i++)
    {
        SceneObject box = s.Create("Box");
        box.Transform.Position = BoxAt(i);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Engine.Physics.RigidBody>();
    }
});
host.Start("Boxes");

// Mirrors the "Boxes" scene: the same floor, with its top at y = 0, and the same unit boxes. The
// ratio compares like with like only while the shapes, substeps and friction here match the
// engine's. The caller disposes the world.
World BareWorld()
{
    var world = new World { SubstepCount = 2 };
    Jitter2.Dynamics.RigidBody floor = world.CreateRigidBody();
    floor.AddShape(new BoxShape(60f, 1f, 60f));
    floor.Position = new JVector(0f, -0.5f, 0f);
    floor.MotionType = MotionType.Static;
    for (int i = 0; i < Boxes; i++)
    {
        Jitter2.Dynamics.RigidBody body = world.CreateRigidBody();
        body.AddShape(new BoxShape(1f));
        Vector3 p = BoxAt(i);
        body.Position = new JVector(p.X, p.Y, p.Z);
        body.Friction = 0.5f;
    }
    return world;
}

// Each round drops the boxes afresh in both worlds and steps them alternately, so that both see the same
// machine load: the first 100 steps, while the stacks fall and settle, count as "active"; the rest, when
// most bodies sleep, as "resting".
const int Rounds = 6;
const int ActiveSteps = 100;
double engineActive = 0, bareActive = 0, engineRest = 0, bareRest = 0;
long engineBytes = 0;
var watch = new Stopwatch();
for (int round = 0; round < Rounds; round++)
{
    // Loading the scene again runs its builder anew, which puts every box back at its starting
    // place.
    host.Scenes.Load("Boxes");
    host.Step(0f);
    using World bare = BareWorld();
    for (int i = 0; i < steps; i++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        physics.Step(Step);
        watch.Stop();
        double engineMs = watch.Elapsed.TotalMilliseconds;
        // Read before the bare world steps, so that its allocations are not counted as the
        // engine's.
        long after = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        bare.Step(Step, multiThread: false);
        watch.Stop();
        double bareMs = watch.Elapsed.TotalMilliseconds;
        // The first round steps both worlds but is thrown away, which keeps first-call costs such
        // as JIT compilation out of the sums.
        if (round == 0)
        {
            continue;
        }
        if (i < ActiveSteps)
        {
            engineActive += engineMs;
            bareActive += bareMs;
        }
        else
        {
            engineRest += engineMs;
            bareRest += bareMs;
            engineBytes += after - before;
        }
    }
}
// Only five of the six rounds count: 400 steps give 500 active and 1500 resting samples. STEPS
// must be above 100 for the resting averages to mean anything.
int activeCount = (Rounds - 1) * ActiveSteps;
int restCount = (Rounds - 1) * (steps - ActiveSteps);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"physics bodies={Boxes} active_steps={activeCount} engine_ms={engineActive / activeCount:0.000} bare_ms={bareActive / activeCount:0.000} ratio={engineActive / bareActive:0.00}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"physics bodies={Boxes} resting_steps={restCount} engine_ms={engineRest / restCount:0.000} bare_ms={bareRest / restCount:0.000} ratio={engineRest / bareRest:0.00} engine_alloc_bytes_per_step={engineBytes / (double)restCount:0.0}"));

// ----- A* on the yard -----
var navigation = new NavigationSystem();
host.AddSystem(navigation, FrameSystemSlot.Navigation);
host.Scenes.Add("Yard", s =>
{
    Game.Scenes.Levels.Data.LevelBuilder.Build(s, PrisonYard.Layout(), shell: null, levelIndex: 0);
});
host.Scenes.Load("Yard");
host.Step(1f / 60f);
// Fetched only after the yard is loaded and one host frame has run. RandomWalkable reads this
// variable, so it must be set before the first call.
NavGrid grid = navigation.Grid!;
var random = new Random(7);
var corners = new List<Vector3>(64);
// Draws points in the square from -24 to 24 on both axes until one is walkable, so it returns only
// if the grid has open ground there. The fixed seed repeats the same sequence on each run.
Vector3 RandomWalkable()
{
    while (true)
    {
        var p = new Vector3(random.NextSingle() * 48f - 24f, 0f, random.NextSingle() * 48f - 24f);
        if (grid.IsWalkable(p))
        {
            return p;
        }
    }
}
const int Queries = 2000;
// Drawn ahead of time so that the random search for open ground is not part of the query time.
var pairs = new (Vector3 From, Vector3 To)[Queries];
for (int i = 0; i < Queries; i++)
{
    pairs[i] = (RandomWalkable(), RandomWalkable());
}
// Untimed queries first, so that compilation and early growth of the reused corners list fall
// outside the measurement.
for (int i = 0; i < 200; i++)
{
    grid.FindPath(pairs[i].From, pairs[i].To, corners);
}
int found = 0;
long pathBytes = GC.GetAllocatedBytesForCurrentThread();
watch.Restart();
for (int i = 0; i < Queries; i++)
{
    found += grid.FindPath(pairs[i].From, pairs[i].To, corners) ? 1 : 0;
}
watch.Stop();
pathBytes = GC.GetAllocatedBytesForCurrentThread() - pathBytes;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"astar grid={grid.Width}x{grid.Depth} walkable={grid.WalkableCount} queries={Queries} found={found} us_per_query={watch.Elapsed.TotalMicroseconds / Queries:0.0} alloc_bytes_per_query={pathBytes / (double)Queries:0.0}"));

// ----- 60 agents walking the yard -----
const int Agents = 60;
var agents = new List<NavAgent>();
host.Scenes.Add("Walkers", s =>
{
    Game.Scenes.Levels.Data.LevelBuilder.Build(s, PrisonYard.Layout(), shell: null, levelIndex: 0);
    for (int i = 0; i < Agents; i++)
    {
        SceneObject o = s.Create("Walker" + i);
        // Still tests against the grid taken from "Yard", which fits because both scenes build the
        // same layout.
        o.Transform.Position = RandomWalkable();
        agents.Add(o.AddComponent<NavAgent>(a => a.Speed = 3f));
    }
});
host.Scenes.Load("Walkers");
host.Step(1f / 60f);
foreach (NavAgent a in agents)
{
    a.SetDestination(RandomWalkable());
}
IFrameSystem navFrame = navigation;
const float Frame = 1f / 60f;
int frames = 1800;
double navTime = 0;
long navBytes = 0;
int arrivals = 0;
// 1800 frames are 30 simulated seconds. Only the navigation system advances here; the host is not
// stepped.
for (int f = 0; f < frames; f++)
{
    for (int i = 0; i < agents.Count; i++)
    {
        if (agents[i].RemainingDistance < 0.3f)
        {
            // Reuses the walkable points drawn for the queries instead of searching for new ones:
            // frame 300, agent 5 takes pair 2105 % 2000 = 105. This happens before the counters
            // are read, so the call itself is neither timed nor counted in the bytes.
            agents[i].SetDestination(pairs[(f * 7 + i) % Queries].To);
            arrivals++;
        }
    }
    long before = GC.GetAllocatedBytesForCurrentThread();
    watch.Restart();
    navFrame.Frame(Frame);
    watch.Stop();
    navBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    navTime += watch.Elapsed.TotalMilliseconds;
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"agents count={Agents} frames={frames} new_destinations={arrivals} ms_per_frame={navTime / frames:0.000} alloc_bytes_per_frame={navBytes / (double)frames:0.0}"));

Directory.Delete(folder, recursive: true);
