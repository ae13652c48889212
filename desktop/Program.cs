using Engine;
using Engine.Backends;
using Engine.Raylib;

namespace Lumora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = EngineOptions.Parse(args);
        IPlatformBackend backend = options.Headless
            ? new HeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibBackend();
        using var engine = new GameEngine(backend, options);
        if (!engine.Open())
        {
            Console.Error.WriteLine($"Lumora: the {backend.Name} screen could not open (see the log above); --headless runs without a window.");
            return 1;
        }

        Log.Info($"Lumora: started on backend[{backend.Name}] data[{Engine.Storage.DataFolder.Path}]");
        Lumora.Content.GameScenes.RegisterAll(engine.Scenes);
        DemoScene.Register(engine.Scenes);
        MediaDemoScene.Register(engine.Scenes);
        Lumora.Content.ContourDemoScene.Register(engine.Scenes);
        var runTools = DesktopRunTools.Install(engine, DesktopOptions.Parse(options.Extra));
        Trov.Multiplayer.MPDeveloperOverlay.Create();

        var start = options.StartScene ?? engine.Scenes.GetSceneNameByBuildIndex(0);
        if (start is null || engine.Scenes.LoadImmediate(start) is null)
        {
            Console.Error.WriteLine($"Lumora: start scene[{start}] is not in the build list.");
            return 1;
        }

        engine.Run();
        runTools.Finish();
        return 0;
    }
}
