using Engine;
using Engine.Resources;

namespace Trov;

/// <summary>What the game knows of its locations beyond their scenes: the world each belongs to.</summary>
public static class GameLevelInfo
{
    public const string LEVEL_TO_WORLD_MAP_PATH = "Level/WorldViews/LevelTypeToWorldTypeMap";

    /// <summary>The world scene the location scene <paramref name="sceneName"/> belongs to; empty, logged, when it has none.</summary>
    public static string GetWorldSceneNameByLevelSceneName(string? sceneName)
    {
        if (Resources.Load<LevelTypeToWorldTypeMap>(LEVEL_TO_WORLD_MAP_PATH)?.GetDictionary() is not { } dictionary)
        {
            Log.Error("no levelTypeToWorldType dictionary found");
            return string.Empty;
        }

        if (string.IsNullOrEmpty(sceneName))
        {
            return string.Empty;
        }

        var levelType = TrovLevelTypeUtils.GetLevelTypeFromSceneName(sceneName);
        if (levelType == LevelType.None)
        {
            Log.Warning($"Cant Find LevelType of Scene [{sceneName}]");
            return string.Empty;
        }

        if (!dictionary.TryGetValue(levelType, out var world) || world == LevelWorldType.None)
        {
            Log.Warning($"Cant Find LevelWorldType of LevelType [{levelType}]");
            return string.Empty;
        }

        return world.ToString();
    }
}
