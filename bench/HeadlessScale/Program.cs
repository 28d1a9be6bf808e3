using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Scenes.Levels;

// How the engine's frame grows with the crowd: the prison yard with N walking agents (each carrying a
// kinematic body with a sensing trigger, as the game's guards do) and with M dynamic boxes, stepped headless
// at 60 frames a second. Each size is measured in rounds, interleaved with the others, so that all see the
// same machine load. Usage: HeadlessScale [FRAMES] [ROUNDS]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
int[] agentCounts = [60, 250, 500, 1000];
int[] bodyCounts = [300, 1000];
const float Frame = 1f / 60f;

string folder = Path.Combine(Path.GetTempPath(), "bench-scale-" + Guid.NewGuid().ToString("N"));
using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null });
Game.Core.GameHostSetup.Install(host);
var navigation = new NavigationSystem();
var physics = new PhysicsWorld();
host.AddSystem(physics, FrameSystemSlot.Physics);
host.AddSystem(navigation, FrameSystemSlot.Navigation);
var random = new Random(11);
var agents = new List<NavAgent>();
int wanted = 0;

Vector3 RandomWalkable()
{
    NavGrid? grid = navigation.Grid;
    while (true)
    {
        var p = new Vector3(random.NextSingle() * 44f - 22f, 0f, random.NextSingle() * 44f - 22f);
        if (grid is null || grid.IsWalkable(p))
        {
            return p;
        }
    }
}

host.Scenes.Add("Agents", s =>
{
    Game.Scenes.Levels.Data.LevelBuilder.Build(s, PrisonYard.Layout(), shell: null, levelIndex: 0);
    for (int i = 0; i < wanted; i++)
    {
        SceneObject o = s.Create("Walker" + i);
        o.Transform.Position = RandomWalkable();
        o.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        o.AddComponent<SphereCollider>(c => { c.Radius = 1.5f; c.IsTrigger = true; });
        agents.Add(o.AddComponent<NavAgent>(a => a.Speed = 3f));
    }
});
host.Scenes.Add("Bodies", s =>
{
    SceneObject ground = s.Create("Ground");
    ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
    int side = (int)MathF.Ceiling(MathF.Sqrt(wanted / 3f));
    for (int i = 0; i < wanted; i++)
    {
        int layer = i / (side * side);
        int cell = i % (side * side);
        SceneObject box = s.Create("Box" + i);
        box.Transform.Position = new Vector3((cell % side - side / 2f) * 1.3f, 0.55f + layer * 1.05f, (cell / side - side / 2f) * 1.3f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<RigidBody>();
    }
});

(double Frame, double Navigation, double Physics) Measure(string scene, int count)
{
    wanted = count;
    agents.Clear();
    host.Scenes.Load(scene);
    host.Step(Frame);
    // Warm-up: the boxes settle, the agents get going and every first-use cost is paid.
    for (int f = 0; f < 120; f++)
    {
        Keep();
        host.Step(Frame);
    }
    var watch = Stopwatch.StartNew();
    for (int f = 0; f < frames; f++)
    {
        Keep();
        host.Step(Frame);
    }
    double frame = watch.Elapsed.TotalMilliseconds / frames;
    // The two systems alone, on the same crowd: where the frame's time goes.
    IFrameSystem nav = navigation;
    watch.Restart();
    for (int f = 0; f < frames; f++)
    {
        Keep();
        nav.Frame(Frame);
    }
    double navMs = watch.Elapsed.TotalMilliseconds / frames;
    watch.Restart();
    for (int f = 0; f < frames; f++)
    {
        physics.Step(0.02f);
    }
    return (frame, navMs, watch.Elapsed.TotalMilliseconds / frames);
}

void Keep()
{
    for (int i = 0; i < agents.Count; i++)
    {
        if (agents[i].RemainingDistance < 0.3f)
        {
            agents[i].SetDestination(RandomWalkable());
        }
    }
}

// The yard's grid, baked once, so that the walkers start on open ground.
Measure("Agents", 0);
var agentMs = new (double Frame, double Navigation, double Physics)[agentCounts.Length];
var bodyMs = new (double Frame, double Navigation, double Physics)[bodyCounts.Length];
for (int round = 0; round < rounds; round++)
{
    for (int i = 0; i < agentCounts.Length; i++)
    {
        agentMs[i] = Add(agentMs[i], Measure("Agents", agentCounts[i]));
    }
    for (int i = 0; i < bodyCounts.Length; i++)
    {
        bodyMs[i] = Add(bodyMs[i], Measure("Bodies", bodyCounts[i]));
    }
}
for (int i = 0; i < agentCounts.Length; i++)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale agents={agentCounts[i]} ms_per_frame={agentMs[i].Frame:0.000} us_per_agent={agentMs[i].Frame * 1000.0 / agentCounts[i]:0.00} navigation_ms={agentMs[i].Navigation:0.000} physics_step_ms={agentMs[i].Physics:0.000}"));
}
for (int i = 0; i < bodyCounts.Length; i++)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale bodies={bodyCounts[i]} ms_per_frame={bodyMs[i].Frame:0.000} us_per_body={bodyMs[i].Frame * 1000.0 / bodyCounts[i]:0.00} physics_step_ms={bodyMs[i].Physics:0.000}"));
}
Directory.Delete(folder, recursive: true);

(double, double, double) Add((double F, double N, double P) sum, (double F, double N, double P) one) =>
    (sum.F + one.F / rounds, sum.N + one.N / rounds, sum.P + one.P / rounds);
