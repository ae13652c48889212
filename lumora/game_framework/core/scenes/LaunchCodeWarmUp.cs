using Engine;
using Engine.Resources;

namespace Trov;

/// <summary>
/// The places a child reaches from home, compiled ahead on a worker from the launch on: the company's splash and
/// home leave the main thread seconds of rest, so a place's first visit finds its code as ready as on its second.
/// Their skeletons' files and their art are made ready alongside. Only in a window: headless runs (tests, tools) keep their cores.
/// </summary>
public static class LaunchCodeWarmUp
{
    public const string HOME_SCENE_NAME = "Home";

    /// <summary>Starts compiling home, the maps and their places, nearest first; false when nothing is started.</summary>
    public static bool Start()
    {
        if (!GameEngine.HasCurrent || GameEngine.Current.Options.Headless)
        {
            return false;
        }

        var scenes = ScenesFromHome(GameEngine.Current.Scenes);
        Engine.Scenes.SceneCodeWarmUp.StartAhead(scenes);

        // Their skeletons' texts and pages and the people's full-size pages too, on a worker of their own: a first
        // visit would otherwise parse and decode them on the main thread.
        Engine.Skeletal.RigFilesAhead.StartAhead(scenes, [Trov.Avatars.AvatarSpineUtils.ORIGINAL_TEXTURES_RESOURCES_PATH]);

        // And their art into the disk cache: a first visit's fade then reads its pictures, and its build does not wait for them.
        Engine.Rendering.SpriteFactory.DrawAhead(scenes);
        return true;
    }

    /// <summary>
    /// Home, the map and its places in the order of the worlds' table, then each further world's map and places (the
    /// seaside); only scenes of the build.
    /// </summary>
    public static IReadOnlyList<string> ScenesFromHome(Engine.Scenes.SceneManager scenes)
    {
        var names = new List<string> { HOME_SCENE_NAME };
        var table = Resources.Load<LevelTypeToWorldTypeMap>(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH)?.levelToWorldList ?? [];
        foreach (var world in Enum.GetValues<LevelWorldType>().Where(w => w != LevelWorldType.None))
        {
            // A world's map is the scene named after it ("World", the seaside).
            names.Add(world.ToString());
            names.AddRange(table.Where(entry => entry.world == world).Select(entry => entry.levelType.GetSceneName()));
        }

        return names.Distinct(StringComparer.Ordinal).Where(scenes.IsInBuildList).ToList();
    }
}
