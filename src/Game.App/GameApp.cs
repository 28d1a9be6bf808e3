using System.Runtime;
using System.Runtime.CompilerServices;
using Engine.Automation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Presentation;
using Game.Platform;
using Game.Sound;

namespace Game.App;

/// <summary>The game's entry: reads the command line, sets the game up and runs its main loop.</summary>
public static class GameApp
{
    /// <summary>The runtime's record of the methods a windowed start compiles, kept in the data folder.</summary>
    public const string StartupProfileName = "startup.jitprofile";

    /// <summary>Runs the game; returns the process exit code (2: bad command line or script).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        AppOptions options;
        Task<GameSettings> reading;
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
            // Reading the settings is mostly the runtime's first JSON and address parsing: with a data folder
            // given, the host and the window need nothing of them, so they are read alongside.
            string settingsFile = options.SettingsFile ?? SettingsLoader.DefaultPath;
            reading = Task.Run(() => SettingsLoader.Load(settingsFile, options.SettingOverrides));
            dataDir = options.DataDir is { } given
                ? PrepareAfter(reading, given)
                : DataFolders.Prepare(DataFolders.Default(reading.GetAwaiter().GetResult().PackageName), "the data folder");
        }
        catch (Exception ex) when (ex is UsageException or ScriptException)
        {
            errors.WriteLine($"error: {ex.Message}");
            errors.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (!options.Headless)
        {
            // What the runtime still compiles at start-up (generic collections over the game's types, mostly on
            // the main thread once the window is up) is noted in the data folder, and on the next start it is
            // compiled ahead on spare cores while the window opens.
            ProfileOptimization.SetProfileRoot(dataDir);
            ProfileOptimization.StartProfile(StartupProfileName);
        }
        // A windowed run makes the host on a worker: the window needs only the window choices the player
        // saved, which it reads from the data folder itself unless the store must first be repaired.
        GameHost MakeHost() => new(new HostOptions { DataFolder = dataDir, LogEcho = output }, new SettingsDevice(reading, options.Offline));
        Task<GameHost> hosting = options.Headless ? Task.FromResult(MakeHost()) : Task.Run(MakeHost);
        try
        {
            return Play(hosting, dataDir, reading, options, script, output, errors);
        }
        finally
        {
            // Made, and done with by the worker, unless something failed on the way.
            if (hosting.IsCompletedSuccessfully)
            {
                hosting.Result.Dispose();
            }
        }
    }

    private static int Play(Task<GameHost> hosting, string dataDir, Task<GameSettings> reading, AppOptions options,
        IReadOnlyList<ScriptLine>? script, TextWriter output, TextWriter errors)
    {
        using IFrontEnd frontEnd = options.Headless
            ? new HeadlessFrontEnd()
            : WindowFrontEnds.Create(measuring: options.Stats, PreferencesStore.Peek(dataDir) ?? hosting.GetAwaiter().GetResult().Prefs);
        var shot = new StrongBox<bool>();
        Func<string, bool>? screenshot = options.Headless ? null : path => shot.Value = frontEnd.SaveScreenshot(path);
        // The window takes about as long to open as the game takes to set up, so a windowed run does both at once;
        // the set-up starts once the window has its choices (which may be the host's store's to give).
        Task<GameStart?> starting = options.Headless
            ? Task.FromResult(StartWhenRead(reading, hosting.Result, options, script, frontEnd, screenshot))
            : hosting.ContinueWith(made => StartWhenRead(reading, made.GetAwaiter().GetResult(), options, script, frontEnd, screenshot),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        string? windowFault = null;
        GameStart? start;
        try
        {
            frontEnd.OpenEarly();
        }
        catch (InvalidOperationException ex)
        {
            windowFault = ex.Message;
        }
        finally
        {
            start = starting.GetAwaiter().GetResult();
        }
        GameHost host = hosting.Result;
        if (start is null)
        {
            // The settings were wrong: said as before anything else, as when they were read first.
            errors.WriteLine($"error: {reading.Exception!.InnerException!.Message}");
            errors.WriteLine(AppOptions.Usage);
            return 2;
        }
        using (start)
        {
            if (start.Error is { } startError)
            {
                errors.WriteLine($"error: {startError}");
                return 2;
            }
            if (windowFault is null)
            {
                try
                {
                    frontEnd.Open(host);
                }
                catch (InvalidOperationException ex)
                {
                    windowFault = ex.Message;
                }
            }
            if (windowFault is not null)
            {
                errors.WriteLine($"error: {windowFault}");
                return 2;
            }
            RunFrames(host, frontEnd, options, output, shot);
            host.Shutdown();
            if (start.Runner?.Failure is { } failure)
            {
                errors.WriteLine($"error: {failure}");
                return 2;
            }
        }
        return 0;
    }

    /// <summary>The given data folder, made ready once the settings are known to be right, so that a wrong
    /// settings file is the error reported when both are wrong.</summary>
    private static string PrepareAfter(Task<GameSettings> reading, string given)
    {
        try
        {
            return DataFolders.Prepare(given, "--data-dir");
        }
        catch (UsageException)
        {
            reading.GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>The game's set-up once the settings are read, or null when they are wrong.</summary>
    private static GameStart? StartWhenRead(Task<GameSettings> reading, GameHost host, AppOptions options,
        IReadOnlyList<ScriptLine>? script, IFrontEnd frontEnd, Func<string, bool>? screenshot)
    {
        try
        {
            reading.Wait();
        }
        catch (AggregateException ex) when (ex.InnerException is UsageException)
        {
            return null;
        }
        return GameStart.Run(host, options, reading.Result, script, frontEnd, screenshot);
    }

    private static void RunFrames(GameHost host, IFrontEnd frontEnd, AppOptions options, TextWriter output, StrongBox<bool> shot)
    {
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
            if (frames++ == 0)
            {
                // Once the first frame is up, the sounds no scene has asked for yet are made in the background.
                SoundBank.Of(host).SynthesiseInBackground();
            }
            if (options.Stats)
            {
                if (frozen != (host.Time.TimeScale == 0f) || shot.Value)
                {
                    stats.BeginWarmUp();
                }
                frozen = host.Time.TimeScale == 0f;
                shot.Value = false;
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
    }
}
