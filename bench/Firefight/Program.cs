/*
 * Fires four guns through a scene stepped at a fixed 1/60 s and prints what the steady part of the
 * run costs. The scene callback fills the guns list when the scene is built, so the host must be
 * started before Step has anything to shoot. Step drives both the unmeasured warm-up and the
 * measured loop, so the two run identical work.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Presentation;
using Engine.Scenes;
using Game.Core;
using Game.Platform;
using Game.Platform.Weapons;
using Game.Scenes.Combat;
using Game.Scenes.Rigs;

// Steady fire: four guns keep shooting at a wall beside a brawler with health, and the benchmark reports the
// cost per frame and the managed bytes a frame allocates once every gun's shots are in the pool and the code has warmed up (which must
// be 0). Usage: Firefight [FRAMES]
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 6000;
string folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));

using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null });
Game.GameComposition.Compose(host, new Game.GameRun { Ads = _ => NullAdClient.Instance });
var guns = new List<WeaponLauncher>();
host.Scenes.Add("Firefight", s =>
{
    SceneObject camera = s.Create("Main Camera");
    camera.Tag = Tags.MainCamera;
    camera.Transform.Position = new Vector3(6f, 4f, 8f);
    camera.AddComponent<Camera>();
    SceneObject ground = s.Create("Ground");
    ground.Layer = PhysicsLayers.Ground;
    ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
    ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
    ground.AddComponent<BoxCollider>();
    SceneObject wall = s.Create("Wall");
    wall.Layer = PhysicsLayers.Walls;
    wall.Transform.Position = new Vector3(0f, 1.5f, -6f);
    wall.Transform.LocalScale = new Vector3(12f, 3f, 0.3f);
    wall.AddComponent<BoxCollider>();
    SceneObject brawler = CharacterRigs.Build(s, null, "Brawler", CharacterKind.Pedestrian);
    brawler.Transform.Position = new Vector3(3f, 0f, 0f);
    brawler.AddComponent<Game.Enemies.FightingPed>();
    CharacterHealthBuilder.Enemy(s, brawler);
    for (int i = 0; i < 4; i++)
    {
        SceneObject gunner = s.Create($"Gunner {i}");
        gunner.Transform.Position = new Vector3(-3f + 2f * i, 0f, 4f);
        // Gunners stand at x = -3, -1, 1 and 3, within the wall's span of -6 to 6, with intervals
        // of 0.15, 0.20, 0.25 and 0.30.
        WeaponLauncher gun = WeaponBuilder.Gun(s, gunner, new Vector3(0f, 1.3f, -0.5f), interval: 0.15f + 0.05f * i, shooter: gunner);
        gun.infiniteAmmo = true;
        guns.Add(gun);
    }
});
host.Start("Firefight");

const float frame = 1f / 60f;
// Shoot is asked of every gun on every frame. Walking a List with foreach uses a struct
// enumerator, so this loop adds no garbage of its own to the count.
void Step()
{
    foreach (WeaponLauncher gun in guns)
    {
        gun.Shoot();
    }
    host.Step(frame);
}
// 1800 frames are 30 simulated seconds, run before any counter is read.
for (int i = 0; i < 1800; i++)
{
    Step();
}
long before = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
for (int i = 0; i < frames; i++)
{
    Step();
}
watch.Stop();
// Taken before the LINQ sum and the string formatting below, whose allocations would otherwise be
// charged to the frames. The counter covers this thread only.
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
int shots = guns.Sum(g => g.ShotsFired);

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"firefight frames={frames} shots={shots} us_per_frame={watch.Elapsed.TotalMicroseconds / frames:0.0} alloc_bytes_per_frame={allocated / (double)frames:0.00}"));
Directory.Delete(folder, recursive: true);
