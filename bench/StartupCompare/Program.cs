using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// Start-up time: from launching the process to its first interactive main-menu frame (the game started
// straight in the main menu, offline, stopping after that frame), against a bare raylib window of the same
// size that presents one cleared frame. Both are separate processes on the same runtime, run alternately.
// Run it under xvfb-run:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/StartupCompare -- GAME_DLL [RUNS]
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
    Console.Error.WriteLine("usage: StartupCompare GAME_DLL [RUNS]");
    return 2;
}
string game = Path.GetFullPath(args[0]);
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

var gameMs = new List<double>();
var bareMs = new List<double>();
Run(self, "bare");
for (int i = 0; i < runs; i++)
{
    Directory.CreateDirectory(data);
    gameMs.Add(Run(game, "--data-dir", data, "--offline", "--scene", "Main_Menu", "--frames", "1"));
    bareMs.Add(Run(self, "bare"));
}
Directory.Delete(data, recursive: true);
gameMs.Sort();
bareMs.Sort();
double g = gameMs[runs / 2], b = bareMs[runs / 2];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"startup runs={runs} game_ms_median={g:0} bare_ms_median={b:0} ratio={g / b:0.00} game_ms=[{string.Join(' ', gameMs.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))}] bare_ms=[{string.Join(' ', bareMs.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))}]"));
return 0;
