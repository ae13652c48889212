using System.Diagnostics;
using Engine.Audio;
using Engine.Backends;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable raylib window, its frame clock, mouse and keyboard, and drawing of the engine's
/// draw lists. The mouse is the finger. Escape never closes the window; only the window's close button does.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend, IResizableBackend, IAudioDeviceProvider, IOffscreenBackend, IGpuResources
{
    private const float FIRST_FRAME_DELTA = 1f / 60f;
    private const float DEFAULT_DPI = 96f;
    private const float MILLIMETRES_PER_INCH = 25.4f;
    private const int SWEEP_INTERVAL_FRAMES = 30;
    private const int DPI_REFRESH_INTERVAL_FRAMES = 60;
    private const int OPEN_ATTEMPTS = 3;
    private const int OPEN_RETRY_MILLISECONDS = 250;

    private readonly RaylibRenderTargets _targets = new();
    private readonly RaylibShaderCache _shaders = new();
    private readonly RaylibTextureCache _textures;
    private readonly RaylibFontCache _fonts = new();
    private readonly RaylibInputMapper _input = new();
    private readonly RaylibFrameDrawer _drawer;
    private bool _forceAlphaMasks;

    // Whether the stencil check at start passed; masks use the stencil then unless alpha masks are forced.
    private bool _stencilChecked;
    private DrawList? _lastFrame;
    private int _targetFrameRate = -1;
    private int _frames;
    private float _dpi = DEFAULT_DPI;
    private bool _open;

    public RaylibBackend()
    {
        _textures = new RaylibTextureCache(_targets);
        _drawer = new RaylibFrameDrawer(_textures, _fonts, _shaders, _targets);
    }

    public string Name => "raylib";

    public bool IsHeadless => false;

    public int ScreenWidth => _open ? Math.Max(1, Rl.GetScreenWidth()) : EngineOptions.DEFAULT_WIDTH;

    public int ScreenHeight => _open ? Math.Max(1, Rl.GetScreenHeight()) : EngineOptions.DEFAULT_HEIGHT;

    public bool IsFocused => _open && Rl.IsWindowFocused();

    public bool IsMinimized => _open && Rl.IsWindowMinimized();

    public bool CloseRequested => !_open || Rl.WindowShouldClose();

    /// <summary>The glyph atlases built so far (tests and diagnostics).</summary>
    public RaylibFontCache Fonts => _fonts;

    /// <summary>How long the last frame took to send its draw list to the GPU, its last batch flushed (benchmarks).</summary>
    public TimeSpan LastDrawTime { get; private set; }

    /// <summary>How many times the last frame's drawing changed the state in force, each change ending a batch.</summary>
    public int LastStateChanges => _drawer.LastStateChanges;

    /// <summary>The part of <see cref="LastDrawTime"/> spent flushing the closing batch.</summary>
    public TimeSpan LastFlushTime => _drawer.LastFlushTime;

    /// <summary>The part of <see cref="LastDrawTime"/> spent on runs of quads.</summary>
    public TimeSpan LastQuadTime => _drawer.LastQuadTime;

    /// <summary>How long the last frame spent in raylib's end of drawing: the swap, the wait for the GPU and the frame wait (benchmarks).</summary>
    public TimeSpan LastEndDrawingTime { get; private set; }

    /// <summary>How many shader variants were compiled so far (tests and diagnostics).</summary>
    public int CompiledShaderVariants => _shaders.CompiledCount;

    /// <summary>Whether masks draw through the GPU's stencil buffer (false: through alpha masks, as logged at start).</summary>
    public bool HasStencil => _drawer.StencilAvailable;

    /// <summary>
    /// Draws masks through alpha masks even where the stencil check passes (to see and test the fallback); it can be
    /// switched while the window is open.
    /// </summary>
    public bool ForceAlphaMasks
    {
        get => _forceAlphaMasks;
        set
        {
            _forceAlphaMasks = value;
            _drawer.StencilAvailable = !value && _stencilChecked;
        }
    }

    /// <summary>
    /// False draws every command in a batch of its own with its whole state set afresh, as a check that batching
    /// changes no pixel (tests and diagnostics); true, the default, batches what draws alike.
    /// </summary>
    public bool BatchesDraws
    {
        get => _drawer.Batches;
        set => _drawer.Batches = value;
    }

    /// <summary>Null when a window can open here; otherwise why not (no display reachable).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        using var display = X11DisplayProbe.Connect(out var failure);
        return failure;
    }

    public bool Open(EngineOptions options)
    {
        if (_open)
        {
            return true;
        }

        NativeHeap.ReturnLargeBlocksToSystem();

        // A display that is still starting (a virtual one, a session coming up) can refuse the first connection, so
        // opening gets a few tries before it gives up.
        string? failure = null;
        for (var attempt = 0; attempt < OPEN_ATTEMPTS; attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(OPEN_RETRY_MILLISECONDS);
            }

            // The probe's connection stays open until the window is made (see X11DisplayProbe.Connect).
            string? noDisplay = null;
            using var display = OperatingSystem.IsLinux() ? X11DisplayProbe.Connect(out noDisplay) : null;
            if (noDisplay is not null)
            {
                failure = $"no window without a display: {noDisplay}; run under xvfb-run or use --headless";
                continue;
            }

            try
            {
                // Raylib warns on stdout about glyphs taller than the atlas cell; only its errors matter to us.
                Rl.SetTraceLogLevel(TraceLogLevel.Error);
                Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
                Rl.InitWindow(options.WindowWidth, options.WindowHeight, options.WindowTitle);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                Log.Error($"RaylibBackend: the raylib library could not be loaded: {ex.Message}");
                return false;
            }

            if (Rl.IsWindowReady())
            {
                failure = null;
                break;
            }

            failure = $"the window could not open size[{options.WindowWidth}x{options.WindowHeight}]";
            Rl.CloseWindow();
        }

        if (failure is not null)
        {
            Log.Error($"RaylibBackend: {failure}");
            return false;
        }

        _open = true;
        Rl.SetExitKey(KeyboardKey.Null);
        _stencilChecked = GlStencil.Load() && GlStencil.FramebufferHasStencil();
        _drawer.StencilAvailable = !ForceAlphaMasks && _stencilChecked;
        if (ForceAlphaMasks)
        {
            Log.Info("RaylibBackend: masks draw through alpha masks, as asked");
        }
        else if (!_stencilChecked)
        {
            Log.Warning("RaylibBackend: the window has no stencil buffer; masks draw through alpha masks");
        }

        _dpi = ReadDpi();
        _input.StartButtonReader(options.WindowTitle);
        return true;
    }

    public float WaitForNextFrame(int targetFrameRate)
    {
        // raylib waits inside EndDrawing, so the wait for this frame already happened at the end of the last one.
        if (targetFrameRate != _targetFrameRate && _open)
        {
            _targetFrameRate = targetFrameRate;
            Rl.SetTargetFPS(Math.Max(0, targetFrameRate));
        }

        if (_frames == 0 || !_open)
        {
            return FIRST_FRAME_DELTA;
        }

        return Rl.GetFrameTime();
    }

    public void PollInput(RawInputState input)
    {
        if (!_open)
        {
            return;
        }

        if (_frames % DPI_REFRESH_INTERVAL_FRAMES == 0)
        {
            _dpi = ReadDpi();
        }

        _input.Poll(input, ScreenHeight, _dpi);
    }

    public void Present(DrawList drawList)
    {
        if (!_open)
        {
            return;
        }

        _lastFrame = drawList;
        Rl.BeginDrawing();
        var start = Stopwatch.GetTimestamp();
        _drawer.Draw(drawList, ScreenWidth, ScreenHeight);
        var drawn = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        LastDrawTime = Stopwatch.GetElapsedTime(start, drawn);
        LastEndDrawingTime = Stopwatch.GetElapsedTime(drawn);
        _frames++;
        if (_frames % SWEEP_INTERVAL_FRAMES == 0)
        {
            ReleaseUnused();
        }
    }

    public GpuResourceCounts GpuCounts => new(_textures.Count, _targets.Count, _fonts.AtlasCount);

    public void ReleaseUnused()
    {
        _textures.SweepDestroyed();
        _fonts.SweepDestroyed();
        _targets.SweepReleased();
    }

    /// <summary>
    /// Draws the last presented list again into an off-screen target and saves that as PNG: the window's back buffer is
    /// undefined once swapped. Call it before the next frame builds its list (end-of-frame routines, or after the loop).
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open || _lastFrame is null)
        {
            Log.Error($"RaylibBackend.SaveScreenshot: no frame has been shown yet, path[{path}]");
            return false;
        }

        return RaylibScreenshot.Save(_drawer, _lastFrame, path);
    }

    /// <summary>Draws an on-demand list (a camera's render into its target) at once.</summary>
    public void DrawNow(DrawList drawList)
    {
        if (_open)
        {
            _drawer.Draw(drawList, ScreenWidth, ScreenHeight);
        }
    }

    /// <summary>Reads a render target's pixels, or the last frame's by drawing it again off-screen.</summary>
    public bool ReadPixels(RenderTarget? target, int x, int y, int width, int height, byte[] rgba)
    {
        if (!_open)
        {
            Log.Error("RaylibBackend.ReadPixels: the window is not open");
            return false;
        }

        if (target is not null)
        {
            var framebuffer = _targets.Get(target);
            return framebuffer.Id != 0 && RaylibReadBack.Read(framebuffer, x, y, width, height, rgba);
        }

        if (_lastFrame is null)
        {
            Log.Error("RaylibBackend.ReadPixels: no frame has been shown yet");
            return false;
        }

        return RaylibReadBack.ReadFrame(_drawer, _lastFrame, x, y, width, height, rgba);
    }

    /// <summary>Asks the window for a new size (device shapes, orientation swap); false, logged, for a size that is not one.</summary>
    public IAudioDevice? CreateAudioDevice() => new RaylibAudioDevice();

    public bool RequestSize(int width, int height)
    {
        if (!_open || width <= 0 || height <= 0)
        {
            Log.Error($"RaylibBackend.RequestSize: cannot size the window to [{width}x{height}]");
            return false;
        }

        Rl.SetWindowSize(width, height);
        return true;
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _textures.Dispose();
        _fonts.Dispose();
        _drawer.Dispose();
        _shaders.Dispose();
        _targets.Dispose();
        _lastFrame = null;
        _input.Dispose();
        Rl.CloseWindow();
        _open = false;
    }

    private static float ReadDpi()
    {
        var monitor = Rl.GetCurrentMonitor();
        var millimetres = Rl.GetMonitorPhysicalWidth(monitor);
        var pixels = Rl.GetMonitorWidth(monitor);
        if (millimetres <= 0 || pixels <= 0)
        {
            return DEFAULT_DPI;
        }

        var dpi = pixels / (millimetres / MILLIMETRES_PER_INCH);
        return float.IsFinite(dpi) && dpi > 0f ? dpi : DEFAULT_DPI;
    }
}
