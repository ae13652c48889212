/*
 * Runs one command from argument check to exit code: 0 once the JSON is written, 1 with a message
 * on the error writer for bad arguments, no repository root or an unknown scene. The engine works
 * in a throwaway data folder, while the result goes into the repository's resources. Authoring
 * mode is a static flag, so it is set before the scene loads and cleared on the way out, whatever
 * happens.
 */
using Engine;
using Engine.Backends;
using Engine.Serialization;
using Lumora.Content;
using Lumora.Content.World;
using Lumora.Tools.Skeletons;
using Trov.Level;
using Trov.World;

namespace Lumora.Tools.Weather;

/// <summary>
/// Writes a location's splash file: opens the scene headless with its splash areas, gathers them and writes
/// lumora/resources/Level/WeatherData/SCENE_Rain.json; the scene's indoor and outdoor stretches are checked too.
/// </summary>
public static class WeatherDataCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            error.WriteLine("weather-data: give one scene name, for example 'weather-data Level_Park_L40'");
            return 1;
        }

        var sceneName = args[0];
        // The working folder is tried first; the program's own folder is the fallback when the
        // command is started from outside the repository.
        var root = SkeletonsCommand.FindRepositoryRoot(Directory.GetCurrentDirectory()) ?? SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory);
        if (root is null)
        {
            error.WriteLine($"weather-data: no {SkeletonsCommand.SOLUTION_FILE} in this folder or above it");
            return 1;
        }

        // The GUID gives each run its own folder, so parallel runs don't share engine data.
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-weather-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new GameEngine(new HeadlessBackend(1280, 720), new EngineOptions
            {
                App = LumoraApp.Identity,
                Headless = true,
                DataFolder = dataFolder,
                LogToConsole = false,
                LogToFile = false,
            });
            engine.Open();
            LumoraApp.Register();
            GameScenes.RegisterAll(engine.Scenes);
            LocationWeather.IsAuthoring = true;
            if (engine.Scenes.LoadImmediate(sceneName) is null)
            {
                error.WriteLine($"weather-data: no scene '{sceneName}' in the build");
                return 1;
            }

            engine.RunFrames(2);
            // A failed check only prints a notice and the file is still written; with no manager
            // in the scene the check is skipped.
            if (LevelWeatherManager.Instance is { } manager && !LevelWeatherManager.CheckOverlapsAndGaps(manager.IndoorAreas, manager.OutdoorAreas))
            {
                output.WriteLine("weather-data: the scene's indoor and outdoor stretches have gaps or overlaps (see the log)");
            }

            var data = LevelWeatherManager.GatherCurrentWeatherData();
            // The path helper returns no extension, so it is added here; Level_Park_L40 ends up in
            // Level_Park_L40_Rain.json.
            var path = Path.Combine(root, "lumora", "resources", LevelWeatherManager.GetWeatherDataPath(sceneName, WeatherManager.WeatherType.Rain) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, FieldJson.ToJson(data) + Environment.NewLine);
            output.WriteLine($"weather-data: {data.vfxAreaDataArray.Length} splash areas written to {Path.GetRelativePath(root, path)}");
            return 0;
        }
        finally
        {
            // The engine, declared inside the try, is already disposed here, so its folder can be
            // deleted. An IOException, such as a missing folder or a file still in use, doesn't
            // change the exit code.
            LocationWeather.IsAuthoring = false;
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
