using Engine;
using Engine.Backends;
using Engine.Raylib;
using Engine.Storage;
using Lumora.Content.Demos;

namespace Lumora.Desktop;

public static class Program
{
    /// <summary>Draws masks through alpha masks as where the window has no stencil buffer.</summary>
    private const string ALPHA_MASKS_OPTION = "--alpha-masks";

    /// <summary>The methods the last run compiled, in the data folder.</summary>
    public const string JIT_PROFILE_FILE = "startup.jitprofile";

    /// <summary>The exit code of a game that found its data folder in use by another.</summary>
    public const int EXIT_DATA_FOLDER_IN_USE = 3;

    public static int Main(string[] args)
    {
        var timeline = new LaunchTimeline();
        var options = EngineOptions.Parse(args, Lumora.Content.LumoraApp.Identity);

        // Before anything can write: a second game on the same data folder would save over the first one's files. A
        // folder where no lock file can be made (read-only) is played without one: nothing can be written there anyway.
        using var folderLock = DataFolderLock.TryAcquire(DataFolder.Resolve(options), out var inUse);
        if (inUse)
        {
            return ShowDataFolderInUse(options);
        }

        // The code a run compiled is noted in the data folder, and the next run compiles it on other cores from the
        // start, so a place's first visit does not wait for its code to be compiled.
        System.Runtime.ProfileOptimization.SetProfileRoot(DataFolder.Resolve(options));
        System.Runtime.ProfileOptimization.StartProfile(JIT_PROFILE_FILE);

        IPlatformBackend backend = options.Headless
            ? new HeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibBackend { ForceAlphaMasks = options.Extra.Contains(ALPHA_MASKS_OPTION) };
        using var engine = new GameEngine(backend, options);
        using var stopSignals = StopSignals.Listen(engine);

        // The game's art, sounds, templates and scenes are registered on a worker while the window opens: neither
        // needs the other, and the window's opening is as long as the registering. The log is open for both.
        engine.OpenLog();
        var registering = Task.Run(() =>
        {
            Lumora.Content.Sound.GameSounds.RegisterStartMusicAhead();
            Lumora.Content.LumoraApp.Register();
            Lumora.Content.GameScenes.RegisterAll(engine.Scenes);
            timeline.Mark("registered");
        });
        var opened = engine.Open();
        timeline.Mark("window");
        registering.GetAwaiter().GetResult();
        if (!opened)
        {
            Console.Error.WriteLine($"Lumora: the {backend.Name} screen could not open (see the log above); --headless runs without a window.");
            return 1;
        }

        Log.Info($"Lumora: started on backend[{backend.Name}] data[{Engine.Storage.DataFolder.Path}]");
        DemoScene.Register(engine.Scenes);
        MediaDemoScene.Register(engine.Scenes);
        RigDemoScene.Register(engine.Scenes);
        ContourDemoScene.Register(engine.Scenes);
        var desktopOptions = DesktopOptions.Parse(options.Extra);
        var runTools = DesktopRunTools.Install(engine, desktopOptions);
        var qaStarted = desktopOptions.QaTool is { } qa && Lumora.Content.Demos.Qa.QATools.Start(qa, desktopOptions.QaSeed);

        var start = options.StartScene ?? (qaStarted ? Lumora.Content.Demos.Qa.QATools.DefaultStartScene(desktopOptions.QaTool!) : null)
            ?? engine.Scenes.GetSceneNameByBuildIndex(0);
        // A developer tool plays its scene as on a visit, with the saved world and the loading screen around it.
        var started = start is not null && (Lumora.Content.Startup.DeveloperStart.IsGameScene(start)
            ? (qaStarted ? Lumora.Content.Startup.DeveloperStart.StartAsVisit(engine.Scenes, start) : Lumora.Content.Startup.DeveloperStart.Start(engine.Scenes, start))
            : engine.Scenes.LoadImmediate(start) is not null);
        if (!started)
        {
            Console.Error.WriteLine($"Lumora: start scene[{start}] is not in the build list.");
            return 1;
        }

        timeline.Follow(engine);
        engine.Run();
        runTools.Finish();
        if (stopSignals.Received is { } signal)
        {
            Log.Info($"Lumora: ended by signal[{signal}] after pausing and saving");
        }

        return 0;
    }

    /// <summary>Tells the player, in the window and the console log, that the data folder is in use; writes no file.</summary>
    private static int ShowDataFolderInUse(EngineOptions options)
    {
        Log.Error($"Lumora: the data folder[{DataFolder.Resolve(options)}] is in use by another running game; this one quits without writing anything");
        options.LogToFile = false;
        options.StartScene = DataFolderInUseScene.NAME;
        // The code a run compiled is noted in the data folder, and the next run compiles it on other cores from the
        // start, so a place's first visit does not wait for its code to be compiled.
        System.Runtime.ProfileOptimization.SetProfileRoot(DataFolder.Resolve(options));
        System.Runtime.ProfileOptimization.StartProfile(JIT_PROFILE_FILE);

        IPlatformBackend backend = options.Headless
            ? new HeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibBackend();
        using var engine = new GameEngine(backend, options);
        if (engine.Open())
        {
            DataFolderInUseScene.Register(engine.Scenes);
            engine.Scenes.LoadImmediate(DataFolderInUseScene.NAME);
            engine.Run();
        }

        return EXIT_DATA_FOLDER_IN_USE;
    }
}
