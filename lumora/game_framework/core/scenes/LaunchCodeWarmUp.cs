using Engine;
using Engine.Resources;

namespace Trov;

/// <summary>
/// The places a child reaches from home, compiled ahead on a worker from the launch on: the company's splash and
/// home leave the main thread seconds of rest, so a place's first visit finds its code as ready as on its second.
/// Only in a window: headless runs (tests, tools) keep their cores.
/// </summary>
public static class LaunchCodeWarmUp
{
    public const string HOME_SCENE_NAME = "Home";
    public const string WORLD_SCENE_NAME = "World";

    /// <summary>Starts compiling home, the map and the map's places, in that order; false when nothing is started.</summary>
    public static bool Start()
    {
        if (!GameEngine.HasCurrent || GameEngine.Current.Options.Headless)
        {
            return false;
        }

        Engine.Scenes.SceneCodeWarmUp.StartAhead(ScenesFromHome(GameEngine.Current.Scenes));
        return true;
    }

    /// <summary>Home, the map, then the map's places in the order of the worlds' table; only scenes of the build.</summary>
    public static IReadOnlyList<string> ScenesFromHome(Engine.Scenes.SceneManager scenes)
    {
        var names = new List<string> { HOME_SCENE_NAME, WORLD_SCENE_NAME };
        foreach (var entry in Resources.Load<LevelTypeToWorldTypeMap>(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH)?.levelToWorldList ?? [])
        {
            if (entry.world == LevelWorldType.World)
            {
                names.Add(entry.levelType.GetSceneName());
            }
        }

        return names.Distinct(StringComparer.Ordinal).Where(scenes.IsInBuildList).ToList();
    }
}
