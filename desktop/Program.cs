using Engine;
using Engine.Backends;
using Engine.Raylib;

namespace Lumora.Desktop;

public static class Program
{
    /// <summary>Draws masks through alpha masks as where the window has no stencil buffer.</summary>
    private const string ALPHA_MASKS_OPTION = "--alpha-masks";

    public static int Main(string[] args)
    {
        var options = EngineOptions.Parse(args, Lumora.Content.LumoraApp.Identity);
        IPlatformBackend backend = options.Headless
            ? new HeadlessBackend(options.WindowWidth, options.WindowHeight)
            : new RaylibBackend { ForceAlphaMasks = options.Extra.Contains(ALPHA_MASKS_OPTION) };
        using var engine = new GameEngine(backend, options);
        if (!engine.Open())
        {
            Console.Error.WriteLine($"Lumora: the {backend.Name} screen could not open (see the log above); --headless runs without a window.");
            return 1;
        }

        Log.Info($"Lumora: started on backend[{backend.Name}] data[{Engine.Storage.DataFolder.Path}]");
        Lumora.Content.LumoraApp.Register();
        Lumora.Content.GameScenes.RegisterAll(engine.Scenes);
        DemoScene.Register(engine.Scenes);
        MediaDemoScene.Register(engine.Scenes);
        RigDemoScene.Register(engine.Scenes);
        Lumora.Content.ContourDemoScene.Register(engine.Scenes);

        var start = options.StartScene ?? engine.Scenes.GetSceneNameByBuildIndex(0);
        if (start is null || engine.Scenes.LoadImmediate(start) is null)
        {
            Console.Error.WriteLine($"Lumora: start scene[{start}] is not in the build list.");
            return 1;
        }

        engine.Run();
        return 0;
    }
}
