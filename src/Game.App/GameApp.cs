using Engine.Automation;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.App;

/// <summary>The game's entry: reads the command line, sets the game up and runs its main loop.</summary>
public static class GameApp
{
    /// <summary>Runs the game; returns the process exit code (2: bad command line or script).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        AppOptions options;
        GameSettings settings;
        IReadOnlyList<ScriptLine>? script = null;
        string dataDir;
        try
        {
            options = AppOptions.Parse(args);
            if (options.Help)
            {
                output.WriteLine(AppOptions.Usage);
                return 0;
            }
            if (options.Script is not null)
            {
                script = ScriptParser.ParseFile(options.Script);
            }
            settings = SettingsLoader.Load(options.SettingsFile ?? SettingsLoader.DefaultPath, options.SettingOverrides);
            dataDir = options.DataDir is { } given
                ? DataFolders.Prepare(given, "--data-dir")
                : DataFolders.Prepare(DataFolders.Default(settings.PackageName), "the data folder");
        }
        catch (Exception ex) when (ex is UsageException or ScriptException)
        {
            errors.WriteLine($"error: {ex.Message}");
            errors.WriteLine(AppOptions.Usage);
            return 2;
        }

        using var host = new GameHost(
            new HostOptions { DataFolder = dataDir, LogEcho = output },
            new DeviceInfo(settings.PackageName, networkReachable: !options.Offline && !settings.Offline));
        AdLayerSetup.Install(host, settings, options.Headless);
        PlayerSettings.Apply(host);

        string scene = options.Scene ?? (options.Autoplay ? SceneNames.GamePlay : host.Scenes.NameAt(0));
        if (host.Scenes.IndexOf(scene) < 0)
        {
            errors.WriteLine($"error: no scene named '{scene}'; the scenes are {string.Join(", ", Enumerable.Range(0, host.Scenes.Count).Select(host.Scenes.NameAt))}");
            return 2;
        }
        if (options.Level is { } level)
        {
            GlobalScripts.CurrLevelIndex = level;
        }

        IFrontEnd frontEnd;
        try
        {
            frontEnd = options.Headless ? new HeadlessFrontEnd() : WindowFrontEnds.Create(measuring: options.Stats, host.Prefs);
        }
        catch (UsageException ex)
        {
            errors.WriteLine($"error: {ex.Message}");
            return 2;
        }
        using (frontEnd)
        {
            bool shot = false;
            var runner = script is null ? null : new ScriptRunner(host, script,
                options.Headless ? null : path => shot = frontEnd.SaveScreenshot(path), frontEnd.MeasureText);
            using var stop = StopSignals.Install(host);
            using Game.Bot.AutoPilot? bot = options.Autoplay ? Game.Bot.AutoPilot.Attach(host, quitWhenDone: true) : null;
            host.Start(scene);
            try
            {
                frontEnd.Open(host);
            }
            catch (InvalidOperationException ex)
            {
                errors.WriteLine($"error: {ex.Message}");
                return 2;
            }
            long frames = 0;
            var stats = new FrameStatistics();
            // The steady state begins anew after a scene load, when game time freezes or starts running,
            // and after a screenshot (a file written, not a frame played).
            host.SceneLoaded += _ => stats.BeginWarmUp();
            bool frozen = false;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            while (!host.QuitRequested && !frontEnd.CloseRequested && (options.Frames is not { } limit || frames < limit))
            {
                float length = frontEnd.BeginFrame(host);
                host.Step(length);
                frontEnd.EndFrame(host);
                frames++;
                if (options.Stats)
                {
                    if (frozen != (host.Time.TimeScale == 0f) || shot)
                    {
                        stats.BeginWarmUp();
                    }
                    frozen = host.Time.TimeScale == 0f;
                    shot = false;
                    long now = GC.GetAllocatedBytesForCurrentThread();
                    stats.Record((float)clock.Elapsed.TotalMilliseconds, now - allocated, frontEnd.DrawCalls);
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                    clock.Restart();
                }
            }
            if (options.Stats)
            {
                output.WriteLine(stats.Summary());
            }
            host.Shutdown();
            if (runner?.Failure is { } failure)
            {
                errors.WriteLine($"error: {failure}");
                return 2;
            }
        }
        return 0;
    }
}
