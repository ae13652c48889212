using Engine.Backends;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;

namespace Engine;

/// <summary>
/// One running engine: the scene tree, the frame clock, routines and the backend that shows frames. Game code reaches it
/// through the static facades (<see cref="Time"/>, <see cref="Objects"/>, ...), which read <see cref="Current"/>.
/// One frame: clock, input, main-thread work, next-frame calls, starts, fixed steps, input systems, frame step, routines,
/// tweens, late step, layout, drawing, end-of-frame routines, destruction and scene loads.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? s_current;

    private readonly List<(Action Action, EngineObject? Owner)> _nextFrameCalls = new();
    private readonly List<(Action Action, EngineObject? Owner)> _nextFrameBatch = new();
    private readonly SynchronizationContext? _previousContext;
    // A component enabled during this frame's steps waits for its start, on the next frame, before any frame step.
    private readonly Action<Component> _update = static c => ObjectLifecycle.InvokeStarted(c, static x => x.CallUpdate());
    private readonly Action<Component> _lateUpdate = static c => ObjectLifecycle.InvokeStarted(c, static x => x.CallLateUpdate());
    private readonly Action<Component> _fixedUpdate = static c => ObjectLifecycle.InvokeStarted(c, static x => x.CallFixedUpdate());
    // Set from a signal handler's thread as well as the main one.
    private volatile bool _quitRequested;
    private bool _disposed;
    private bool _logOpened;

    public GameEngine(IPlatformBackend backend, EngineOptions? options = null)
    {
        if (s_current is not null && !s_current._disposed)
        {
            Log.Warning("GameEngine: a second engine replaces the running one; dispose the first");
            s_current.Dispose();
        }

        s_current = this;
        Options = options ?? new EngineOptions();
        Backend = backend;
        Clock = new EngineClock();
        Runner = new ComponentRunner();
        Routines = new RoutineScheduler(Clock);
        Hooks = new FrameHooks();
        Input.InputFrameState.Attach(this);
        Scenes = new SceneManager(this);
        DrawList = new DrawList();
        FrameRenderer.Install(this);
        Lifecycle = new AppLifecycle(this);
        ScreenWatcher.Attach(this);
        SyncContext = new MainThreadSynchronizationContext();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        Log.ConsoleEnabled = Options.LogToConsole;
    }

    /// <summary>The running engine. Game code runs inside it; outside one this throws, as a programming error.</summary>
    public static GameEngine Current => s_current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => s_current is not null && !s_current._disposed;

    public EngineOptions Options { get; }

    /// <summary>Tables of this engine's (render layer names), dropped with it.</summary>
    public EngineRegistry Registry { get; } = new();

    public IPlatformBackend Backend { get; }

    public EngineClock Clock { get; }

    public RoutineScheduler Routines { get; }

    public FrameHooks Hooks { get; }

    public SceneManager Scenes { get; }

    public AppLifecycle Lifecycle { get; }

    public MainThreadSynchronizationContext SyncContext { get; }

    /// <summary>The input the backend read for the current frame.</summary>
    public RawInputState RawInput { get; } = new();

    /// <summary>The draw list of the last frame.</summary>
    public DrawList DrawList { get; }

    /// <summary>Fills the draw list from the scene; the rendering system installs itself here.</summary>
    public Action<DrawList>? BuildDrawList { get; set; }

    public bool IsQuitRequested => _quitRequested;

    internal ComponentRunner Runner { get; }

    /// <summary>Opens the backend; false when it cannot (logged).</summary>
    public bool Open()
    {
        OpenLog();
        return Backend.Open(Options);
    }

    /// <summary>
    /// Sends the log to the data folder's log file, once: done first by <see cref="Open"/>, or before it by a start
    /// that does other work while the window opens, so that work's lines are in the file too.
    /// </summary>
    public void OpenLog()
    {
        if (_logOpened)
        {
            return;
        }

        _logOpened = true;
        if (Options.LogToFile)
        {
            Log.OpenFile(System.IO.Path.Combine(Storage.DataFolder.Resolve(Options), Options.App.LogFile));
        }
    }

    /// <summary>
    /// After a scene replaced the last one: what only the old scene held is collected now and its GPU copies freed,
    /// rather than whenever the managed heap next fills, which shared pixels and GPU memory hardly touch. Headless
    /// there are no GPU copies, so nothing is forced; nor after a scene that held next to nothing (<paramref name="collect"/>
    /// false), whose leftovers the next change frees.
    /// </summary>
    internal void ReleaseUnusedResources(string sceneName, bool collect = true)
    {
        var gpu = Backend as IGpuResources;
        if (gpu is not null && collect)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            gpu.ReleaseUnused();
        }

        Registry.LiveResources.NoteSceneChange(sceneName, gpu?.GpuCounts);
    }

    /// <summary>Asks the loop to stop after this frame; quitting pauses first so that saves happen.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame unless <paramref name="owner"/> is gone by then.</summary>
    public void CallNextFrame(Action action, EngineObject? owner = null) => _nextFrameCalls.Add((action, owner));

    /// <summary>Runs frames until quit, the window closes or the frame limit is reached; then pauses and quits the app.</summary>
    public void Run()
    {
        while (!_quitRequested && !Backend.CloseRequested && (Options.MaxFrames <= 0 || Clock.FrameCount < Options.MaxFrames))
        {
            RunFrame(Backend.WaitForNextFrame(Clock.TargetFrameRate));
        }

        if (!string.IsNullOrEmpty(Options.ScreenshotPath))
        {
            Backend.SaveScreenshot(Options.ScreenshotPath);
        }

        Lifecycle.Quit();
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta);
        RawInput.BeginFrame();
        Backend.PollInput(RawInput);
        Lifecycle.Poll();
        SyncContext.Pump();
        RunNextFrameCalls();
        Runner.PromoteTimedDestroys(Clock.Time);
        Runner.RunStarts();

        var steps = Clock.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            Clock.InFixedStep = true;
            Clock.AdvanceFixedTime();
            Runner.FixedUpdates.ForEach(_fixedUpdate);

            // Fixed routines belong to the step: they see its delta.
            Routines.RunFixedWaiters();
            Clock.InFixedStep = false;
        }

        Hooks.Run(FramePhase.Input);
        Runner.Updates.ForEach(_update);
        Routines.RunFrameWaiters();
        Hooks.Run(FramePhase.AfterUpdate);
        Runner.LateUpdates.ForEach(_lateUpdate);
        Hooks.Run(FramePhase.AfterLateUpdate);

        Hooks.Run(FramePhase.BeforeRender);
        DrawList.Clear();
        DrawList.ScreenWidth = Backend.ScreenWidth;
        DrawList.ScreenHeight = Backend.ScreenHeight;
        try
        {
            BuildDrawList?.Invoke(DrawList);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }

        Backend.Present(DrawList);
        Routines.RunEndOfFrameWaiters();
        Hooks.Run(FramePhase.EndOfFrame);

        Runner.RunDestroys();
        Scenes.ProcessPending();
        Runner.RunDestroys();
        Clock.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of the headless step (tests, tools).</summary>
    public void RunFrames(int frames, float? step = null)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(step ?? Options.HeadlessFrameStep);
        }
    }

    /// <summary>
    /// Ends the scene lists still being recorded and waits until what the caches write into the data folder in the
    /// background (the art drawn, the scenes' lists) is written; the engine's end does so too.
    /// </summary>
    public void WaitForCacheWrites()
    {
        Skeletal.SceneRigWarmUp.WaitForWrites();
        Engine.Scenes.SceneCodeWarmUp.WaitForWrites();
        Rendering.SpriteFactory.WaitForCacheWrites();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Scenes.DestroyAllForShutdown();
            Runner.RunDestroys();
            Routines.Clear();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }

        Runner.Clear();
        Resources.Resources.StoreOf(this)?.SkeletonsAhead?.LetGo();
        WaitForCacheWrites();
        _disposed = true;
        Backend.Dispose();
        if (Options.LogToFile)
        {
            Log.OpenFile(null);
        }

        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (s_current == this)
        {
            s_current = null;
        }
    }

    private void RunNextFrameCalls()
    {
        if (_nextFrameCalls.Count == 0)
        {
            return;
        }

        _nextFrameBatch.Clear();
        _nextFrameBatch.AddRange(_nextFrameCalls);
        _nextFrameCalls.Clear();
        foreach (var (action, owner) in _nextFrameBatch)
        {
            if (owner is not null && (!owner.IsAlive() || (owner is Component c && !c.SceneObject.ActiveInHierarchy)))
            {
                continue;
            }

            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, owner);
            }
        }

        _nextFrameBatch.Clear();
    }
}
