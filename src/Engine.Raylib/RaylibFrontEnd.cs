using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable, high-DPI aware raylib window that feeds the engine's input, draws the
/// active scene and its interface, plays its audio and saves screenshots. F11 or Alt+Enter switch between
/// windowed and full screen, F3 shows the performance overlay. Esc is the game's, never a way out: only
/// closing the window ends the game.
/// </summary>
public sealed class RaylibFrontEnd : IFrontEnd
{
    /// <summary>The window mode chosen last (1 full screen), kept with the other settings.</summary>
    public const string FullscreenKey = "Settings.Fullscreen";

    /// <summary>1 (the default) waits for the display between frames.</summary>
    public const string VSyncKey = "Settings.VSync";

    private const int PacedFramesPerSecond = 60;
    private readonly WindowOptions _options;
    private readonly RaylibInput _input = new();
    private readonly GpuTextures _textures = new();
    private readonly FontLibrary _fonts = new();
    private readonly AudioBackend _audio = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly PerformanceOverlay _overlay;
    private readonly HeldPicture _held = new();
    private readonly List<string> _openingLines = [];
    private GameHost? _host;
    private string? _pendingScreenshot;
    private long _allocatedAtFrameStart;
    private bool _open;
    private bool _paced;
    // The frame drawn last, sent to the driver but not yet shown (see EndFrame).
    private bool _shownPending;
    private long _frameStart;
    // When the paced frame drawn last was due to end.
    private long _due;

    public RaylibFrontEnd(WindowOptions? options = null)
    {
        _options = options ?? new WindowOptions();
        _scene = new SceneRenderer(_textures);
        _ui = new UiRenderer(_fonts, _textures);
        _overlay = new PerformanceOverlay(_fonts) { Visible = _options.ShowOverlay };
    }

    public bool CloseRequested => _open && Rl.WindowShouldClose();

    /// <summary>Frame times, allocations and draw calls of this run.</summary>
    public FrameStatistics Statistics { get; } = new();

    public int DrawCalls => _drawCalls;

    private int _drawCalls;

    // Where the back buffer keeps its picture once shown, a frame held since the last one is already there.
    private bool _keepsBackBuffer;
    private bool _backHoldsHeld;

    public System.Numerics.Vector2? MeasureText(string text, float pixelSize) => _open ? _ui.Measure(text, pixelSize) : null;

    /// <summary>The font file the interface uses, or null for raylib's built-in font.</summary>
    public string? FontPath => _fonts.FontPath;

    public void Open(GameHost host)
    {
        _host = host;
        if (!_open)
        {
            OpenWindow(_options.VSync && host.Prefs.GetInt(VSyncKey, 1) == 1, _options.Fullscreen || host.Prefs.GetInt(FullscreenKey) == 1);
        }
        foreach (string line in _openingLines)
        {
            host.Log.Write(line);
        }
        _openingLines.Clear();
        host.SceneLoaded += OnSceneLoaded;
        // The scene loaded before the window opened is made ready as later ones are.
        _scene.SceneChanged(host.ActiveScene);
        UpdateScreenSize(host);
        _allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Opens the window as the options say, the saved choices already in them; what it has to say
    /// waits for <see cref="Open"/>, so the log reads in the same order however the game started.</summary>
    public void OpenEarly() => OpenWindow(_options.VSync, _options.Fullscreen);

    private void OpenWindow(bool vsync, bool fullscreen)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        // raylib carries on after a failed start of its window library and then crashes, so a desktop
        // without a display is refused before asking it.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display to open a window on: run with --headless, or under xvfb-run");
        }
        if (vsync)
        {
            SoftwareRenderer.LimitThreads();
        }
        // Asking fontconfig starts a process: it runs while the window opens, and so does the drawing of the glyphs.
        _fonts.Prepare(Task.Run(SystemFontLocator.Find));
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // The sound device shares nothing with the window (and waits on a sound server where there is one):
        // it opens alongside, and what it has to say follows the font's line as before.
        var audioLines = new List<string>(1);
        Task audio = Task.Run(() => _audio.Open(audioLines.Add));
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Rl.IsWindowReady())
        {
            audio.GetAwaiter().GetResult();
            _audio.Dispose();
            throw new InvalidOperationException("no window could be opened: run with --headless, or under xvfb-run");
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 180);
        // Some of the game's meters move a fixed amount per frame (the stamina bar), so a paced game is
        // held to 60 frames a second even where the driver ignores the vsync hint.
        _paced = vsync;
        _open = true;
        if (fullscreen)
        {
            Rl.ToggleBorderlessWindowed();
        }
        _keepsBackBuffer = SoftwareRenderer.KeepsBackBuffer();
        _textures.Load();
        _scene.Load();
        _ui.Load();
        _fonts.Load(Rl.GetWindowScaleDPI().X);
        _openingLines.Add(_fonts.FontPath is { } path ? $"window: font {path}" : "window: no system font found, using the built-in font");
        audio.GetAwaiter().GetResult();
        _openingLines.AddRange(audioLines);
    }

    public float BeginFrame(GameHost host)
    {
        // Input is read just before the step that uses it.
        Rl.PollInputEvents();
        long start = Stopwatch.GetTimestamp();
        float dt = _frameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, start).TotalSeconds;
        _frameStart = start;
        if (Rl.IsKeyPressed(KeyboardKey.F11)
            || Rl.IsKeyPressed(KeyboardKey.Enter) && (Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt)))
        {
            Rl.ToggleBorderlessWindowed();
            host.Prefs.SetInt(FullscreenKey, Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 1 : 0);
            // The window's buffers may be made anew, whatever their size.
            _held.Forget();
        }
        if (Rl.IsKeyPressed(KeyboardKey.F3))
        {
            _overlay.Visible = !_overlay.Visible;
        }
        _input.Feed(host.Input);
        UpdateScreenSize(host);
        return dt > 0f ? dt : 1f / 60f;
    }

    /// <summary>
    /// Finds what this frame holds, shows the frame drawn last, then draws this one and hands it to the
    /// driver without waiting for it: a software renderer rasterizes it on its own threads while the next
    /// step and the next frame's culling and batching run, and it is shown once they are done. A paced
    /// game then waits out the rest of its sixtieth of a second, so the next input is read as late as it
    /// can be.
    /// </summary>
    public void EndFrame(GameHost host)
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        // A frame whose world and interface both stand as they were in the last one is that frame's picture.
        bool still = _scene.Prepare(host, width, height) && !_overlay.Visible && _ui.Unchanged(host);
        Present();
        Rl.BeginDrawing();
        if (still && _held.Ready)
        {
            _drawCalls = 0;
            if (!(_keepsBackBuffer && _backHoldsHeld))
            {
                _held.Show();
                _drawCalls = 1;
            }
            _backHoldsHeld = true;
        }
        else
        {
            _scene.Draw();
            bool final = _ui.Draw(host);
            _drawCalls = _scene.DrawCalls + _ui.DrawCalls;
            if (still && final)
            {
                _held.Keep(Rl.GetRenderWidth(), Rl.GetRenderHeight());
            }
            else
            {
                _held.Forget();
            }
            _backHoldsHeld = _held.Ready;
        }
        _overlay.Draw(Statistics);
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            Capture(host, path);
        }
        SystemGl.Flush();
        _shownPending = true;
        _audio.Update(host);
        if (_paced)
        {
            // Each frame ends a sixtieth after the last one was due to, so a wait that wakes a little late
            // shortens the next one and the rate stays at 60.
            long period = Stopwatch.Frequency / PacedFramesPerSecond, now = Stopwatch.GetTimestamp();
            _due = _due == 0 ? _frameStart + period : _due + period;
            if (_due <= now)
            {
                // Past it (a long frame): the count starts again from here rather than hurrying the frames after.
                _due = now;
            }
            else
            {
                FrameWait.For((_due - now) / (double)Stopwatch.Frequency);
            }
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Statistics.Record((float)Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds, allocated - _allocatedAtFrameStart, _drawCalls);
        _allocatedAtFrameStart = allocated;
    }

    private void Present()
    {
        if (_shownPending)
        {
            Rl.SwapScreenBuffer();
            _shownPending = false;
        }
    }

    /// <summary>Asks for the next presented frame to be written to <paramref name="path"/> as PNG, at the window's size.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open)
        {
            return false;
        }
        _pendingScreenshot = Path.GetFullPath(path);
        return true;
    }

    private static unsafe void Capture(GameHost host, string path)
    {
        Rlgl.DrawRenderBatchActive();
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        Image image = Rl.LoadImageFromScreen();
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (image.Width != w || image.Height != h)
        {
            Rl.ImageResize(ref image, w, h);
        }
        bool saved = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        host.Log.Write(saved ? $"screenshot {path}" : $"screenshot failed: {path}");
    }

    private void OnSceneLoaded(Scene scene) => _scene.SceneChanged(scene);

    private static void UpdateScreenSize(GameHost host)
    {
        host.ScreenWidth = Rl.GetScreenWidth();
        host.ScreenHeight = Rl.GetScreenHeight();
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        if (_pendingScreenshot is not null && _host is not null)
        {
            EndFrame(_host);
        }
        Present();
        if (_host is not null)
        {
            _host.SceneLoaded -= OnSceneLoaded;
        }
        _audio.Dispose();
        _fonts.Dispose();
        _held.Dispose();
        _scene.Dispose();
        _ui.Dispose();
        _textures.Dispose();
        Rl.CloseWindow();
        _open = false;
    }
}
