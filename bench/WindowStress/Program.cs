using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Presentation;
using Engine.Raylib;
using Engine.Scenes;
using Game.Scenes.Rigs;
using Game.Scenes.Ui;

// The window's frame under load: a ground, 60 animated characters (the game's rigs of primitives), 300 props, four particle effects
// and the dialogs' canvas over it, drawn at 1280 x 720 without vsync. Run it under xvfb-run:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/WindowStress -c Release -- [frames [width height [screenshot.png]]]
int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1500;
int width = args.Length > 2 && int.TryParse(args[1], out int w) ? w : 1280;
int height = args.Length > 2 && int.TryParse(args[2], out int h) ? h : 720;
string? shot = args.Length > 3 ? args[3] : null;
string folder = Path.Combine(Path.GetTempPath(), "window-stress-" + Environment.ProcessId);
using var host = new GameHost(new HostOptions { DataFolder = folder, LogEcho = null, LogFileName = null });
Game.Core.GameHostSetup.Install(host);
host.Scenes.Add("Stress", StressScene.Build);
host.Start("Stress");
using var window = new RaylibFrontEnd(new WindowOptions { VSync = false, Title = "Stormjaw stress", Width = width, Height = height });
window.Open(host);

var stats = new FrameStatistics();
long stepTicks = 0, drawTicks = 0;
var clock = Stopwatch.StartNew();
long allocated = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < frames && !window.CloseRequested; i++)
{
    if (shot is not null && i == frames - 2)
    {
        window.SaveScreenshot(shot);
    }
    long t0 = Stopwatch.GetTimestamp();
    host.Step(window.BeginFrame(host));
    long t1 = Stopwatch.GetTimestamp();
    window.EndFrame(host);
    stepTicks += t1 - t0; drawTicks += Stopwatch.GetTimestamp() - t1;
    long now = GC.GetAllocatedBytesForCurrentThread();
    stats.Record((float)clock.Elapsed.TotalMilliseconds, now - allocated, window.DrawCalls);
    allocated = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
}
Console.WriteLine(stats.Summary());
Console.WriteLine($"step_ms={stepTicks * 1000.0 / Stopwatch.Frequency / frames:0.00} draw_ms={drawTicks * 1000.0 / Stopwatch.Frequency / frames:0.00}");
