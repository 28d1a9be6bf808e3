using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.Scenes.Levels;

// How the engine's frame grows with the crowd, stepped headless at 60 frames a second: N walking agents, each
// carrying a kinematic body with a sensing trigger, in two settings, and M dynamic boxes.
// - yard=fixed: the prison yard whatever the count, so the crowd thickens as it grows and each agent has more
//   of the others about it;
// - yard=constant_density: an open field with a pillar every 10 m, its area grown with the count so that every
//   count walks at the density of 500 agents in the yard's middle 44 m square, each destination within 22 m of
//   the walker along each axis so that paths stay as long as in the yard.
// Beside the times, what the crowd holds at that size (counted after the timing, from the agents' places):
// the other agents touching each agent (the pairs that separation must push apart), the other agents' sensors
// that each sensor meets, and the solids each sensor reports. Each setting and size is measured in rounds,
// interleaved with the others, so that all see the same machine load. Usage: HeadlessScale [FRAMES] [ROUNDS]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
int[] agentCounts = [60, 250, 500, 1000];
int[] bodyCounts = [300, 1000];
const float Frame = 1f / 60f;
// Walkers go anywhere in the yard's middle square, of this half width; in the field, at most this far along each axis.
const float YardHalf = 22f;
const int DensityOf = 500;
const float Sensing = 1.5f;
const int CountFrames = 30;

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
float fieldHalf = YardHalf;
float window = float.PositiveInfinity;

// A point of the walkers' area within the window about the agent's place, on open ground of the scene's grid.
Vector3 RandomWalkable(Vector3 near)
{
    NavGrid? grid = navigation.Grid;
    float x0 = MathF.Max(-fieldHalf, near.X - window), x1 = MathF.Min(fieldHalf, near.X + window);
    float z0 = MathF.Max(-fieldHalf, near.Z - window), z1 = MathF.Min(fieldHalf, near.Z + window);
    while (true)
    {
        var p = new Vector3(x0 + random.NextSingle() * (x1 - x0), 0f, z0 + random.NextSingle() * (z1 - z0));
        if (grid is null || grid.IsWalkable(p))
        {
            return p;
        }
    }
}

void AddWalkers(Scene s)
{
    for (int i = 0; i < wanted; i++)
    {
        SceneObject o = s.Create("Walker" + i);
        // Spread out at once; placed on open ground once the scene's grid is baked.
        o.Transform.Position = new Vector3((random.NextSingle() * 2f - 1f) * fieldHalf, 0f, (random.NextSingle() * 2f - 1f) * fieldHalf);
        o.AddComponent<RigidBody>(b => b.Kind = BodyKind.Kinematic);
        o.AddComponent<SphereCollider>(c => { c.Radius = Sensing; c.IsTrigger = true; });
        agents.Add(o.AddComponent<NavAgent>(a => a.Speed = 3f));
    }
}

host.Scenes.Add("Agents", s =>
{
    Game.Scenes.Levels.Data.LevelBuilder.Build(s, PrisonYard.Layout(), shell: null, levelIndex: 0);
    AddWalkers(s);
});
host.Scenes.Add("Field", s =>
{
    float side = 2f * fieldHalf;
    SceneObject ground = s.Create("Ground");
    ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(side + 6f, 1f, side + 6f));
    for (int w = 0; w < 4; w++)
    {
        SceneObject wall = s.Create("Wall");
        float along = w < 2 ? 0f : (w == 2 ? -1f : 1f) * (fieldHalf + 2f);
        float across = w < 2 ? (w == 0 ? -1f : 1f) * (fieldHalf + 2f) : 0f;
        wall.Transform.Position = new Vector3(along, 1.5f, across);
        wall.AddComponent<BoxCollider>(b => b.Size = w < 2 ? new Vector3(side + 5f, 3f, 1f) : new Vector3(1f, 3f, side + 5f));
    }
    for (float x = -fieldHalf + 5f; x < fieldHalf; x += 10f)
    {
        for (float z = -fieldHalf + 5f; z < fieldHalf; z += 10f)
        {
            SceneObject pillar = s.Create("Pillar");
            pillar.Transform.Position = new Vector3(x, 1.5f, z);
            pillar.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.5f, 3f, 1.5f));
        }
    }
    AddWalkers(s);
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

Sample Measure(string scene, int count)
{
    wanted = count;
    fieldHalf = scene == "Field" ? YardHalf * MathF.Sqrt(count / (float)DensityOf) : YardHalf;
    window = scene == "Field" ? YardHalf : float.PositiveInfinity;
    agents.Clear();
    host.Scenes.Load(scene);
    host.Step(Frame);
    foreach (NavAgent a in agents)
    {
        a.Transform.Position = RandomWalkable(Vector3.Zero);
    }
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
    double physicsMs = watch.Elapsed.TotalMilliseconds / frames;
    (double touching, double sensors, double solids) = count > 0 ? Count() : default;
    return new Sample(frame, navMs, physicsMs, touching, sensors, solids);
}

// What the crowd holds, over a few more frames: per agent, the others touching it, the other sensors its own
// meets, and the solids its sensor reports.
(double Touching, double Sensors, double Solids) Count()
{
    var solidsFound = new List<Collider>();
    long touching = 0, sensors = 0, solids = 0;
    for (int f = 0; f < CountFrames; f++)
    {
        Keep();
        host.Step(Frame);
        for (int i = 0; i < agents.Count; i++)
        {
            Vector3 p = agents[i].Transform.Position;
            for (int j = i + 1; j < agents.Count; j++)
            {
                Vector3 q = agents[j].Transform.Position;
                float ground = new Vector2(p.X - q.X, p.Z - q.Z).Length();
                touching += ground < agents[i].Radius + agents[j].Radius ? 2 : 0;
                sensors += Vector3.Distance(p, q) < 2f * Sensing ? 2 : 0;
            }
            solids += physics.OverlapSphere(p, Sensing, solidsFound);
        }
    }
    double per = (double)CountFrames * agents.Count;
    return (touching / per, sensors / per, solids / per);
}

void Keep()
{
    for (int i = 0; i < agents.Count; i++)
    {
        if (agents[i].RemainingDistance < 0.3f)
        {
            agents[i].SetDestination(RandomWalkable(agents[i].Transform.Position));
        }
    }
}

string[] settings = ["Agents", "Field"];
var agentSamples = new Sample[settings.Length, agentCounts.Length];
var bodySamples = new Sample[bodyCounts.Length];
for (int round = 0; round < rounds; round++)
{
    for (int i = 0; i < agentCounts.Length; i++)
    {
        for (int k = 0; k < settings.Length; k++)
        {
            agentSamples[k, i] = agentSamples[k, i].Add(Measure(settings[k], agentCounts[i]), rounds);
        }
    }
    for (int i = 0; i < bodyCounts.Length; i++)
    {
        bodySamples[i] = bodySamples[i].Add(Measure("Bodies", bodyCounts[i]), rounds);
    }
}
for (int k = 0; k < settings.Length; k++)
{
    string setting = k == 0 ? "fixed" : "constant_density";
    for (int i = 0; i < agentCounts.Length; i++)
    {
        Sample m = agentSamples[k, i];
        float half = k == 0 ? YardHalf : YardHalf * MathF.Sqrt(agentCounts[i] / (float)DensityOf);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scale agents={agentCounts[i]} yard={setting} area_m={2f * half:0}x{2f * half:0} ms_per_frame={m.Frame:0.000} us_per_agent={m.Frame * 1000.0 / agentCounts[i]:0.00} navigation_ms={m.Navigation:0.000} physics_step_ms={m.Physics:0.000} touching_per_agent={m.Touching:0.00} sensors_met_per_agent={m.Sensors:0.0} solids_sensed_per_agent={m.Solids:0.00}"));
    }
    // How the frame grows from 500 agents to 1000: 2.0 is linear.
    Sample half500 = agentSamples[k, Array.IndexOf(agentCounts, 500)], full = agentSamples[k, Array.IndexOf(agentCounts, 1000)];
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale growth yard={setting} agents=500->1000 frame_ratio={full.Frame / half500.Frame:0.00} navigation_ratio={full.Navigation / half500.Navigation:0.00} physics_ratio={full.Physics / half500.Physics:0.00} touching_ratio={full.Touching / half500.Touching:0.00}"));
}
for (int i = 0; i < bodyCounts.Length; i++)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"scale bodies={bodyCounts[i]} ms_per_frame={bodySamples[i].Frame:0.000} us_per_body={bodySamples[i].Frame * 1000.0 / bodyCounts[i]:0.00} physics_step_ms={bodySamples[i].Physics:0.000}"));
}
Directory.Delete(folder, recursive: true);

/// <summary>One setting and size: times a frame and what the crowd held, averaged over the rounds.</summary>
internal readonly record struct Sample(double Frame, double Navigation, double Physics, double Touching, double Sensors, double Solids)
{
    public Sample Add(Sample one, int rounds) => new(Frame + one.Frame / rounds, Navigation + one.Navigation / rounds,
        Physics + one.Physics / rounds, Touching + one.Touching / rounds, Sensors + one.Sensors / rounds, Solids + one.Solids / rounds);
}
