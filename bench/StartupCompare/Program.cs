using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// Start-up time: from launching the process to its first interactive main-menu frame (the game started
// straight in the main menu, offline, stopping after that frame), against a bare raylib window of the same
// size that presents one cleared frame. Both are separate processes on the same runtime, run alternately.
// Other builds of the game named after RUNS are run in the same rounds, each with its own line, so that two
// builds are compared under the same load. Run it under xvfb-run:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/StartupCompare -- GAME_DLL [RUNS] [OTHER_GAME_DLL...]
if (args.Length > 0 && args[0] == "bare")
{
    Rl.SetTraceLogLevel(TraceLogLevel.Warning);
    Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
    Rl.InitWindow(1280, 720, "bare");
    Rl.BeginDrawing();
    Rl.ClearBackground(Color.Black);
    Rl.EndDrawing();
    Rl.CloseWindow();
    return 0;
}
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: StartupCompare GAME_DLL [RUNS] [OTHER_GAME_DLL...]");
    return 2;
}
string[] games = [Path.GetFullPath(args[0]), .. args.Skip(2).Select(Path.GetFullPath)];
int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
string self = typeof(Program).Assembly.Location;
string data = Path.Combine(Path.GetTempPath(), "startup-compare-" + Environment.ProcessId);

double Run(params string[] arguments)
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (string a in arguments)
    {
        info.ArgumentList.Add(a);
    }
    var watch = Stopwatch.StartNew();
    using Process p = Process.Start(info)!;
    p.StandardOutput.ReadToEnd();
    p.StandardError.ReadToEnd();
    p.WaitForExit();
    return watch.Elapsed.TotalMilliseconds;
}

// Each build keeps its own data folder: the start-up profile it writes is its own.
var gameMs = games.Select(_ => new List<double>()).ToArray();
var bareMs = new List<double>();
Run(self, "bare");
for (int i = 0; i < runs; i++)
{
    for (int g = 0; g < games.Length; g++)
    {
        string folder = data + "-" + g;
        Directory.CreateDirectory(folder);
        gameMs[g].Add(Run(games[g], "--data-dir", folder, "--offline", "--scene", "Main_Menu", "--frames", "1"));
        bareMs.Add(Run(self, "bare"));
    }
}
for (int g = 0; g < games.Length; g++)
{
    Directory.Delete(data + "-" + g, recursive: true);
}
static string List(List<double> ms) => string.Join(' ', ms.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));
bareMs.Sort();
double b = bareMs[bareMs.Count / 2];
for (int g = 0; g < games.Length; g++)
{
    gameMs[g].Sort();
    double m = gameMs[g][runs / 2];
    string which = games.Length > 1 ? $"game={games[g]} " : "";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"startup runs={runs} {which}game_ms_median={m:0} bare_ms_median={b:0} ratio={m / b:0.00} game_ms=[{List(gameMs[g])}] bare_ms=[{List(bareMs)}]"));
}
return 0;
