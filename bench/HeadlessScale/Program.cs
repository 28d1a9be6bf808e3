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
var navigation = new NavigationSystem();
host.AddSystem(new PhysicsWorld());
host.AddSystem(navigation);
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
    PrisonYard.Build(s);
    for (int i = 0; i < wanted; i++)
    {
        SceneObject o = s.Create("Walker" + i);
        o.Transform.Position = new Vector3(random.NextSingle() * 40f - 20f, 0f, random.NextSingle() * 40f - 20f);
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

double Measure(string scene, int count)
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
    return watch.Elapsed.TotalMilliseconds / frames;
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

var agentMs = new double[agentCounts.Length];
var bodyMs = new double[bodyCounts.Length];
for (int round = 0; round < rounds; round++)
{
    for (int i = 0; i < agentCounts.Length; i++)
    {
        agentMs[i] += Measure("Agents", agentCounts[i]) / rounds;
    }
    for (int i = 0; i < bodyCounts.Length; i++)
    {
        bodyMs[i] += Measure("Bodies", bodyCounts[i]) / rounds;
    }
}
for (int i = 0; i < agentCounts.Length; i++)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale agents={agentCounts[i]} ms_per_frame={agentMs[i]:0.000} us_per_agent={agentMs[i] * 1000.0 / agentCounts[i]:0.00}"));
}
for (int i = 0; i < bodyCounts.Length; i++)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale bodies={bodyCounts[i]} ms_per_frame={bodyMs[i]:0.000} us_per_body={bodyMs[i] * 1000.0 / bodyCounts[i]:0.00}"));
}
Directory.Delete(folder, recursive: true);
