using System.Diagnostics;
using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Lumora.Bench;

/// <summary>
/// The launch's registering of the game's art, sounds, templates and scenes (the part of the way to home beyond the
/// splash that <c>GameScenes.RegisterAll</c> takes), headless: each round a fresh engine and a fresh data folder, once
/// with an empty art cache (a first launch) and once more on the same folder (a later launch). Medians of the rounds.
/// </summary>
public static class RegisterTimes
{
    private const int ROUNDS = 5;

    public static int Run()
    {
        var first = new List<double>();
        var later = new List<double>();
        for (var round = 0; round < ROUNDS; round++)
        {
            var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataFolder);
            try
            {
                first.Add(Register(dataFolder));
                later.Add(Register(dataFolder));
            }
            finally
            {
                SpriteFactory.Clear();
                try
                {
                    Directory.Delete(dataFolder, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }

        Console.WriteLine($"Registering the game at launch, headless, medians of {ROUNDS} rounds (fresh data folder each):");
        Console.WriteLine($"  first launch (empty art cache): {BenchWindow.Median(first):F0} ms");
        Console.WriteLine($"  later launch (art from the disk cache): {BenchWindow.Median(later):F0} ms");
        return 0;
    }

    private static double Register(string dataFolder)
    {
        SpriteFactory.Clear();
        var options = new EngineOptions { App = LumoraApp.Identity, Headless = true, LogToConsole = false, LogToFile = false, DataFolder = dataFolder };
        using var engine = new GameEngine(new Engine.Backends.HeadlessBackend { RecordFrames = false }, options);
        engine.Open();
        var clock = Stopwatch.StartNew();
        LumoraApp.Register();
        GameScenes.RegisterAll(engine.Scenes);
        return clock.Elapsed.TotalMilliseconds;
    }
}
