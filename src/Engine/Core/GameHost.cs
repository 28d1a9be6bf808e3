using Engine.Animation;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Net;
using Engine.Persistence;
using Engine.Presentation;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// The engine: it owns time, the scenes, the scheduler, input, preferences and the log, and runs frames.
/// <para>One frame, <see cref="Step"/>, in this order:</para>
/// <list type="number">
/// <item><see cref="FrameStarting"/> (scripts and backends feed input), the clock advances by the real frame
/// length (clamped after a stall) and input is latched;</item>
/// <item>first-frame hooks of components that became live;</item>
/// <item>fixed steps: for each 0.02 s of accumulated game time, the components' fixed step then every
/// <see cref="IFrameSystem.FixedStep"/>;</item>
/// <item>the components' per-frame step, then due scheduled calls, then due timed sequences, then every
/// <see cref="IFrameSystem.Frame"/>;</item>
/// <item>the late step, then the interface's layout and draw passes (over which a failing save is reported);</item>
/// <item>structural changes: due destroys, then a pending scene load; then pending preferences are saved.</item>
/// </list>
/// The frame systems run in each stage (fixed step, frame, and <see cref="IFrameSystem.SceneLoaded"/> after a
/// scene is built) in the order of their slots, <see cref="FrameSystemSlot"/>:
/// <list type="number">
/// <item><see cref="FrameSystemSlot.Interface"/>: <see cref="Ui"/>, the host's (frame);</item>
/// <item><see cref="FrameSystemSlot.Clients"/>: the game's client of an outside service, when it has one (frame);</item>
/// <item><see cref="FrameSystemSlot.Downloads"/>: <see cref="Downloads"/>, the host's (frame);</item>
/// <item><see cref="FrameSystemSlot.Pictures"/>: <see cref="Pictures"/>, the host's (frame);</item>
/// <item><see cref="FrameSystemSlot.Physics"/>: the game's physics world (fixed step, scene loaded);</item>
/// <item><see cref="FrameSystemSlot.Navigation"/>: the game's navigation (scene loaded, frame);</item>
/// <item><see cref="FrameSystemSlot.Animation"/>: <see cref="Animation"/>, the host's (frame).</item>
/// </list>
/// The host owns every system in its slots and disposes them, last slot first, when it is disposed.
/// Everything runs on the thread that calls <see cref="Step"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IFrameSystem?[] _systems = new IFrameSystem?[Enum.GetValues<FrameSystemSlot>().Length];
    private readonly SaveFailureBanner _saveFailure = new();
    private double _fixedAccumulator;
    private bool _shutDown;
    private bool _disposed;
    private volatile bool _quitRequested;

    public GameHost(HostOptions options, IDeviceInfo? device = null)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        Log = new EngineLog(options.LogEcho,
            options.LogFileName is null ? null : Path.Combine(options.DataFolder, options.LogFileName));
        Device = device ?? new DeviceInfo("game", networkReachable: false);
        Prefs = new PreferencesStore(options.DataFolder, Log);
        Time = new Clock();
        Scheduler = new Scheduler(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneCatalog(this);
        Scenes.Initialize();
        Links = new LoggedLinkOpener(Log);
        Actions = new ActionMap(Input);
        Ui = new UiEventSystem(this);
        Animation = new AnimationSystem(this);
        AddSystem(Ui, FrameSystemSlot.Interface);
        AddSystem(Downloads, FrameSystemSlot.Downloads);
        AddSystem(Pictures, FrameSystemSlot.Pictures);
        AddSystem(Animation, FrameSystemSlot.Animation);
    }

    public HostOptions Options { get; }

    public Clock Time { get; }

    public EngineLog Log { get; }

    public PreferencesStore Prefs { get; }

    public SceneCatalog Scenes { get; }

    public Scheduler Scheduler { get; }

    public SequenceRunner Sequences { get; }

    public InputState Input { get; } = new();

    /// <summary>The player's controls, by action of the game's table.</summary>
    public ActionMap Actions { get; }

    /// <summary>What the game made for this host and handed to it (its sound bank, say).</summary>
    public HostServices Services { get; } = new();

    /// <summary>Pointer, keyboard and gamepad events of the interface (hover, press, focus, drag).</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Downloads handed back on the main thread.</summary>
    public WebRequests Downloads { get; } = new();

    /// <summary>Picture decodes on worker threads, handed back on the main thread.</summary>
    public PictureDecoder Pictures { get; } = new();

    /// <summary>Advances the animation controllers and prop animations of the active scene.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Pictures by name, for materials and interface images.</summary>
    public Presentation.TextureStore Textures { get; } = new();

    /// <summary>Volumes, the interface click and sounds played at points of the world.</summary>
    public Presentation.AudioMixer Audio { get; } = new();

    /// <summary>The immediate-mode interface of the current frame.</summary>
    public InterfacePass Interface { get; } = new();

    /// <summary>The draws of the game (choices of the enemies, flickers, sounds picked from a set): one source for
    /// the run, so that a run seeded with <see cref="SeedRandom"/> draws the same numbers in the same frames.</summary>
    public Random Random { get; private set; } = new();

    /// <summary>Makes the draws of the run repeatable: they start again from <paramref name="seed"/>.</summary>
    public void SeedRandom(int seed) => Random = new Random(seed);

    public IDeviceInfo Device { get; set; }

    public ILinkOpener Links { get; set; }

    public Scene ActiveScene => Scenes.Active;

    /// <summary>Size of the window's drawing area in pixels (the reference size when headless).</summary>
    public float ScreenWidth { get; set; } = UiCanvas.ReferenceWidth;

    public float ScreenHeight { get; set; } = UiCanvas.ReferenceHeight;

    /// <summary>Set once the game asked to quit; the main loop ends after the current frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Exceptions thrown by component hooks so far (each is logged).</summary>
    public int HookErrors { get; private set; }

    /// <summary>Rethrow exceptions from component hooks instead of logging them (for tests).</summary>
    public bool RethrowHookErrors { get; set; }

    /// <summary>Raised at the very start of every frame, before time advances and input is latched.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after a scene has been built and its components created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Puts <paramref name="system"/> in its <paramref name="slot"/> of the frame, before the first scene
    /// loads; the host owns it from then on. A slot holds one system.</summary>
    public void AddSystem(IFrameSystem system, FrameSystemSlot slot)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (_systems[(int)slot] is { } taken)
        {
            throw new InvalidOperationException($"the frame system slot {slot} already holds {taken.GetType().Name}");
        }
        _systems[(int)slot] = system;
    }

    /// <summary>The system in <paramref name="slot"/>, or null.</summary>
    public IFrameSystem? SystemIn(FrameSystemSlot slot) => _systems[(int)slot];

    public T? GetSystem<T>() where T : class
    {
        foreach (IFrameSystem? s in _systems)
        {
            if (s is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Loads the first scene at once, before any frame.</summary>
    public void Start(string sceneName) => Scenes.LoadNow(sceneName);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        Audio.ClearPending();
        FrameStarting?.Invoke();
        float real = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, Options.MaxFrameLength) : 0f;
        Time.Advance(real);
        Input.Latch();
        Actions.Latch();

        Scene scene = Scenes.Active;
        ComponentRegistry components = scene.Components;
        components.RunFirstFrames();

        _fixedAccumulator += Time.FrameLength;
        int steps = 0;
        while (_fixedAccumulator >= Clock.FixedStepLength - 1e-7)
        {
            if (steps++ == Options.MaxFixedStepsPerFrame)
            {
                _fixedAccumulator = 0;
                break;
            }
            _fixedAccumulator -= Clock.FixedStepLength;
            components.RunFixedStep();
            foreach (IFrameSystem? s in _systems)
            {
                s?.FixedStep(Clock.FixedStepLength);
            }
        }

        components.RunFrame();
        Scheduler.RunDue();
        Sequences.RunDue();
        foreach (IFrameSystem? s in _systems)
        {
            s?.Frame(Time.FrameLength);
        }
        components.RunLateFrame();

        Interface.Begin(InterfacePassKind.Layout, ScreenWidth, ScreenHeight);
        components.RunInterface(Interface);
        Interface.Begin(InterfacePassKind.Draw, ScreenWidth, ScreenHeight);
        components.RunInterface(Interface);
        _saveFailure.Draw(Interface, Prefs, Time.RealTime);

        scene.ApplyDestroys();
        Scenes.ApplyPending();
        if (Prefs.IsDirty)
        {
            Prefs.Save();
        }
    }

    /// <summary>Asks the main loop to end after the current frame; safe from any thread.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Tells the live components that the application quits, and saves the preferences.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }
        _shutDown = true;
        Scenes.Active.Components.RunQuit();
        Prefs.Save();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Shutdown();
        for (int i = _systems.Length - 1; i >= 0; i--)
        {
            (_systems[i] as IDisposable)?.Dispose();
        }
        Log.Dispose();
    }

    internal void RunHook(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex) when (!RethrowHookErrors)
        {
            ReportHookError(c, hook, ex);
        }
    }

    internal void ReportHookError(Component c, string hook, Exception ex)
    {
        if (RethrowHookErrors)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
        }
        HookErrors++;
        Log.Write($"error: {c.GetType().Name}.{hook} on '{c.Owner?.Name}': {ex}");
    }

    internal void OnSceneUnloaded()
    {
        Scheduler.Clear();
        Sequences.Clear();
        _fixedAccumulator = 0;
    }

    internal void OnSceneLoaded(Scene scene)
    {
        foreach (IFrameSystem? s in _systems)
        {
            s?.SceneLoaded(scene);
        }
        SceneLoaded?.Invoke(scene);
    }
}
